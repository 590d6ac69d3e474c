/*
 * Plays chapter 9 on the Android platform with touch hands. It calls the same legs as
 * ReturnRoute.PlayThrough, but one by one, so that it can check the touch controls in between:
 * shown at the start and hidden once the last shot has the view.
 */
using Vellmire.Engine;
using Vellmire.Game.Flow;
using Vellmire.Game.Tests.Chapter1;

namespace Vellmire.Game.Tests.Chapter9;

[Collection(GameStaticsCollection.Name)]
public sealed class ReturnTouchTests
{
    [Fact]
    public void On_a_phone_the_return_is_played_with_the_touch_controls_which_the_last_shot_puts_away()
    {
        var run = new ContentWorld(9, platform: GM.Platform.Android);
        var hands = new TouchHands(run.World);
        var route = new ReturnRoute(run, new TunnelBot(run, hands));
        run.Run(0.5);
        Assert.True(run.Active("Game Manager/Control Mobil"), "no touch controls on a phone");

        route.LightTheFlashlight();
        route.UpTheRoad();
        route.ToTheWall();
        route.OutOfTheCuttersWay();
        route.ThroughTheWall();
        route.TryTheFalseDoor();
        route.TryTheLockedDoor();
        route.ThroughTheRoom();
        route.OutToTheRoad();
        // This has to come before WatchTheLastShot, which returns only when the ending has
        // replaced the chapter.
        Assert.False(run.Active("Game Manager/Control Mobil"), "the touch controls show over the last shot");
        route.WatchTheLastShot();

        Assert.Contains(KeyCode.Mouse0, hands.KeysSeen);
        Assert.Empty(run.Errors);
    }
}
