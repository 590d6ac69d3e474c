/*
 * Lets the cutter kill the player in chapter 9, retries from the game-over screen and checks that
 * play resumes short of the wall with full health and objective 181. The wall legs are then played
 * in the reloaded chapter, which shows that the cutter can be set off and dodged after a death.
 */
using Vellmire.Engine;
using Vellmire.Game.Flow;
using Vellmire.Game.Player;
using Vellmire.Game.Tests.Chapter1;

namespace Vellmire.Game.Tests.Chapter9;

[Collection(GameStaticsCollection.Name)]
public sealed class ReturnRetryTests
{
    [Fact]
    public void Standing_in_the_cutters_way_kills_and_retrying_resumes_before_the_wall_with_the_wall_whole()
    {
        var run = new ContentWorld(9);
        var bot = new TunnelBot(run, new KeyboardHands(run.World));
        var route = new ReturnRoute(run, bot);
        route.LightTheFlashlight();
        route.UpTheRoad();
        route.ToTheWall();

        route.StandInTheCuttersWay();
        run.RunUntil(() => run.Object("Game Manager/CanvasMENU/GAME_OVER").ActiveInHierarchy, 6, "the game-over screen");
        // The scene is "9" before and after the retry, so the old manager's death marks the
        // reload.
        SceneObject firstManager = run.Object("Game Manager");
        run.Click("Game Manager/CanvasMENU/GAME_OVER/Retry");
        run.RunUntil(() => !firstManager.IsAlive, 6, "chapter 9 to load again");
        run.Run(0.5);

        Assert.Equal("9", run.ActiveScene);
        Assert.InRange(bot.Position.Z, 14f, 16f);
        Assert.Equal(100f, run.Get<ORV_PlayerHealth>("Player").Health);
        Assert.True(run.Active("Tunnel/Wall/Intact"), "the wall came back broken");
        Assert.Equal(181, route.Objective);
        // No key is pressed after the retry: the flashlight has to come out by itself.
        run.Run(1.5);
        Assert.True(run.Get<ORV_Flashlight>("Player").usingFlashlight, "the flashlight was not drawn again");
        route.ToTheWall();
        route.OutOfTheCuttersWay();
        route.ThroughTheWall();
        Assert.Empty(run.Errors);
    }
}
