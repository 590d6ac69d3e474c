/*
 * Checks the playback clock of VideoPlayer, its end and loop events, and when it draws frames. The
 * tests step a shared world by 0.1 seconds at a time, which at 10 frames per second moves a clip
 * on by exactly one frame, so step counts can be read as frame numbers. The clip's painter records
 * the frames it is asked for, which lets the tests tell advancing apart from drawing.
 */
using Vellmire.Engine;
using Vellmire.Engine.Rendering;
using Vellmire.Engine.Video;

namespace Vellmire.Engine.Tests.Video;

public class VideoPlayerTests
{
    private readonly World world = new();
    private readonly List<int> drawn = new();

    /// <summary>Ten frames at 10 per second; frame i paints every pixel's red channel with i.</summary>
    private VideoClip Countdown() => new(2, 2, frameCount: 10, frameRate: 10, (frame, texture) =>
    {
        drawn.Add(frame);
        for (int p = 0; p < texture.Pixels.Length; p += 4)
        {
            texture.Pixels[p] = (byte)frame;
            texture.Pixels[p + 3] = 255;
        }
    });

    private VideoPlayer Player(bool looping = false, bool playOnAwake = true)
    {
        SceneObject screen = world.CreateObject("Screen");
        // The object stays inactive while the player is set up, so the clip and both flags are in
        // place when activation applies playOnAwake.
        screen.SetActive(false);
        VideoPlayer player = screen.AddComponent<VideoPlayer>();
        player.clip = Countdown();
        player.isLooping = looping;
        player.playOnAwake = playOnAwake;
        screen.SetActive(true);
        return player;
    }

    private void Run(int frames, float seconds = 0.1f)
    {
        for (int i = 0; i < frames; i++)
        {
            world.Step(seconds);
        }
    }

    [Fact]
    public void A_clip_that_does_not_loop_stops_playing_at_its_end_and_reports_it_once()
    {
        VideoPlayer player = Player();
        int ends = 0;
        player.loopPointReached.AddListener(() => ends++);
        Assert.True(player.IsPlaying);

        // Frames are numbered from 0, so nine steps reach the last one, which still has its own
        // tenth of a second to show. The tenth step reaches the end; the five after it must
        // neither move the frame nor raise the event again.
        Run(9);
        Assert.True(player.IsPlaying);
        Assert.Equal(9, player.Frame);
        Run(1);
        Assert.False(player.IsPlaying);
        Run(5);

        Assert.Equal(1, ends);
        Assert.Equal(9, player.Frame);
    }

    [Fact]
    public void A_looping_clip_keeps_playing_and_reports_each_loop_point()
    {
        VideoPlayer player = Player(looping: true);
        int loops = 0;
        player.loopPointReached.AddListener(() => loops++);

        // The loop points fall at steps 10 and 20, and 25 - 20 leaves frame 5.
        Run(25);

        Assert.True(player.IsPlaying);
        Assert.Equal(2, loops);
        Assert.Equal(5, player.Frame);
    }

    [Fact]
    public void Paused_or_stopped_is_not_playing_and_time_scale_zero_holds_the_frame()
    {
        VideoPlayer player = Player();
        Run(3);
        player.Pause();
        Assert.False(player.IsPlaying);
        Run(3);
        Assert.Equal(3, player.Frame);

        player.Play();
        // With time scale 0 the player still counts as playing although its clock stands still,
        // unlike after Pause.
        world.Time.TimeScale = 0f;
        Run(3);
        Assert.True(player.IsPlaying);
        Assert.Equal(3, player.Frame);

        player.Stop();
        Assert.False(player.IsPlaying);
        // Stop rewinds to the first frame, where Pause kept frame 3.
        Assert.Equal(0, player.Frame);
    }

    [Fact]
    public void The_current_texture_is_drawn_only_when_asked_for_and_the_frame_has_changed()
    {
        VideoPlayer player = Player();
        Run(4);
        // Stepping alone paints nothing; reading CurrentTexture does. The two reads at frame 4
        // paint once, the read at frame 6 paints again into the same texture, and frame 5, which
        // nobody asked for, is skipped.
        Assert.Empty(drawn);

        Texture first = player.CurrentTexture!;
        Texture again = player.CurrentTexture!;
        Run(2);
        Texture later = player.CurrentTexture!;

        Assert.Same(first, later);
        Assert.Same(first, again);
        Assert.Equal([4, 6], drawn);
        Assert.Equal(6, later.Pixels[0]);
    }

    [Fact]
    public void Play_after_the_end_starts_again_from_the_first_frame()
    {
        VideoPlayer player = Player(playOnAwake: false);
        Assert.False(player.IsPlaying);
        player.Play();
        // Twelve steps run past the ten-frame clip, so this Play has to rewind; resuming from the
        // end would not give frame 1 after one step.
        Run(12);

        player.Play();
        Run(1);

        Assert.True(player.IsPlaying);
        Assert.Equal(1, player.Frame);
    }

    [Fact]
    public void A_clip_drawn_ahead_shows_every_frame_drawn_once_each_in_the_same_picture()
    {
        // With drawAhead the painter may run on another thread, so the record must accept
        // concurrent additions. It keeps no order, hence the sorting before the comparison.
        var calls = new System.Collections.Concurrent.ConcurrentBag<int>();
        SceneObject screen = world.CreateObject("Screen");
        screen.SetActive(false);
        VideoPlayer player = screen.AddComponent<VideoPlayer>();
        player.clip = new VideoClip(3, 2, frameCount: 10, frameRate: 10, (frame, texture) =>
        {
            calls.Add(frame);
            // The values run from 1 to 181, so they fit a byte, differ for each frame, and frame 0
            // differs from an untouched zero buffer.
            Array.Fill(texture.Pixels, (byte)(frame * 20 + 1));
        }, drawAhead: true);
        screen.SetActive(true);

        var shown = new List<byte>();
        Texture first = player.CurrentTexture!;
        for (int i = 0; i < 10; i++)
        {
            Texture now = player.CurrentTexture!;
            Assert.Same(first, now);
            // The byte is copied out at once because the same texture object is repainted for the
            // next frame.
            shown.Add(now.Pixels[5]);
            Run(1);
        }

        Assert.Equal(Enumerable.Range(0, 10).Select(f => (byte)(f * 20 + 1)), shown);
        Assert.Equal(Enumerable.Range(0, 10), calls.Order());
    }
}
