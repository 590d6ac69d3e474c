/*
 * Checks how the frame length passed to World.Step turns into game time, real time and fixed
 * steps, and which bounds WorldRandom's ranges keep.
 */
using Vellmire.Engine;

namespace Vellmire.Engine.Tests.Core;

public class TimeAndFixedStepTests
{
    [Theory]
    [InlineData(1f, 0.1f, 5)]
    [InlineData(1f, 0.01f, 0)]
    [InlineData(0.5f, 0.1f, 2)]
    [InlineData(0f, 0.1f, 0)]
    [InlineData(1f, 1f, World.MaxFixedStepsPerFrame)]
    public void Physics_steps_follow_the_scaled_clock_and_are_capped(float scale, float frame, int expectedSteps)
    {
        var world = new World();
        var journal = new List<string>();
        world.CreateObject("p").AddComponent(new Probe { Journal = journal });
        // The journal is not cleared after this zero-length frame, so the frame must add no
        // FixedUpdate of its own.
        world.Step(0f);
        world.Time.TimeScale = scale;

        // At scale 1 a 0.1 second frame holds five fixed steps; at scale 0.5 only 0.05 seconds of
        // game time pass, enough for two. The one-second frame stops at the cap.
        world.Step(frame);

        Assert.Equal(expectedSteps, journal.Count(e => e == "p.FixedUpdate"));
    }

    [Fact]
    public void Time_scale_zero_freezes_game_time_but_not_real_time()
    {
        var world = new World();
        world.Time.TimeScale = 0f;
        world.Step(0.5f);

        Assert.Equal(0.0, world.Time.GameTime);
        Assert.Equal(0f, world.Time.DeltaTime);
        Assert.Equal(0.5, world.Time.RealTimeSinceStartup, 6);
        Assert.Equal(0.5f, world.Time.UnscaledDeltaTime, 6);
    }

    [Fact]
    public void Random_ranges_keep_their_ends()
    {
        var random = new WorldRandom(7);
        // The upper end is left out for ints, so 3 must not appear, while the range from 5 to 5
        // still gives 5.
        var ints = Enumerable.Range(0, 2000).Select(_ => random.Range(0, 3)).ToHashSet();
        Assert.Equal([0, 1, 2], ints.Order());
        Assert.Equal(5, random.Range(5, 5));
        Assert.All(Enumerable.Range(0, 2000).Select(_ => random.Range(-1f, 1f)), v => Assert.InRange(v, -1f, 1f));
    }
}
