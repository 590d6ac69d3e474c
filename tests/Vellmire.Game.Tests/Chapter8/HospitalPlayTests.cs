/*
 * Plays chapter 8 with keyboard hands, once straight through to chapter 9 and once into a death by
 * the girl followed by a retry. HospitalRoute asserts the result of each leg as it goes, so the
 * tests add only the checks on loading, stored progress and the state after the retry.
 */
using Vellmire.Game.Flow;
using Vellmire.Game.Tests.Chapter1;

namespace Vellmire.Game.Tests.Chapter8;

[Collection(GameStaticsCollection.Name)]
public sealed class HospitalPlayTests
{
    [Fact]
    public void The_hospital_is_played_from_the_opening_flight_through_the_tray_and_the_girl_to_chapter_nine()
    {
        var run = new ContentWorld(8);
        var bot = new TunnelBot(run, new KeyboardHands(run.World));
        var route = new HospitalRoute(run, bot);

        route.PlayThrough();

        run.RunUntil(() => run.Scenes.Started.Contains(9), 5, "chapter 9 to begin loading");
        Assert.Equal(9, run.Prefs.GetInt("nivel"));
        // Started only shows that loading has begun. Waiting for the active scene lets the check
        // on errors cover the load itself.
        run.RunUntil(() => run.ActiveScene == "9", 10, "chapter 9 to load");
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void Going_near_the_girl_kills_and_retrying_resumes_before_the_ward()
    {
        var run = new ContentWorld(8);
        var bot = new TunnelBot(run, new KeyboardHands(run.World));
        var route = new HospitalRoute(run, bot);
        route.WatchTheFlight();
        route.IntoTheWard();
        route.TakeTheScalpel();

        route.GoNearTheGirl();
        run.RunUntil(() => run.Find("DeadPlayer") is not null, 6, "the dead player");
        run.RunUntil(() => run.Object("Game Manager/CanvasMENU/GAME_OVER").ActiveInHierarchy, 6, "the game-over screen");
        // The retry loads the same chapter, so the scene name is "8" before and after. The death
        // of the first manager is what shows that the reload took place.
        Engine.SceneObject firstManager = run.Object("Game Manager");
        run.Click("Game Manager/CanvasMENU/GAME_OVER/Retry");
        run.RunUntil(() => !firstManager.IsAlive, 6, "chapter 8 to load again");
        run.Run(0.5);

        Assert.Equal("8", run.ActiveScene);
        Assert.InRange(bot.Position.Z, 6f, 8f);
        Assert.Equal(100f, run.Get<ORV_PlayerHealth>("Player").Health);
        Assert.True(run.Active("Ward/Girl picture/Picture"), "the girl is still out of her picture");
        // WatchTheFlight cannot be used again here: it expects the player at z 0.9 to 1.1, and the
        // retry resumes between 6 and 8.
        run.RunUntil(() => run.Find("Opening flight") is null, 14, "the flight to hand over again");
        route.IntoTheWard();
        route.TakeTheScalpel();
        Assert.NotEqual(9, run.Prefs.GetInt("nivel"));
    }
}
