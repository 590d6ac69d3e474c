/*
 * Plays chapter 8 on the Android platform in two stages. Keyboard hands sit through the opening
 * flight, where WatchTheFlight asserts that the touch controls are hidden, and touch hands then
 * play the remaining legs until chapter 9 begins to load.
 */
using Vellmire.Engine;
using Vellmire.Game.Flow;
using Vellmire.Game.Tests.Chapter1;

namespace Vellmire.Game.Tests.Chapter8;

[Collection(GameStaticsCollection.Name)]
public sealed class HospitalTouchTests
{
    [Fact]
    public void On_a_phone_the_hospital_is_played_through_with_the_touch_controls_shown_only_after_the_flight()
    {
        var run = new ContentWorld(8, platform: GM.Platform.Android);
        var route = new HospitalRoute(run, new TunnelBot(run, new KeyboardHands(run.World)));
        route.WatchTheFlight();
        Assert.True(run.Object("Control Mobil").ActiveInHierarchy, "the touch controls are not shown after the flight");
        var hands = new TouchHands(run.World);
        var bot = new TunnelBot(run, hands);
        // A HospitalRoute keeps the bot it was built with, so changing hands takes a new route
        // over the same world.
        route = new HospitalRoute(run, bot);

        route.IntoTheWard();
        route.TakeTheScalpel();
        route.TakeTheOtherTwo();
        route.LayThemOnTheTray();
        route.FaceTheGirl();
        route.ToTheStation();

        run.RunUntil(() => run.Scenes.Started.Contains(9), 5, "chapter 9 to begin loading");
        Assert.Equal(9, run.Prefs.GetInt("nivel"));
        Assert.Contains(KeyCode.Mouse0, hands.KeysSeen);
        Assert.Empty(run.Errors);
    }
}
