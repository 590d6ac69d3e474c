/*
 * Counts the bytes allocated while the bot walks down the tunnel of chapter 9 with the flashlight
 * lit, and requires none. The opening legs and the warm-up frames come before the count starts, so
 * what they allocate is left out.
 */
using System.Numerics;
using Vellmire.Game.Tests.Chapter1;

namespace Vellmire.Game.Tests.Chapter9;

/// <summary>Steady play makes no garbage: walking the tunnel back among its dead lamps and displaced things, short of the checkpoint.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class ReturnAllocationTests
{
    private const int WarmUpFrames = 30;
    private const int MeasuredFrames = 240;

    [Fact]
    public void Walking_down_the_tunnel_with_the_flashlight_on_allocates_nothing_per_frame()
    {
        var run = new ContentWorld(9);
        var bot = new TunnelBot(run, new KeyboardHands(run.World));
        var route = new ReturnRoute(run, bot);
        route.LightTheFlashlight();
        route.UpTheRoad();
        bot.LookAt(new Vector3(0.4f, 1.4f, 30f));
        Vector3 start = bot.Position;

        bot.Hands.Walk(1f);
        for (int i = 0; i < WarmUpFrames; i++)
        {
            run.Step();
        }
        run.CountFrameBytes();
        for (int i = 0; i < MeasuredFrames; i++)
        {
            bot.Hands.Walk(1f);
            run.Step();
        }

        // A bot stuck in place would make the zero below meaningless, so the walk must cover more
        // than 8 units, measured from before the warm-up.
        Assert.True(bot.Position.Z - start.Z > 8f, $"the walk did not get far: from {start} to {bot.Position}");
        Assert.True(run.FrameBytes == 0, $"{run.FrameBytes} bytes allocated in {run.CountedFrames.Allocating} of {MeasuredFrames} frames of walking");
    }
}
