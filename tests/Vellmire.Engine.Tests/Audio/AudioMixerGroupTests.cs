/*
 * Checks how sounds reach mixer groups and how group levels combine with the master. TwoGroups
 * installs a mixer whose default rule sends one shared clip to music and the rest to effects, and
 * the tests then set levels by parameter name. Two tones of different pitch play together, so the
 * level of each route can be read from a single recording.
 */
using System.Numerics;
using Vellmire.Engine.Audio;

namespace Vellmire.Engine.Tests.Audio;

public class AudioMixerGroupTests
{
    /// <summary>
    /// Shared instances matter here: the routing rule compares references, so an equal tone built
    /// anew would go to effects.
    /// </summary>
    private static readonly AudioClip Low = AudioRig.Tone(300f, 1f, 0.4f);
    private static readonly AudioClip High = AudioRig.Tone(2000f, 1f, 0.4f);

    /// <summary>A mixer with a "Music" and an "Effects" group; the low tone goes to music, anything else to effects.</summary>
    private static AudioMixer TwoGroups(AudioRig rig)
    {
        var mixer = new AudioMixer(rig.World.Time, "Master");
        AudioMixerGroup music = mixer.AddGroup("Music", "MusicVolume");
        AudioMixerGroup effects = mixer.AddGroup("Effects", "EffectsVolume");
        // This rule decides for sounds that name no group themselves.
        mixer.DefaultGroup = clip => ReferenceEquals(clip, Low) ? music : effects;
        rig.Audio.Mixer = mixer;
        return mixer;
    }

    [Theory]
    [InlineData(-80f, 0f, 0f, 0.4f)]
    [InlineData(0f, -80f, 0.4f, 0f)]
    [InlineData(-6f, 0f, 0.2f, 0.4f)]
    [InlineData(0f, 0f, 0.4f, 0.4f)]
    public void A_group_scales_only_the_sounds_routed_to_it(float musicDb, float effectsDb, float lowPeak, float highPeak)
    {
        var rig = new AudioRig();
        AudioMixer mixer = TwoGroups(rig);
        mixer.SetFloat("MusicVolume", musicDb);
        mixer.SetFloat("EffectsVolume", effectsDb);
        rig.Source(Low, loop: true).Play();
        rig.Source(High, loop: true).Play();

        rig.Run(0.5f);

        float[] heard = rig.Heard(0.2f, 0.5f);
        // Both tones complete whole cycles in the 0.3 s window (90 and 600), so neither leaks into
        // the other's measurement. With music at -6 dB the low tone reads 0.4 * 0.501, about 0.2.
        Assert.Equal(lowPeak, SignalMeasure.ToneLevel(heard, 300f, AudioRig.Rate), 0.01f);
        Assert.Equal(highPeak, SignalMeasure.ToneLevel(heard, 2000f, AudioRig.Rate), 0.01f);
    }

    [Fact]
    public void A_source_that_names_a_group_goes_there_whatever_its_clip()
    {
        var rig = new AudioRig();
        AudioMixer mixer = TwoGroups(rig);
        mixer.SetFloat("EffectsVolume", -80f);
        AudioSource source = rig.Source(Low, loop: true);
        // By its clip this source would go to music, which is at full level, so silence proves
        // that the named group wins.
        source.outputAudioMixerGroup = mixer.FindGroup("Effects");
        source.Play();

        rig.Run(0.5f);

        Assert.Equal(0f, SignalMeasure.Peak(rig.Heard(0.2f, 0.5f)));
    }

    [Fact]
    public void A_free_standing_one_shot_is_routed_by_its_clip()
    {
        var rig = new AudioRig();
        AudioMixer mixer = TwoGroups(rig);
        mixer.SetFloat("MusicVolume", -80f);
        AudioSource.PlayClipAtPoint(rig.World, Low, Vector3.Zero);
        AudioSource.PlayClipAtPoint(rig.World, High, Vector3.Zero);

        rig.Run(0.5f);

        float[] heard = rig.Heard(0.2f, 0.5f);
        Assert.Equal(0f, SignalMeasure.ToneLevel(heard, 300f, AudioRig.Rate), 0.01f);
        Assert.Equal(0.4f, SignalMeasure.ToneLevel(heard, 2000f, AudioRig.Rate), 0.01f);
    }

    [Fact]
    public void A_group_and_the_master_level_add_in_decibels()
    {
        var rig = new AudioRig();
        AudioMixer mixer = TwoGroups(rig);
        mixer.SetFloat("Master", -6f);
        mixer.SetFloat("EffectsVolume", -14f);
        rig.Source(High, loop: true).Play();

        rig.Run(0.5f);

        // -6 and -14 dB add to -20 dB, a gain of 0.1, which leaves the 0.4 tone at 0.04.
        Assert.Equal(0.4f * AudioMixer.DbToGain(-20f), SignalMeasure.Peak(rig.Heard(0.2f, 0.5f)), 0.003f);
    }
}
