/*
 * Plays the first chapter with a scripted bot until it holds the flashlight, then measures the
 * memory allocated while it walks straight ahead. The order matters: setup and warm-up frames run
 * before counting starts, so one-time allocations there stay out of the result.
 */
using System.Numerics;
using Vellmire.Game.SetPieces;

namespace Vellmire.Game.Tests.Chapter1;

/// <summary>Steady play makes no garbage: what a frame needs is made once and reused.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class TunnelAllocationTests
{
    private const int WarmUpFrames = 60;
    private const int MeasuredFrames = 360;

    [Fact]
    public void Walking_down_the_tunnel_with_the_flashlight_on_allocates_nothing_per_frame()
    {
        var run = new ContentWorld(1);
        run.RunUntil(() => ControladorNivel1.inicioDelJuego, 20, "play to begin");
        var bot = new TunnelBot(run, new KeyboardHands(run.World));
        new TunnelRoute(run, bot).TakeTheFlashlight();
        bot.WalkTo(new Vector3(0.5f, 0f, 0f));
        bot.LookAt(new Vector3(0.5f, 1.4f, 40f));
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

        // Guards against a hollow pass, since a blocked player might allocate nothing. The
        // distance includes the warm-up, so 8 units must be exceeded over 420 frames.
        Assert.True(bot.Position.Z - start.Z > 8f, $"the walk did not get far: from {start} to {bot.Position}");
        Assert.True(run.FrameBytes == 0, $"{run.FrameBytes} bytes allocated in {run.CountedFrames.Allocating} of {MeasuredFrames} frames of walking");
    }
}
