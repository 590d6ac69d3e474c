using Vellmire.Engine.Audio;
using Vellmire.Engine.Preferences;
using Vellmire.Game.Assets.Sounds;

namespace Vellmire.Game.Flow;

/// <summary>
/// The volume of each sound channel, 0 to 100 (100 by default), beside the master volume: kept in the
/// preference file under its own key and applied as the level of the channel's group of the master mixer.
/// A step of the slider is heard the same anywhere on it: the level follows the square of the value
/// (50 is a quarter of the amplitude, -12 dB), and 0 is silence.
/// </summary>
public static class VolumeChannels
{
    public const int Full = 100;

    private static readonly string[] Keys = ["VolumenMusica", "VolumenEfectos", "VolumenVoces", "VolumenAmbiente"];

    public static IReadOnlyList<string> PreferenceKeys => Keys;

    public static string KeyOf(SoundChannel channel) => Keys[(int)channel];

    /// <summary>The stored volume of a channel, 0 to 100; full when never set.</summary>
    public static int Get(IPreferenceStore prefs, SoundChannel channel) =>
        Math.Clamp(prefs.GetInt(KeyOf(channel), Full), 0, Full);

    /// <summary>Stores a channel's volume (clamped to 0..100) and applies it to <paramref name="mixer"/> at once.</summary>
    public static void Set(IPreferenceStore prefs, AudioMixer? mixer, SoundChannel channel, int value)
    {
        prefs.SetInt(KeyOf(channel), Math.Clamp(value, 0, Full));
        Apply(prefs, mixer);
    }

    /// <summary>Sets every channel's group level of <paramref name="mixer"/> from the stored volumes.</summary>
    public static void Apply(IPreferenceStore prefs, AudioMixer? mixer)
    {
        if (mixer == null)
        {
            return;
        }
        foreach (SoundChannel channel in Enum.GetValues<SoundChannel>())
        {
            mixer.SetFloat(SoundChannels.VolumeParameter(channel), Decibels(Get(prefs, channel)));
        }
    }

    /// <summary>The group level of a volume: 40 log10(value / 100) dB, -80 dB (silence) at 0.</summary>
    public static float Decibels(int value) =>
        value <= 0 ? -80f : Math.Max(-80f, 40f * MathF.Log10(Math.Min(value, Full) / (float)Full));
}
