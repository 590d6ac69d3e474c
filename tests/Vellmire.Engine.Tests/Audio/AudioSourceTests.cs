/*
 * Follows an AudioSource through play, pause, stop, mute, one-shots and activation, checking both
 * its reported state and the sound that comes out. Most tests alternate between a call on the
 * source and a run of the rig, then look at windows placed between those calls. Constant clips are
 * used where levels must add up exactly, and tones where silence or a peak is enough.
 */
using Vellmire.Engine.Audio;

namespace Vellmire.Engine.Tests.Audio;

public class AudioSourceTests
{
    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(0f, 1f)]
    [InlineData(1f, 2f)]
    public void A_clip_that_does_not_loop_stops_at_its_end_on_real_time(float timeScale, float pitch)
    {
        var rig = new AudioRig();
        AudioSource source = rig.Source(AudioRig.Tone(440f, 0.5f));
        source.pitch = pitch;
        rig.World.Time.TimeScale = timeScale;
        source.Play();
        // Pitch shortens the clip in real time: 0.5 s at pitch 2 ends after 0.25 s. The time scale
        // is left out, so the row with scale 0 must end at the same moment as the one with scale
        // 1.
        float end = 0.5f / pitch;

        rig.Run(end - 0.05f);
        Assert.True(source.isPlaying);
        // The position is in clip seconds, not elapsed seconds: after 0.2 s at pitch 2 it is 0.4.
        Assert.Equal((end - 0.05f) * pitch, source.time, 0.02f);

        rig.Run(0.1f);
        Assert.False(source.isPlaying);
        // Reaching the end puts the position back to the start.
        Assert.Equal(0f, source.time);
        Assert.Equal(0f, SignalMeasure.Peak(rig.Heard(end + 0.01f, end + 0.1f)));
    }

    [Fact]
    public void A_looping_clip_keeps_playing()
    {
        var rig = new AudioRig();
        AudioSource source = rig.Source(AudioRig.Tone(440f, 0.25f), loop: true);
        source.Play();

        rig.Run(1f);

        // By now the 0.25 s clip has gone round four times.
        Assert.True(source.isPlaying);
        Assert.Equal(0.5f, SignalMeasure.Peak(rig.Heard(0.9f, 1f)), 0.01f);
    }

    [Fact]
    public void One_shots_overlap_each_other_and_the_clip_of_the_source()
    {
        var rig = new AudioRig();
        AudioClip shot = AudioRig.Constant(0.2f, 0.3f);
        AudioSource source = rig.Source(AudioRig.Constant(0.1f, 1f), loop: true);
        source.Play();
        source.PlayOneShot(shot);
        rig.Run(0.1f);
        // This shot comes in at 0.1 s with half the level, 0.1, while the first one still sounds
        // until 0.3 s.
        source.PlayOneShot(shot, volumeScale: 0.5f);
        rig.Run(0.5f);

        // The levels add up in turn: 0.1 + 0.2 = 0.3, then 0.4 with the second shot, 0.2 once the
        // first ends at 0.3 s, and 0.1 when the loop is alone after 0.4 s. The windows keep clear
        // of those moments because sounds fade in and out.
        Assert.Equal(0.3f, rig.Heard(0.05f, 0.09f).Max(), 0.001f);
        Assert.Equal(0.4f, rig.Heard(0.15f, 0.29f).Max(), 0.001f);
        Assert.Equal(0.2f, rig.Heard(0.32f, 0.39f).Max(), 0.001f);
        Assert.Equal(0.1f, rig.Heard(0.45f, 0.6f).Max(), 0.001f);
        Assert.True(source.isPlaying);
    }

    [Fact]
    public void A_source_playing_only_one_shots_is_playing_until_the_last_ends()
    {
        var rig = new AudioRig();
        AudioSource source = rig.Source(AudioRig.Tone(440f, 1f));
        source.PlayOneShot(AudioRig.Tone(440f, 0.2f));

        rig.Run(0.1f);
        Assert.True(source.isPlaying);
        // The position belongs to the source's own clip, which was not started, so a one-shot
        // leaves it at zero.
        Assert.Equal(0f, source.time);
        rig.Run(0.2f);
        Assert.False(source.isPlaying);
    }

    [Fact]
    public void Pause_holds_the_clip_where_it_is_and_UnPause_goes_on_from_there()
    {
        var rig = new AudioRig();
        AudioSource source = rig.Source(AudioRig.Tone(440f, 1f));
        source.Play();
        rig.Run(0.3f);

        source.Pause();
        rig.Run(0.5f);
        Assert.False(source.isPlaying);
        Assert.Equal(0f, SignalMeasure.Peak(rig.Heard(0.35f, 0.8f)));

        source.UnPause();
        rig.Run(0.2f);
        Assert.True(source.isPlaying);
        // 0.3 s before the pause plus 0.2 s after it gives 0.5. Had the paused half second
        // counted, the clip would have reached its end.
        Assert.Equal(0.5f, source.time, 0.02f);
    }

    [Fact]
    public void Stop_silences_the_clip_and_its_one_shots()
    {
        var rig = new AudioRig();
        AudioSource source = rig.Source(AudioRig.Tone(440f, 1f), loop: true);
        source.Play();
        source.PlayOneShot(AudioRig.Tone(660f, 1f));
        rig.Run(0.2f);

        source.Stop();
        // Voices fade out rather than vanish, so time must pass before the count and the silence
        // are checked.
        rig.Run(0.2f);

        Assert.False(source.isPlaying);
        Assert.Equal(0, rig.Audio.PlayingVoiceCount);
        Assert.Equal(0f, SignalMeasure.Peak(rig.Heard(0.25f, 0.4f)));
    }

    [Fact]
    public void Play_on_awake_starts_the_clip_each_time_the_object_becomes_active_and_deactivation_stops_it()
    {
        var rig = new AudioRig();
        SceneObject holder = rig.World.CreateObject("Holder");
        holder.SetActive(false);
        // Built without the rig's helper, which turns playOnAwake off; here the default is what is
        // being tested.
        var source = new AudioSource { clip = AudioRig.Tone(440f, 2f) };
        holder.AddComponent(source);
        // Adding the source to an inactive object must not start it.
        Assert.False(source.isPlaying);

        holder.SetActive(true);
        Assert.True(source.isPlaying);
        holder.SetActive(false);
        Assert.False(source.isPlaying);
        holder.SetActive(true);
        rig.Run(0.2f);
        Assert.True(source.isPlaying);
    }

    [Fact]
    public void A_disabled_source_refuses_to_play_with_a_warning()
    {
        var log = new Diagnostics.MemoryLogSink();
        var world = new World(new WorldOptions { Log = new Diagnostics.Log(log) });
        var source = new AudioSource { playOnAwake = false };
        world.CreateObject("S").AddComponent(source);
        source.Enabled = false;

        // The clip is set so that being disabled is the reason for the refusal, not a missing
        // clip.
        source.clip = AudioRig.Tone(440f, 1f);
        source.Play();

        Assert.False(source.isPlaying);
        Assert.Single(log.Messages(Diagnostics.LogLevel.Warning), l => l.Contains("cannot play", StringComparison.Ordinal));
    }

    /// <summary>
    /// With a constant of 0.5, volume 1.3 counts as 1 and gives 0.5, 0.4 gives 0.2, and -0.2 counts
    /// as 0.
    /// </summary>
    [Theory]
    [InlineData(1.3f, 0.5f)]
    [InlineData(0.4f, 0.2f)]
    [InlineData(-0.2f, 0f)]
    public void Volume_is_heard_clamped_to_0_to_1(float volume, float heard)
    {
        var rig = new AudioRig();
        AudioSource source = rig.Source(AudioRig.Constant(0.5f, 1f), loop: true);
        source.volume = volume;
        source.Play();

        rig.Run(0.2f);

        Assert.Equal(heard, rig.Heard(0.1f, 0.2f).Max(), 0.001f);
    }

    [Fact]
    public void Mute_and_volume_scale_what_the_source_plays()
    {
        var rig = new AudioRig();
        AudioSource source = rig.Source(AudioRig.Constant(0.5f, 2f), loop: true);
        source.volume = 0.5f;
        source.Play();
        rig.Run(0.2f);
        source.mute = true;
        rig.Run(0.2f);

        Assert.Equal(0.25f, rig.Heard(0.1f, 0.2f).Max(), 0.001f);
        // The window opens 0.05 s after the mute, leaving time for the level to come down.
        Assert.Equal(0f, rig.Heard(0.25f, 0.4f).Max(), 0.001f);
        // Muting takes away the sound but not the playback, unlike Pause.
        Assert.True(source.isPlaying);
    }

    [Fact]
    public void A_clip_at_a_point_outlives_everything_in_the_scene()
    {
        var rig = new AudioRig();
        AudioSource source = rig.Source(AudioRig.Tone(440f, 1f));
        AudioSource.PlayClipAtPoint(rig.World, AudioRig.Tone(440f, 0.5f), new System.Numerics.Vector3(0f, 0f, 0.5f), 0.8f);
        // This source was never played, so it adds nothing to the voice count; it is destroyed to
        // show that the shot does not depend on it.
        rig.World.Destroy(source.SceneObject);
        rig.World.Destroy(rig.Listener);
        rig.Run(0.3f);

        Assert.Equal(1, rig.Audio.PlayingVoiceCount);
        // 0.5 * 0.8 = 0.4, so half a unit from the origin, where the ears are once the listener is
        // gone, costs no level.
        Assert.Equal(0.4f, SignalMeasure.Peak(rig.Heard(0.1f, 0.3f)), 0.01f);
        rig.Run(0.3f);
        // After 0.6 s in total the 0.5 s clip is over and its voice must have been released.
        Assert.Equal(0, rig.Audio.PlayingVoiceCount);
    }
}
