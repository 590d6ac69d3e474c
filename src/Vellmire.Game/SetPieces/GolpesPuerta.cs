using System.Collections;
using Vellmire.Engine;
using Vellmire.Engine.Animation;
using Vellmire.Engine.Audio;
using Vellmire.Engine.Scheduling;

namespace Vellmire.Game.SetPieces;

/// <summary>
/// A door someone knocks on: knocks at force <see cref="golpe"/> (1 to 3; 4 and above knock silently) every
/// one to two <see cref="tiempoRepeticion"/>, the force growing every <see cref="EscalationSeconds"/>; from force
/// 4 each step invokes <see cref="evento"/>. The player trying it hears it rattle, once per <see cref="RetrySeconds"/>.
/// </summary>
public sealed class GolpesPuerta : Component
{
    public const float EscalationSeconds = 16f;
    public const float RetrySeconds = 2f;
    public const int EventForce = 4;
    public const string TryTrigger = "intentar";

    public AudioClip? golpes_1;
    public AudioClip? golpes_2;
    public AudioClip? golpes_3;
    public AudioClip? puertaBloqueada;
    public float tiempoRepeticion;
    public int golpe = 1;
    public EventHook evento = new();

    private AudioSource? miAudio;
    private Animator? an;
    private bool intenta = true;

    public void IniciarLlamdas()
    {
        StartRoutine(LlamandoPuerta());
        StartRoutine(IncrementandoGolpes());
    }

    public void Finalizarllamadas() => StopAllRoutines();

    public void abrir()
    {
        if (!intenta)
        {
            return;
        }
        an?.SetTrigger(TryTrigger);
        miAudio?.PlayOneShot(puertaBloqueada);
        intenta = false;
        Invoke(nameof(intentadenuevo), RetrySeconds);
    }

    public void intentadenuevo() => intenta = true;

    protected override void Start()
    {
        miAudio = SetPieceParts.Own<AudioSource>(this);
        an = GetComponent<Animator>();
    }

    /// <summary>Knocks, then waits one to two pauses, for good; the wait counts frames, so the knocking makes no garbage.</summary>
    private IEnumerator LlamandoPuerta()
    {
        while (true)
        {
            AudioClip? knock = golpe switch
            {
                1 => golpes_1,
                2 => golpes_2,
                3 => golpes_3,
                _ => null,
            };
            miAudio?.PlayOneShot(knock);
            double until = Time.GameTime + World.Random.Range(tiempoRepeticion, 2f * tiempoRepeticion);
            while (Time.GameTime < until)
            {
                yield return null;
            }
        }
    }

    /// <summary>Every sixteen seconds the force grows; from force 4 each step fires the event, which ends the knocking and starts the count again.</summary>
    private IEnumerator IncrementandoGolpes()
    {
        while (true)
        {
            yield return Wait.Seconds(EscalationSeconds);
            if (golpe >= EventForce)
            {
                evento.Invoke();
                StopAllRoutines();
                golpe++;
                StartRoutine(IncrementandoGolpes());
                yield break;
            }
            golpe++;
        }
    }
}
