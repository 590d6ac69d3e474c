/*
 * Plays all of chapter 4 on the Android platform through TouchHands, using the same BoatRoute as
 * the keyboard tests. The route checks each leg; the test adds the shown touch controls, the start
 * of chapter 5 and the key codes seen.
 */
using Vellmire.Engine;
using Vellmire.Game.Flow;
using Vellmire.Game.Tests.Chapter1;

namespace Vellmire.Game.Tests.Chapter4;

[Collection(GameStaticsCollection.Name)]
public sealed class BoatTouchTests
{
    [Fact]
    public void On_a_phone_the_ship_is_played_through_with_the_touch_controls_alone()
    {
        var run = new ContentWorld(4, platform: GM.Platform.Android);
        run.Run(0.5);
        Assert.True(run.Object("Control Mobil").ActiveInHierarchy, "the touch controls are not shown");
        var hands = new TouchHands(run.World);
        var bot = new TunnelBot(run, hands);
        var route = new BoatRoute(run, bot);

        route.PlayThrough();

        run.RunUntil(() => run.Scenes.Started.Contains(5), 5, "chapter 5 to begin loading");
        Assert.Equal(5, run.Prefs.GetInt("nivel"));
        // Clicks work the doors and the lever, and F the flashlight.
        Assert.Contains(KeyCode.Mouse0, hands.KeysSeen);
        Assert.Contains(KeyCode.F, hands.KeysSeen);
        Assert.Empty(run.Errors);
    }
}
