/*
 * Pins when ControlVideo raises its event and destroys its object: once the video is no longer
 * playing, but not before three seconds have passed. Each test sets up a title video, runs
 * simulated time to just before and just after the expected moment, and reads the handedOver
 * counter. The last test covers the store button's address check.
 */
using Vellmire.Engine;
using Vellmire.Engine.Devices;
using Vellmire.Engine.Video;
using Vellmire.Game.Menus;

namespace Vellmire.Game.Tests.Menus;

public class ControlVideoTests
{
    private readonly HeadlessDeviceServices devices = new();
    private readonly World world;
    /// <summary>
    /// Counts the event's calls instead of noting a yes or no, so a second hand-over would fail the
    /// test.
    /// </summary>
    private int handedOver;

    public ControlVideoTests()
    {
        world = new World(new WorldOptions { Devices = devices });
    }

    [Fact]
    public void A_video_longer_than_three_seconds_hands_over_when_it_ends()
    {
        (SceneObject holder, VideoPlayer player) = Video(seconds: 5);

        // Three seconds are long past, yet the five-second video still plays; the hand-over falls
        // between 4.9 and 5.1 s.
        Run(4.9);
        Assert.True(player.IsPlaying);
        Assert.Equal(0, handedOver);

        Run(0.2);
        Assert.Equal(1, handedOver);
        Assert.False(holder.IsAlive);
    }

    [Fact]
    public void A_short_video_is_watched_only_from_three_seconds_on()
    {
        (SceneObject holder, _) = Video(seconds: 1);

        // The one-second video ended long ago, but nothing may happen until the three seconds are
        // up.
        Run(2.9);
        Assert.Equal(0, handedOver);
        Assert.True(holder.IsAlive);

        Run(0.2);
        Assert.Equal(1, handedOver);
        Assert.False(holder.IsAlive);
    }

    [Fact]
    public void A_video_that_never_starts_ends_three_seconds_after_the_first_frame()
    {
        // This object has no VideoPlayer at all, so only the three-second wait decides.
        SceneObject holder = world.CreateObject("Title video");
        holder.AddComponent<ControlVideo>().evento.AddListener(() => handedOver++);

        Run(3.05);

        Assert.Equal(1, handedOver);
        Assert.False(holder.IsAlive);
    }

    [Fact]
    public void A_video_paused_after_three_seconds_counts_as_ended()
    {
        (_, VideoPlayer player) = Video(seconds: 10);
        Run(4);

        player.Pause();
        // One frame is enough, although about six seconds of the video remain.
        Run(1f / 60f);

        Assert.Equal(1, handedOver);
    }

    [Fact]
    public void The_store_button_opens_its_https_address_and_refuses_anything_else()
    {
        var button = world.CreateObject("Store").AddComponent<WEB>();

        button.GooglePlay();
        button.web = "file:///etc/passwd";
        button.GooglePlay();

        Assert.Equal(["https://vellmire.itch.io/vellmire"], devices.OpenedUrls);
    }

    /// <summary>
    /// The clip has ten frames a second, so 5 seconds make 50 frames, and its frame callback draws
    /// nothing. The listener is attached before activation, so no event can be missed.
    /// </summary>
    private (SceneObject, VideoPlayer) Video(double seconds)
    {
        SceneObject holder = world.CreateObject("Title video");
        holder.SetActive(false);
        var player = holder.AddComponent<VideoPlayer>();
        player.clip = new VideoClip(4, 4, (int)(seconds * 10), 10, (_, _) => { });
        holder.AddComponent<ControlVideo>().evento.AddListener(() => handedOver++);
        holder.SetActive(true);
        return (holder, player);
    }

    private void Run(double seconds)
    {
        double end = world.Time.GameTime + seconds;
        while (world.Time.GameTime < end - 1e-9)
        {
            world.Step(1f / 60f);
        }
    }
}
