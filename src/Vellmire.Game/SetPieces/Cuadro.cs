using Vellmire.Engine;
using Vellmire.Engine.Animation;
using Vellmire.Engine.Audio;

namespace Vellmire.Game.SetPieces;

/// <summary>A painting that comes alive on cue: its sound, the animator state "CuadroActivar" and <see cref="Evento"/>.</summary>
public sealed class Cuadro : Component
{
    public const string ActivarState = "CuadroActivar";

    public AudioClip? sonido;
    public EventHook Evento = new();

    private AudioSource? mi_audio;
    private Animator? mi_animator;

    public void ActivarCuadro()
    {
        if (mi_audio != null)
        {
            mi_audio.clip = sonido;
            mi_audio.Play();
        }
        mi_animator?.Play(ActivarState);
        Evento.Invoke();
    }

    protected override void Start()
    {
        mi_audio = SetPieceParts.Own<AudioSource>(this);
        mi_animator = SetPieceParts.Own<Animator>(this);
    }
}
