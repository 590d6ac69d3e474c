/*
 * Plays the opening of chapter 3 on the Android platform with TouchHands driving the TunnelBot, so
 * no keyboard hands take part. MazeRoute walks its legs in order, and the test then checks two
 * route counters, the key codes the touch hands saw and an empty error list.
 */
using Vellmire.Engine;
using Vellmire.Game.Flow;
using Vellmire.Game.Tests.Chapter1;

namespace Vellmire.Game.Tests.Chapter3;

[Collection(GameStaticsCollection.Name)]
public sealed class MazeTouchTests
{
    [Fact]
    public void On_a_phone_the_note_the_corridor_and_a_gem_are_reached_with_the_touch_controls_alone()
    {
        var run = new ContentWorld(3, platform: GM.Platform.Android);
        run.Run(2.5);
        Assert.True(run.Object("Control Mobil").ActiveInHierarchy, "the touch controls are not shown");
        var hands = new TouchHands(run.World);
        var bot = new TunnelBot(run, hands);
        var route = new MazeRoute(run, bot);

        route.LightTheFlashlight();
        route.ReadTheNote();
        Assert.True(route.WalkUpTheCorridor(), "the corridor let the player through the first time");
        route.TakeGem("Maze play/Green/Gem");

        Assert.Equal(1, route.Counter(0));
        Assert.Equal(1, route.Counter(1));
        // All three codes must have been seen, so a route that got by without one of these
        // controls fails.
        Assert.Contains(KeyCode.Mouse0, hands.KeysSeen);
        Assert.Contains(KeyCode.Mouse1, hands.KeysSeen);
        Assert.Contains(KeyCode.F, hands.KeysSeen);
        Assert.Empty(run.Errors);
    }
}
