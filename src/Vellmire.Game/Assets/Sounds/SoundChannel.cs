namespace Vellmire.Game.Assets.Sounds;

/// <summary>The four volume channels a sound can belong to, each a group of the master mixer.</summary>
public enum SoundChannel
{
    Music = 0,
    Effects = 1,
    Voices = 2,
    Ambience = 3,
}
