/*
 * Checks the volume channels by listening to the mix as well as by reading stored values.
 * QuietRoom starts a world, swaps its audio output for a recording sink and stops the sounds of
 * the scene; PeakOf then plays one clip and returns its loudest sample. A test sets a channel
 * through VolumeChannels between or before such measurements. The remaining tests check how clip
 * names are sorted into channels and mixer groups.
 */
using Vellmire.Engine;
using Vellmire.Engine.Audio;
using Vellmire.Engine.Preferences;
using Vellmire.Game.Assets.Sounds;
using Vellmire.Game.Flow;
using Vellmire.Testing;

namespace Vellmire.Game.Tests.Flow;

[Collection(GameStaticsCollection.Name)]
public class VolumeChannelTests
{
    /// <summary>One sound of each channel, as the game names them.</summary>
    private static readonly (SoundChannel Channel, string Clip)[] OnePerChannel =
    [
        (SoundChannel.Music, "music/piano"),
        (SoundChannel.Effects, "sfx/door-slam"),
        (SoundChannel.Voices, "sfx/phone-message-1"),
        (SoundChannel.Ambience, "sfx/wind"),
    ];

    /// <summary>The test room with every sound of its own stopped and the mix recorded.</summary>
    private static (ContentWorld Game, RecordingAudioSink Heard) QuietRoom(IPreferenceStore? prefs = null)
    {
        var game = new ContentWorld(20, prefs);
        var heard = new RecordingAudioSink();
        // The sink is put in before the first run, so the mix is recorded from the start.
        game.World.GetSystem<AudioSystem>().Output = heard;
        game.Run(3.5);
        foreach (SceneObject o in game.World.ActiveScene.Objects)
        {
            foreach (AudioSource source in o.GetComponents<AudioSource>())
            {
                source.Stop();
                // Stopping alone would not keep a source quiet if it were activated again, so its
                // automatic start is switched off too.
                source.playOnAwake = false;
                source.loop = false;
            }
        }
        game.Run(0.5);
        return (game, heard);
    }

    /// <summary>The loudest sample of a clip played alone on a plain 2D source for half a second.</summary>
    private static float PeakOf(ContentWorld game, RecordingAudioSink heard, string clip)
    {
        SceneObject o = game.World.CreateObject("Probe " + clip);
        // With playOnAwake off before the source is added, the clip starts only at the Play call
        // below.
        var source = new AudioSource { clip = game.World.Assets.Get<AudioClip>(clip), playOnAwake = false };
        o.AddComponent(source);
        // Samples recorded before this point are dropped, or an earlier clip could set the peak.
        heard.Clear();
        source.Play();
        game.Run(0.5);
        source.Stop();
        // This run lets the sound end before the next probe; its samples still count towards this
        // peak, as they are read afterwards.
        game.Run(0.2);
        float peak = 0f;
        foreach (float s in heard.Samples)
        {
            // Samples swing both ways, so the absolute value is compared: -0.4 counts as louder
            // than 0.3.
            peak = Math.Max(peak, Math.Abs(s));
        }
        return peak;
    }

    [Theory]
    [InlineData(SoundChannel.Music)]
    [InlineData(SoundChannel.Effects)]
    [InlineData(SoundChannel.Voices)]
    [InlineData(SoundChannel.Ambience)]
    public void A_channel_at_zero_silences_its_sounds_and_no_other(SoundChannel silenced)
    {
        (ContentWorld game, RecordingAudioSink heard) = QuietRoom();

        VolumeChannels.Set(game.Prefs, GM.gm!.MASTER_AUDIO, silenced, 0);

        foreach ((SoundChannel channel, string clip) in OnePerChannel)
        {
            float peak = PeakOf(game, heard, clip);
            if (channel == silenced)
            {
                Assert.True(peak == 0f, $"{clip} is heard at {peak} with {silenced} at 0");
            }
            else
            {
                // The 0.01 threshold asks for a clearly audible clip, whereas the silenced channel
                // must give exactly 0.
                Assert.True(peak > 0.01f, $"{clip} is not heard ({peak}) with {silenced} at 0");
            }
        }
    }

