using Vellmire.Engine;
using Vellmire.Game.Flow;
using Vellmire.Game.Tests.Chapter1;

namespace Vellmire.Game.Tests.Flow;

/// <summary>
/// Once a chapter is under way, a frame of looking about (flashlight switched on) makes no garbage: the
/// chapter's ambience, lights, effects and waiting set pieces reuse what they made. (Walking is pinned for
/// chapters 1 and 3 along their ways; wandering blindly here would set off the chapters' events.)
/// </summary>
[Collection(GameStaticsCollection.Name)]
public sealed class ChapterAllocationTests
{
    private const double Opening = 20;

    [Theory]
    [InlineData(2)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(8)]
    public void Looking_about_in_a_chapter_allocates_nothing_per_frame(int scene)
    {
        var run = new ContentWorld(scene);
        run.Run(Opening);
        Assert.True(GM.movePlayer, $"chapter {scene} has not let the player move after {Opening} s");
        var hands = new KeyboardHands(run.World);
        var bot = new TunnelBot(run, hands);
        bot.Press(KeyCode.F);
        LookAbout(run, hands, 6);

        run.CountFrameBytes();
        LookAbout(run, hands, 6);

        Assert.True(run.FrameBytes == 0, $"chapter {scene}: {run.FrameBytes} bytes allocated in {run.CountedFrames.Allocating} of {run.CountedFrames.All} frames of looking about");
    }

    /// <summary>Turns on the spot.</summary>
    private static void LookAbout(ContentWorld run, IHands hands, double seconds)
    {
        double end = run.World.Time.RealTimeSinceStartup + seconds;
        while (run.World.Time.RealTimeSinceStartup < end)
        {
            hands.Look(0.4f, 0f);
            run.Step();
        }
        hands.Rest();
    }
}
