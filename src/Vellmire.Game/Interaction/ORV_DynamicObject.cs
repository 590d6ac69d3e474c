/*
 * Keeps the state of one hinged leaf and plays the clip and sound for each change of it. Clicks
 * come in through doorOpenClose, doorLocked and doorJammed, which do not look at Locked, Free or
 * Jammed: the caller must read the flags and choose the method. AbrirPuerta, CerrarPuerta and
 * their variants move the leaf without a click and send no message. The moving methods do nothing
 * while the leaf is inactive, as when the wall stands in its place.
 */
using Vellmire.Engine;
using Vellmire.Engine.Animation;
using Vellmire.Engine.Audio;
using Vellmire.Engine.Physics;

namespace Vellmire.Game.Interaction;

/// <summary>
/// A door, drawer or other hinged object: its leaf (<see cref="puerta"/>) plays named clips, and four flags
/// decide what a click does: <see cref="Free"/> opens and closes, <see cref="Locked"/> refuses until a key
/// unlocks it, <see cref="Jammed"/> refuses for good, <see cref="wasLocked"/> marks a door a key just unlocked.
/// Opening and locked refusals tell a <see cref="ZT_DynamicObjectDoor"/> on the same object, while
/// <see cref="ActivarMensaje"/> is armed.
/// </summary>
public sealed class ORV_DynamicObject : Component
{
    public bool ActivarMensaje = true;
    /// <summary>
    /// Decides what ActivarMensaje becomes after a message: false makes it one-shot until
    /// Activarmensaje arms it again, true keeps it armed.
    /// </summary>
    public bool Siempre;
    public SceneObject? pared;
    public SceneObject? puerta;
    public bool paredActivado;
    public bool isDoor;
    public bool doorOpen;
    public string OpenAnimation = string.Empty;
    public string CloseAnimation = string.Empty;
    public string CloseAnimationFast = string.Empty;
    public string LockedAnimation = string.Empty;
    public bool hasLockAnim;
    public AudioSource? audioSource;
    public AudioClip? openSound;
    public AudioClip? closeSound;
    public AudioClip? closeSoundSpeed;
    public AudioClip? lockedSound;
    public float volumeSounds = 1f;
    public bool Jammed;
    public bool Locked;
    public bool Free;
    public bool wasLocked;

    /// <summary>
    /// True when a locked refusal may play; doorLocked clears it and ActivarTimer sets it again
    /// half a second later.
    /// </summary>
    private bool timer = true;

    private bool LeafActive => puerta != null && puerta.ActiveInHierarchy;

    private ClipAnimation? LeafAnimation => puerta?.GetComponent<ClipAnimation>();

    public void doorOpenClose()
    {
        // A click during a running clip is dropped, so the leaf can't reverse halfway; a leaf with
        // no ClipAnimation counts as not playing.
        if (!LeafActive || (LeafAnimation?.IsPlaying ?? false))
        {
            return;
        }
        if (doorOpen)
        {
            PlayAnimation(CloseAnimation);
            PlaySound(closeSound);
            doorOpen = false;
            return;
        }
        PlayAnimation(OpenAnimation);
        PlaySound(openSound);
        doorOpen = true;
        if (ActivarMensaje)
        {
            SendMessage(KitMessages.ZTOpenDoor);
            ActivarMensaje = Siempre;
        }
    }

    public void doorLocked()
    {
        if (!LeafActive || !timer)
        {
            return;
        }
        if (hasLockAnim)
        {
            PlayAnimation(LockedAnimation);
        }
        PlaySound(lockedSound);
        if (ActivarMensaje)
        {
            SendMessage(KitMessages.ZTLockedDoor);
            ActivarMensaje = Siempre;
        }
        // Further clicks within 0.5 s are ignored, which keeps the sound and clip from restarting
        // on each one.
        timer = false;
        Invoke(nameof(ActivarTimer), 0.5f);
    }

