namespace Vellmire.Game.Assets.Sounds;

/// <summary>
/// Which channel each of the game's sounds belongs to, by its name: tunes are music; people's and
/// creatures' vocal sounds are voices (the messages on the telephone, a scream, crying, a whisper, the
/// player's breath and pain); the beds a place is heard by (weather, water, hums, crickets, the ship's
/// creaks, the clock's tick) are ambience; everything else, the interface included, is an effect.
/// </summary>
public static class SoundChannels
{
    private static readonly string[] VoiceNames =
    [
        "sfx/phone-message-1", "sfx/phone-message-2", "sfx/crying", "sfx/scream", "sfx/scream/witch-scream",
        "sfx/labyrinth/whisper", "sfx/portrait-groan", "sfx/player/breath", "sfx/hurt-1", "sfx/hurt-2", "sfx/hurt-3",
    ];

    private static readonly string[] AmbienceNames =
    [
        "sfx/storm", "sfx/wind", "sfx/rain-on-glass", "sfx/thunder", "sfx/water-drips", "sfx/fluorescent-hum",
        "sfx/tv-noise", "sfx/clock-tick", "sfx/bar/fridge-hum", "sfx/bar/neon-buzz", "sfx/labyrinth/crickets",
        "sfx/labyrinth/leaves", "sfx/labyrinth/bell", "sfx/scream/pines", "sfx/scream/owl", "sfx/boat/hull-creak",
        "sfx/boat/lapping", "sfx/boat/horn",
    ];

    /// <summary>The named sounds that are not effects; every other sound is one.</summary>
    public static IEnumerable<string> ListedNames => VoiceNames.Concat(AmbienceNames);

    /// <summary>The master mixer's exposed parameter of a channel's level in decibels ("MusicVolume").</summary>
    public static string VolumeParameter(SoundChannel channel) => $"{channel}Volume";

    public static SoundChannel Of(string clipName)
    {
        if (clipName.StartsWith("music/", StringComparison.Ordinal))
        {
            return SoundChannel.Music;
        }
        if (Array.IndexOf(VoiceNames, clipName) >= 0)
        {
            return SoundChannel.Voices;
        }
        return Array.IndexOf(AmbienceNames, clipName) >= 0 ? SoundChannel.Ambience : SoundChannel.Effects;
    }
}
