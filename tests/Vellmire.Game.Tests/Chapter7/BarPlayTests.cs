/*
 * Plays chapter 7 through to chapter 8, and separately lets the creature kill the player to check
 * the retry. Both tests string together BarRoute's legs, whose order matters because several of
 * them assert the objective left by the one before. The flashlight and the jukebox are optional
 * legs, left out of the second test.
 */
using System.Numerics;
using Vellmire.Engine;
using Vellmire.Game.Flow;
using Vellmire.Game.Tests.Chapter1;

namespace Vellmire.Game.Tests.Chapter7;

[Collection(GameStaticsCollection.Name)]
public sealed class BarPlayTests
{
    [Fact]
    public void The_bar_is_played_from_the_road_through_the_lamps_and_the_cage_to_the_yard_and_chapter_eight()
    {
        var run = new ContentWorld(7);
        var bot = new TunnelBot(run, new KeyboardHands(run.World));
        var route = new BarRoute(run, bot);
        bot.Wait(0.5);

        route.LightTheFlashlight();
        route.GoInside();
        route.AnswerThePhone();
        route.PlayTheJukebox();
        route.SolveTheLamps();
        route.SearchTheBackRoom();
        route.SetTheGem();
        route.CrankTheCage();
        route.TakeTheKeyAndRun();

        run.RunUntil(() => run.Scenes.Started.Contains(8), 5, "chapter 8 to begin loading");
        Assert.Equal(8, run.Prefs.GetInt("nivel"));
        run.RunUntil(() => run.ActiveScene == "8", 10, "chapter 8 to load");
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void Standing_by_the_cage_the_creature_kills_and_the_retry_starts_at_the_cellar_checkpoint()
    {
        var run = new ContentWorld(7);
        var bot = new TunnelBot(run, new KeyboardHands(run.World));
        var route = new BarRoute(run, bot);
        route.GoInside();
        route.AnswerThePhone();
        route.SolveTheLamps();
        route.SearchTheBackRoom();
        route.SetTheGem();
        route.CrankTheCage();

        // The player stays at the crank where the last leg left him. The first wound and the death
        // are waited for apart, so a failure tells which of them did not come.
        run.RunUntil(() => route.Health < 100f, 10, "the creature to strike");
        run.RunUntil(() => run.Find("DeadPlayer") is not null, 20, "the creature to kill the player");
        Assert.Null(run.World.Find("Player"));
        run.RunUntil(() => run.Object("Game Manager/CanvasMENU/GAME_OVER").ActiveInHierarchy, 6, "the game-over screen");
        SceneObject firstManager = run.Object("Game Manager");

        run.Click("Game Manager/CanvasMENU/GAME_OVER/Retry");
        run.RunUntil(() => !firstManager.IsAlive, 6, "chapter 7 to load again");
        Assert.Equal("7", run.ActiveScene);
        run.Run(0.5);
        Vector3 at = run.Object("Player").Transform.Position;
        // This range starts at the 6.5 that CrankTheCage tests, so the leg below knows it is
        // already in the cellar and skips the walk in.
        Assert.InRange(at.X, 6.5f, 8f);
        Assert.InRange(at.Z, 5f, 7f);
        Assert.Equal(100f, route.Health);
        // 175 is the objective set by the gem, before the release makes it 176, so the retry goes
        // back to before the cranking.
        Assert.Equal(175, route.Objective);
        Assert.NotEqual(8, run.Prefs.GetInt("nivel"));

        // The same route serves after the reload because it looks objects up by path at each use
        // and keeps no reference to the old scene.
        route.CrankTheCage();
        route.TakeTheKeyAndRun();
    }
}
