/*
 * Plays chapter 7 on the Android platform from start to finish with a bot that acts through
 * TouchHands, then checks that chapter 8 begins to load with "nivel" stored as 8. The route's legs
 * share one world and run in story order.
 */
using Vellmire.Engine;
using Vellmire.Game.Flow;
using Vellmire.Game.Tests.Chapter1;

namespace Vellmire.Game.Tests.Chapter7;

[Collection(GameStaticsCollection.Name)]
public sealed class BarTouchTests
{
    [Fact]
    public void On_a_phone_the_bar_is_played_through_with_the_touch_controls_alone()
    {
        var run = new ContentWorld(7, platform: GM.Platform.Android);
        run.Run(0.5);
        Assert.True(run.Object("Control Mobil").ActiveInHierarchy, "the touch controls are not shown");
        var hands = new TouchHands(run.World);
        var bot = new TunnelBot(run, hands);
        var route = new BarRoute(run, bot);

        route.LightTheFlashlight();
        route.GoInside();
        route.AnswerThePhone();
        route.SolveTheLamps();
        route.SearchTheBackRoom();
        route.SetTheGem();
        route.CrankTheCage();
        route.TakeTheKeyAndRun();

        run.RunUntil(() => run.Scenes.Started.Contains(8), 5, "chapter 8 to begin loading");
        Assert.Equal(8, run.Prefs.GetInt("nivel"));
        // Both keys must be among those the touch hands saw, so reaching chapter 8 without either
        // one would still fail.
        Assert.Contains(KeyCode.Mouse0, hands.KeysSeen);
        Assert.Contains(KeyCode.F, hands.KeysSeen);
        Assert.Empty(run.Errors);
    }
}
