using Vellmire.Engine;
using Vellmire.Engine.Audio;

namespace Vellmire.Game.Menus;

/// <summary>Raises its audio source's volume at <see cref="Speed"/> per second from where the scene set it; removes itself at full volume.</summary>
public sealed class IniciarAudio : Component
{
    public AudioSource? Audio;
    public float Speed;

    protected override void Start() => Audio = GetComponent<AudioSource>();

    protected override void Update()
    {
        if (Audio == null)
        {
            return;
        }
        Audio.volume = Fade.Step(Audio.volume, Speed, Time.DeltaTime);
        if (Audio.volume == 1f)
        {
            Destroy(this);
        }
    }
}
