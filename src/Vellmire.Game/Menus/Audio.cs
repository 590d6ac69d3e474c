using Vellmire.Engine;
using Vellmire.Engine.Audio;

namespace Vellmire.Game.Menus;

/// <summary>A scene's opening mix: silent at once, then up to the playing snapshot over <see cref="SpeedTransition"/> seconds.</summary>
public sealed class Audio : Component
{
    public AudioMixerSnapshot? Shot0;
    public AudioMixerSnapshot? Shot1;
    public float SpeedTransition;

    protected override void Start()
    {
        Shot0?.TransitionTo(0f);
        Shot1?.TransitionTo(SpeedTransition);
    }
}
