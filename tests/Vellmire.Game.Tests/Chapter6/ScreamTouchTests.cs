/*
 * Plays chapter 6 on the Android platform with touch controls as the only input, using the same
 * ScreamRoute legs as the keyboard runs. The controls must be on screen before TouchHands is made.
 */
using Vellmire.Engine;
using Vellmire.Game.Flow;
using Vellmire.Game.Tests.Chapter1;

namespace Vellmire.Game.Tests.Chapter6;

[Collection(GameStaticsCollection.Name)]
public sealed class ScreamTouchTests
{
    [Fact]
    public void On_a_phone_the_woods_are_played_through_with_the_touch_controls_alone_walking_out_of_the_witchs_reach()
    {
        var run = new ContentWorld(6, platform: GM.Platform.Android);
        run.Run(0.5);
        Assert.True(run.Object("Control Mobil").ActiveInHierarchy, "the touch controls are not shown");
        var hands = new TouchHands(run.World);
        var bot = new TunnelBot(run, hands);
        var route = new ScreamRoute(run, bot);

        route.LightTheFlashlight();
        route.FirstFright();
        route.SecondFright();
        route.ToTheCrossing();
        route.LightTheLantern();
        // With null for the hands the route never turns sprinting on, so the player walks the
        // whole chase. That is why the witch may come as near as 1.5 m below, against 3 m for a
        // runner.
        route.OutrunTheWitch(null);

        Assert.True(route.Closest > 1.5f, $"the witch came within {route.Closest:0.0} m of a player walking straight for the cabin");
        run.RunUntil(() => run.Scenes.Started.Contains(7), 5, "chapter 7 to begin loading");
        Assert.Equal(7, run.Prefs.GetInt("nivel"));
        // These keys must have come through the touch controls: F for the flashlight, Mouse0 for
        // clicks.
        Assert.Contains(KeyCode.Mouse0, hands.KeysSeen);
        Assert.Contains(KeyCode.F, hands.KeysSeen);
        Assert.Empty(run.Errors);
    }
}
