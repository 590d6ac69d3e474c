/*
 * Plays chapter 2 through with the keyboard, and plays it again with a death in the attic and a
 * retry. StormRoute walks the legs and asserts what each one changed, while the tests check the
 * Objective row between legs, the scene loads and the saved "nivel". The legs must run in the
 * chapter's order, since each starts where the one before left the player.
 */
using System.Numerics;
using Vellmire.Engine;
using Vellmire.Engine.Animation;
using Vellmire.Engine.Audio;
using Vellmire.Game.Flow;
using Vellmire.Game.Scripting;
using Vellmire.Game.Tests.Chapter1;

namespace Vellmire.Game.Tests.Chapter2;

[Collection(GameStaticsCollection.Name)]
public sealed class StormPlayTests
{
    [Fact]
    public void The_farmhouse_is_played_from_the_yard_to_the_attic_and_chapter_three()
    {
        var run = new ContentWorld(2);
        var bot = new TunnelBot(run, new KeyboardHands(run.World));
        var route = new StormRoute(run, bot);
        bot.Wait(0.5);
        foreach (string source in new[] { "Storm/Wind", "Storm/Rain", "Ground floor/Living room window/Rain" })
        {
            Assert.True(run.Get<AudioSource>(source).isPlaying, $"{source} is silent");
        }

        Objective objective = run.Get<Objective>("Objective");
        Assert.Equal(110, objective.row);
        route.LightTheFlashlight();
        route.IntoTheHall();
        Assert.Equal(111, objective.row);
        route.SeeTheTelevision();
        route.IntoTheKitchen();
        route.SwitchTheLamp();
        route.AnswerThePhone();
        Assert.Equal(112, objective.row);
        route.TryTheFrontDoor();
        route.WaitOutTheKnocking();
        Assert.Equal(113, objective.row);
        // WaitOutTheKnocking adds a force only when it differs from the last one, so frames
        // reading 1, 1, 2, 3, 3, 4 would give 1, 2, 3, 4. Later values are left unchecked.
        Assert.Equal([1, 2, 3, 4], route.Forces.Take(4));
        AudioSource cellarDoor = run.Get<AudioSource>("Cellar door");
        double quietUntil = run.World.Time.GameTime + 20;
        // Checks at each step for 20 seconds of game time, so that even a short replay of the
        // door's sound is caught.
        while (run.World.Time.GameTime < quietUntil)
        {
            run.Step();
            Assert.False(cellarDoor.isPlaying, "the open cellar door was heard opening again");
        }
        route.DownToTheCellar();
        Assert.Equal(114, objective.row);
        Assert.Null(run.Find("Volumes/Cellar stairs"));
        Assert.True(run.Get<AudioSource>("Cellar/Storm above").isPlaying, "the cellar is silent");
        route.ClimbToTheAttic();
        Assert.Equal(115, objective.row);
        route.ThroughTheAttic();

        // Row 3 must be in "nivel" by the time the load starts, so it is read before waiting for
        // the new scene to become active.
        run.RunUntil(() => run.Scenes.Started.Contains(3), 5, "chapter 3 to begin loading");
        Assert.Equal(3, run.Prefs.GetInt("nivel"));
        run.RunUntil(() => run.ActiveScene == "3", 10, "chapter 3 to load");
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void Falling_through_the_attic_floor_kills_and_retrying_resumes_at_the_top_of_the_ladder()
    {
        var run = new ContentWorld(2);
        var bot = new TunnelBot(run, new KeyboardHands(run.World));
        var route = new StormRoute(run, bot);
        // The flashlight, television, lamp and front door legs are left out; row 115 is still
        // reached without them.
        route.IntoTheHall();
        route.IntoTheKitchen();
        route.AnswerThePhone();
        route.WaitOutTheKnocking();
        route.DownToTheCellar();
        route.ClimbToTheAttic();

        route.IntoTheBrokenFloor();
        run.RunUntil(() => run.Find("DeadPlayer") is not null, 4, "the player to die in the fall");
        Assert.Null(run.World.Find("Player"));
        run.RunUntil(() => run.Object("Game Manager/CanvasMENU/GAME_OVER").ActiveInHierarchy, 6, "the game-over screen");
        // The retry loads a scene with the same name, so ActiveScene reads "2" before and after.
        // Only the death of the old manager shows that the reload took place.
        SceneObject firstManager = run.Object("Game Manager");

        run.Click("Game Manager/CanvasMENU/GAME_OVER/Retry");
        run.RunUntil(() => !firstManager.IsAlive, 6, "chapter 2 to load again");

        Assert.Equal("2", run.ActiveScene);
        // One entry for the world's own start in chapter 2 and one for the retry.
        Assert.Equal([2, 2], run.Scenes.Started);
        run.Run(0.5);
        Vector3 resumed = run.Object("Player").Transform.Position;
        Assert.True(Vector3.Distance(resumed, run.Object("Checkpoint attic").Transform.Position) < 0.5f, $"the retry starts at {resumed}, not at the top of the ladder");
        Assert.Equal(100f, run.Get<ORV_PlayerHealth>("Player").Health);
        Assert.Equal(115, run.Get<Objective>("Objective").row);
        Assert.NotEqual(3, run.Prefs.GetInt("nivel"));

        // The route looks its objects up by path on each call, so it can go on with the reloaded
        // scene's player.
        route.ThroughTheAttic();
        run.RunUntil(() => run.Scenes.Started.Contains(3), 5, "chapter 3 to begin loading after the retry");
    }
}
