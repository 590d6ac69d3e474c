/*
 * Keeps two flags: up_hanging says whether the handset is lifted, estado whether clicks are
 * accepted. A ring copies contestadorTemporal into contestador, loads the looping ring clip and
 * starts it after a delay. Picking up stops that sound, and LlamadaEntrante then chooses the line
 * clip from contestador. Ring and line sound share one AudioSource, so each replaces the other's
 * clip. Delayed steps go through Invoke by method name.
 */
using Vellmire.Engine;
using Vellmire.Engine.Animation;
using Vellmire.Engine.Audio;
using Vellmire.Engine.Physics;

namespace Vellmire.Game.SetPieces;

/// <summary>
/// A telephone: it rings when a scene event says so, a click picks it up or hangs it up (then clicks are
/// ignored for <see cref="LockSeconds"/>), and picked up it plays the line sound <see cref="contestador"/>
/// chooses. Answering a ring invokes <see cref="Evento"/> once. The handset animation's events call
/// <see cref="AudioUp"/> and <see cref="AudioHanging"/>.
/// </summary>
public sealed class Telefono : Component
{
    public const string PickUpState = "Coger";
    public const string HangUpState = "Colgar";
    public const float RingDelaySeconds = 1.5f;
    public const float LineDelaySeconds = 0.5f;
    public const float LockSeconds = 2f;
    public const int DialTone = 0;
    public const int BusyTone = 1;
    public const int PapaMessage = 2;
    public const int EvilMessage = 3;

    public AudioClip? ring;
    public AudioClip? up;
    public AudioClip? hanging;
    public AudioClip? Busy;
    public AudioClip? dialTone;
    public AudioClip? evilphone;
    public AudioClip? papa;
    public int contestador;
    public int contestadorTemporal;
    public bool up_hanging;
    public bool StartActivarObject;
    public bool ActivarEvento;
    public EventHook Evento = new();

    private AudioSource? miAudio;
    private Animator? an;
    private BoxCollider? box;
    /// <summary>
    /// True while the telephone accepts a pick-up or hang-up; both set it false, and ActivarEstado
    /// restores it after LockSeconds.
    /// </summary>
    private bool estado = true;

    /// <summary>
    /// Fixes the message for this call. After ConfigurarContestador(3), contestador becomes 3 here
    /// and the answer plays evilphone once; hanging up sets it to 0, so the next pick-up without a
    /// ring gives the looping dial tone.
    /// </summary>
    public void ActivarRing()
    {
        contestador = contestadorTemporal;
        SceneObject.SetActive(true);
        ActivarEvento = true;
        // A lifted handset is laid down first; otherwise the next click would hang up instead of
        // answering.
        if (up_hanging)
        {
            an?.Play(HangUpState);
            up_hanging = false;
        }
        if (miAudio != null)
        {
            miAudio.clip = ring;
            miAudio.loop = true;
        }
        Invoke(nameof(PlayAudio), RingDelaySeconds);
    }

    public void ActivarRingTime(float time)
    {
        SceneObject.SetActive(true);
        Invoke(nameof(ActivarRing), time);
    }

    public void CancelarRing()
    {
        miAudio?.Stop();
        Log.Info("CancelarRing()");
    }

    public void ActuarTelefono()
    {
        if (!estado)
        {
            return;
        }
        if (up_hanging)
        {
            ColgarTelefono();
        }
        else
        {
            CogerTelefono();
        }
    }

    public void CogerTelefono()
    {
        if (!estado)
        {
            return;
        }
        miAudio?.Stop();
        an?.Play(PickUpState);
        estado = false;
        Invoke(nameof(ActivarEstado), LockSeconds);
        up_hanging = true;
        SetBox(false);
        // LineDelaySeconds (0.5) is shorter than LockSeconds (2), so the line sound is due before
        // a click can hang up again.
        Invoke(nameof(LlamadaEntrante), LineDelaySeconds);
        if (ActivarEvento)
        {
            Evento.Invoke();
            ActivarEvento = false;
        }
    }

    public void ColgarTelefono()
    {
        if (!estado)
        {
            return;
        }
        an?.Play(HangUpState);
        Invoke(nameof(ActivarEstado), LockSeconds);
        estado = false;
        up_hanging = false;
        SetBox(false);
        contestador = DialTone;
    }

    public void ActivarEstado()
    {
        estado = true;
        SetBox(true);
    }

    /// <summary>
    /// Messages play once and tones loop. A value with no arm of its own, such as 7, falls through
    /// to the dial tone.
    /// </summary>
    public void LlamadaEntrante()
    {
        if (miAudio == null)
        {
            return;
        }
        (miAudio.clip, miAudio.loop) = contestador switch
        {
            EvilMessage => (evilphone, false),
            PapaMessage => (papa, false),
            BusyTone => (Busy, true),
            _ => (dialTone, true),
        };
        miAudio.Play();
    }

    public void AudioUp() => miAudio?.PlayOneShot(up);

    public void AudioHanging()
    {
        // The tones loop, so the line must be stopped before the hang-up sound plays over it.
        miAudio?.Stop();
        miAudio?.PlayOneShot(hanging);
    }

    /// <summary>
    /// Takes effect at the next ActivarRing, not on a call already under way.
    /// </summary>
    public void ConfigurarContestador(int valor) => contestadorTemporal = valor;

    public void ResetContestador()
    {
        if (miAudio != null)
        {
            miAudio.clip = dialTone;
            miAudio.loop = true;
        }
        contestador = DialTone;
    }

    public void PlayAudio() => miAudio?.Play();

    protected override void Start()
    {
        miAudio = SetPieceParts.Own<AudioSource>(this);
        an = SetPieceParts.Own<Animator>(this);
        box = SetPieceParts.Own<BoxCollider>(this);
        SceneObject.SetActive(StartActivarObject);
    }

    private void SetBox(bool on)
    {
        if (box != null)
        {
            box.Enabled = on;
        }
    }
}