    /// <summary>
    /// Has no half-second gate and sends no message, unlike doorLocked.
    /// </summary>
    public void doorJammed()
    {
        if (!LeafActive)
        {
            return;
        }
        if (hasLockAnim)
        {
            PlayAnimation(LockedAnimation);
        }
        if (audioSource != null)
        {
            audioSource.volume = volumeSounds;
            audioSource.PlayOneShot(lockedSound);
        }
    }

    /// <summary>
    /// Changes flags alone: the leaf stays shut until doorOpenClose or AbrirPuerta moves it.
    /// </summary>
    public void OpenDoor()
    {
        Locked = false;
        Free = true;
        wasLocked = true;
    }

    public void removeWasLocked() => wasLocked = false;

    /// <summary>
    /// Opens even a locked door and leaves it free. On a door already open it returns early, so the
    /// flags stay as they were.
    /// </summary>
    public void AbrirPuerta()
    {
        if (!LeafActive || doorOpen)
        {
            return;
        }
        PlayAnimation(OpenAnimation);
        PlaySound(openSound);
        doorOpen = true;
        Free = true;
        Locked = false;
    }

    public void CerrarPuerta()
    {
        if (!LeafActive || !doorOpen)
        {
            return;
        }
        PlayAnimation(CloseAnimation);
        PlaySound(closeSound);
        doorOpen = false;
    }

    public void CerrarPuertaRapidamente()
    {
        if (!LeafActive || !doorOpen)
        {
            return;
        }
        PlayAnimation(CloseAnimationFast);
        if (audioSource != null)
        {
            audioSource.clip = closeSoundSpeed;
            audioSource.volume = volumeSounds;
        }
        // The door counts as closed even if its audio source is inactive and the sound below is
        // skipped.
        doorOpen = false;
        if (audioSource != null && audioSource.IsActiveAndEnabled)
        {
            audioSource.Play();
        }
    }

    /// <summary>
    /// The leaf is checked when the delay ends, not now: a door opened in the meantime is closed,
    /// one already shut is left alone.
    /// </summary>
    public void CerrarPuertaTiempo(float tiempo) => Invoke(nameof(CerrarPuerta), tiempo);

    public void BloqueaPuerta(float tiempo) => Invoke(nameof(Bloquear), tiempo);

    public void Bloquear()
    {
        Locked = true;
        Free = false;
    }

    public void CerrarYBloquearPuerta()
    {
        // May do nothing if the door is shut or its leaf inactive; the lock below is applied
        // either way.
        CerrarPuerta();
        Locked = true;
        Free = false;
    }

    public void Activarmensaje() => ActivarMensaje = true;

    public void ActivarPared(bool valor)
    {
        paredActivado = valor;
        ShowWallOrLeaf();
    }

    public void ActivarCollider() => SetLeafCollider(true);

    public void DesactivarCollider() => SetLeafCollider(false);

    public void ActivarTimer() => timer = true;

    protected override void Start()
    {
        // A source on this object wins over the assigned one, which serves as the fallback.
        audioSource = GetComponent<AudioSource>() ?? audioSource;
        ShowWallOrLeaf();
    }

    /// <summary>
    /// Wall and leaf are shown in turn, never both; doorOpen is untouched, so the open state
    /// outlasts a spell behind the wall.
    /// </summary>
    private void ShowWallOrLeaf()
    {
        pared?.SetActive(paredActivado);
        puerta?.SetActive(!paredActivado);
    }

    private void SetLeafCollider(bool on)
    {
        BoxCollider? box = puerta?.GetComponent<BoxCollider>();
        if (box != null)
        {
            box.Enabled = on;
        }
    }

    private void PlayAnimation(string clip) => LeafAnimation?.Play(clip);

    private void PlaySound(AudioClip? clip)
    {
        if (audioSource == null)
        {
            return;
        }
        audioSource.clip = clip;
        audioSource.volume = volumeSounds;
        audioSource.Play();
    }
}
