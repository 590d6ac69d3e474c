using Vellmire.Engine;
using Vellmire.Engine.Animation;
using Vellmire.Engine.Audio;

namespace Vellmire.Game.SetPieces;

/// <summary>
/// A door with a final event: locked, a try shakes it (one per <see cref="RetrySeconds"/>); unlocked, the next
/// try opens it, invokes <see cref="eventoFinal"/> and removes this component.
/// </summary>
public sealed class Puerta : Component
{
    public const float RetrySeconds = 2f;
    public const string OpenBool = "abrir";
    public const string TryTrigger = "intentar";

    public AudioClip? audioAbrir;
    public AudioClip? audioBloqueada;
    public bool abierta;
    public EventHook eventoFinal = new();

    private AudioSource? miAudio;
    private Animator? an;
    private bool intenta = true;

    public void abrir()
    {
        if (abierta)
        {
            an?.SetBool(OpenBool, true);
            miAudio?.PlayOneShot(audioAbrir);
            intenta = false;
            eventoFinal.Invoke();
            Destroy(this);
        }
        else if (intenta)
        {
            an?.SetTrigger(TryTrigger);
            miAudio?.PlayOneShot(audioBloqueada);
            intenta = false;
            Invoke(nameof(intentadenuevo), RetrySeconds);
        }
    }

    public void ActivarPuerta() => abierta = true;

    public void intentadenuevo() => intenta = true;

    protected override void Start()
    {
        miAudio = SetPieceParts.Own<AudioSource>(this);
        an = SetPieceParts.Own<Animator>(this);
    }
}
