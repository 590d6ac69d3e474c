/*
 * Checks the list of playing sounds that the audio system hands out: which sounds appear on it and
 * what each entry says about clip, source, position and level. Entries are found by clip
 * reference, so the tests keep hold of the clips they create.
 */
using System.Numerics;
using Vellmire.Engine.Audio;

namespace Vellmire.Engine.Tests.Audio;

public class PlayingSoundTests
{
    private static List<PlayingSound> Playing(AudioRig rig)
    {
        var playing = new List<PlayingSound>();
        rig.Audio.CopyPlaying(playing);
        return playing;
    }

    [Fact]
    public void What_sounds_is_listed_with_its_source_place_and_level_at_the_listener()
    {
        var rig = new AudioRig();
        AudioClip near = AudioRig.Tone(300f, 2f);
        AudioClip far = AudioRig.Tone(500f, 2f);
        AudioSource left = rig.Source(near, new Vector3(-3f, 0f, 0f), spatialBlend: 1f);
        left.maxDistance = 20f;
        AudioSource distant = rig.Source(far, new Vector3(0f, 0f, 40f), spatialBlend: 1f);
        distant.maxDistance = 20f;
        left.Play();
        distant.Play();
        rig.Run(0.1f);

        List<PlayingSound> playing = Playing(rig);

        PlayingSound heard = Assert.Single(playing, p => p.Clip == near);
        Assert.Same(left, heard.Source);
        Assert.Equal(new Vector3(-3f, 0f, 0f), heard.Position);
        Assert.Equal(1f, heard.SpatialBlend);
        // The sound is 3 units away, so it is weakened but must still be audible.
        Assert.InRange(heard.Level, 0.1f, 1f);
        // At 40 units, beyond its maximum of 20, the sound is still listed, with a level of zero.
        Assert.Equal(0f, Assert.Single(playing, p => p.Clip == far).Level);
    }

    [Fact]
    public void A_paused_or_ended_sound_is_not_listed_and_a_free_one_shot_has_no_source()
    {
        var rig = new AudioRig();
        AudioSource paused = rig.Source(AudioRig.Tone(300f, 2f));
        paused.Play();
        AudioSource ended = rig.Source(AudioRig.Tone(400f, 0.05f));
        ended.Play();
        AudioClip shot = AudioRig.Tone(600f, 1f);
        AudioSource.PlayClipAtPoint(rig.World, shot, new Vector3(1f, 0f, 1f));
        // Long enough for the 0.05 s clip to finish, while the other two play on.
        rig.Run(0.2f);

        paused.Pause();

        // No step follows the pause, so the list must leave the sound out at once.
        PlayingSound free = Assert.Single(Playing(rig));
        Assert.Same(shot, free.Clip);
        Assert.Null(free.Source);
    }
}