    [Fact]
    public void Half_a_channel_is_a_quarter_of_its_amplitude()
    {
        (ContentWorld game, RecordingAudioSink heard) = QuietRoom();
        float full = PeakOf(game, heard, "sfx/door-slam");

        VolumeChannels.Set(game.Prefs, GM.gm!.MASTER_AUDIO, SoundChannel.Effects, 50);

        // A setting of 50 must scale the amplitude by 0.5 squared. With a full peak of 0.8 the
        // expected peak is 0.2, give or take 0.016.
        Assert.Equal(full / 4f, PeakOf(game, heard, "sfx/door-slam"), full * 0.02f);
    }

    [Fact]
    public void Channel_volumes_are_kept_in_the_preference_file_and_heard_after_a_restart()
    {
        string folder = Directory.CreateTempSubdirectory("vellmire-channels-").FullName;
        string file = Path.Combine(folder, "preferences.json");
        try
        {
            (ContentWorld first, _) = QuietRoom(new FilePreferenceStore(file));
            // The file is new at this point, so a channel that was never set must read as Full.
            Assert.Equal(VolumeChannels.Full, VolumeChannels.Get(first.Prefs, SoundChannel.Voices));
            VolumeChannels.Set(first.Prefs, GM.gm!.MASTER_AUDIO, SoundChannel.Voices, 0);
            VolumeChannels.Set(first.Prefs, GM.gm!.MASTER_AUDIO, SoundChannel.Music, 30);

            (ContentWorld second, RecordingAudioSink heard) = QuietRoom(new FilePreferenceStore(file));

            // The second store is built from the same path, so both values must have reached the
            // file without the test asking for a save.
            Assert.Equal(0, VolumeChannels.Get(second.Prefs, SoundChannel.Voices));
            Assert.Equal(30, VolumeChannels.Get(second.Prefs, SoundChannel.Music));
            Assert.Equal(0f, PeakOf(second, heard, "sfx/phone-message-1"));
            Assert.True(PeakOf(second, heard, "sfx/door-slam") > 0.01f);
            // Music is checked on the mixer itself, in decibels, which shows that the stored 30
            // was applied on starting and not merely read back.
            Assert.True(second.World.Assets.Get<AudioMixer>("mixer/master").GetFloat("MusicVolume", out float musicDb));
            Assert.Equal(VolumeChannels.Decibels(30), musicDb, 0.01f);
        }
        finally
        {
            // The finally block removes the folder even when an assertion above fails.
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void Every_sound_of_the_game_belongs_to_a_channel_group_of_the_master_mixer()
    {
        var game = new ContentWorld(20);
        AudioMixer mixer = game.World.Assets.Get<AudioMixer>("mixer/master");
        var clips = game.World.Assets.Catalog.Names.Where(n => game.World.Assets.Catalog.TypeOf(n) == typeof(AudioClip)).ToList();

        Assert.NotEmpty(clips);
        foreach (string name in clips)
        {
            AudioMixerGroup? group = mixer.GroupFor(game.World.Assets.Get<AudioClip>(name));
            // A group alone is not enough; it must also be one of the master mixer's own.
            Assert.True(group != null && mixer.Groups.Contains(group), $"{name} belongs to no channel");
            // The group's key must be spelled like the enum member: a clip sorted into Music needs
            // the key "Music".
            Assert.Equal(SoundChannels.Of(name).ToString(), group!.Key);
        }
        // This is the reverse check: a listed name with no clip behind it, such as a misspelt one,
        // fails here.
        foreach (string listed in SoundChannels.ListedNames)
        {
            Assert.Contains(listed, clips);
        }
    }

    [Theory]
    [InlineData("music/jukebox", SoundChannel.Music)]
    [InlineData("ui/accept", SoundChannel.Effects)]
    [InlineData("sfx/knocks-2", SoundChannel.Effects)]
    [InlineData("sfx/step-dirt-1", SoundChannel.Effects)]
    [InlineData("sfx/crying", SoundChannel.Voices)]
    [InlineData("sfx/scream/witch-scream", SoundChannel.Voices)]
    [InlineData("sfx/rain-on-glass", SoundChannel.Ambience)]
    [InlineData("sfx/boat/lapping", SoundChannel.Ambience)]
    public void Sounds_go_to_the_channel_of_their_kind(string clip, SoundChannel channel) =>
        Assert.Equal(channel, SoundChannels.Of(clip));
}
