using System.Numerics;
using Vellmire.Game.Tests.Chapter1;

namespace Vellmire.Game.Tests.Chapter3;

/// <summary>Steady play in the maze makes no garbage: the figure's patrol, chase and paths, hiding and footsteps reuse what they made.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class MazeAllocationTests
{
    private static readonly Vector3 EastPatrol = new(12.5f, 0f, 32.5f);

    [Fact]
    public void Walking_the_maze_being_chased_and_hiding_allocates_nothing_per_frame()
    {
        var run = new ContentWorld(3);
        run.Run(2.5);
        var bot = new TunnelBot(run, new KeyboardHands(run.World));
        var route = new MazeRoute(run, bot);
        route.LightTheFlashlight();
        Chased(run, route);
        Chased(run, route);

        run.CountFrameBytes();
        Chased(run, route);

        Assert.True(route.Hid >= 3, "the player did not hide from the figure each time");
        Assert.True(run.FrameBytes == 0, $"{run.FrameBytes} bytes allocated in {run.CountedFrames.Allocating} of {run.CountedFrames.All} frames of walking, being chased and hiding");
    }

    /// <summary>Walks out to the figure's beat until it gives chase, runs to a hiding place, waits it out and walks back to the corridor, hiding again if it must.</summary>
    private static void Chased(ContentWorld run, MazeRoute route)
    {
        route.GoTo(EastPatrol, hide: false, until: () => route.Threatened);
        Assert.True(route.Threatened, "the figure never came after the player");
        run.Run(0.1);
        Assert.True(route.Hide(), "there was no hiding place to reach ahead of it");
        route.LeaveTheHidingPlace();
        route.GoTo(MazeRoute.CorridorMouth);
    }
}
