/*
 * Plays chapter 5 on the Android platform through TouchHands, calling the legs of TimeRoute one by
 * one instead of PlayThrough. The pocket watch and the close look at the sketch are left out,
 * which shows that the chapter can be finished without either.
 */
using Vellmire.Engine;
using Vellmire.Game.Flow;
using Vellmire.Game.Tests.Chapter1;

namespace Vellmire.Game.Tests.Chapter5;

[Collection(GameStaticsCollection.Name)]
public sealed class TimeTouchTests
{
    [Fact]
    public void On_a_phone_the_clockmakers_house_is_played_through_with_the_touch_controls_alone()
    {
        var run = new ContentWorld(5, platform: GM.Platform.Android);
        run.Run(0.5);
        Assert.True(run.Object("Control Mobil").ActiveInHierarchy, "the touch controls are not shown");
        var hands = new TouchHands(run.World);
        var bot = new TunnelBot(run, hands);
        var route = new TimeRoute(run, bot);

        route.LightTheFlashlight();
        route.IntoTheClockRoom();
        route.RunFromTheAlarm();
        route.OutliveTheSequence();
        // Works without the sketch because the route already holds the number of clicks for each
        // painting.
        route.HangThePaintings();
        route.PastTheScreamingPainting();
        route.SetTheDials();
        route.UpTheWorkshopStairs();

        run.RunUntil(() => run.Scenes.Started.Contains(6), 5, "chapter 6 to begin loading");
        Assert.Equal(6, run.Prefs.GetInt("nivel"));
        Assert.Contains(KeyCode.Mouse0, hands.KeysSeen);
        Assert.Empty(run.Errors);
    }
}
