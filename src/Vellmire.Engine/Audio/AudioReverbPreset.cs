namespace Vellmire.Engine.Audio;

/// <summary>The character of a reverb zone, from a small room to a cave.</summary>
public enum AudioReverbPreset
{
    Room,
    Hallway,
    Hall,
    Cave,
}
