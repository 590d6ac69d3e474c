/*
 * Plays chapter 5 with keyboard hands, once through to chapter 6 and once into a death in the
 * clock room. TimeRoute holds the legs and their checks. The second test calls only the legs
 * around the alarm, retries from the game-over screen and then plays the same legs again to show
 * that the countdown starts afresh.
 */
using Vellmire.Engine;
using Vellmire.Engine.Animation;
using Vellmire.Game.Flow;
using Vellmire.Game.Tests.Chapter1;

namespace Vellmire.Game.Tests.Chapter5;

[Collection(GameStaticsCollection.Name)]
public sealed class TimePlayTests
{
    [Fact]
    public void The_clockmakers_house_is_played_from_the_hall_through_both_puzzles_to_chapter_six()
    {
        var run = new ContentWorld(5);
        var bot = new TunnelBot(run, new KeyboardHands(run.World));
        var route = new TimeRoute(run, bot);
        bot.Wait(0.5);

        route.PlayThrough();

        run.RunUntil(() => run.Scenes.Started.Contains(6), 5, "chapter 6 to begin loading");
        Assert.Equal(6, run.Prefs.GetInt("nivel"));
        run.RunUntil(() => run.ActiveScene == "6", 10, "chapter 6 to load");
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void Staying_in_the_clock_room_through_the_alarm_kills_and_retrying_resumes_before_it()
    {
        var run = new ContentWorld(5);
        var bot = new TunnelBot(run, new KeyboardHands(run.World));
        var route = new TimeRoute(run, bot);
        route.IntoTheClockRoom();

        route.StayInTheClockRoom();
        run.RunUntil(() => run.Find("DeadPlayer") is not null, 4, "the dead player");
        run.RunUntil(() => run.Object("Game Manager/CanvasMENU/GAME_OVER").ActiveInHierarchy, 6, "the game-over screen");
        // Kept from before the click, since its death is the sign that the scene was reloaded; the
        // scene's name is 5 either way.
        SceneObject firstManager = run.Object("Game Manager");
        run.Click("Game Manager/CanvasMENU/GAME_OVER/Retry");
        run.RunUntil(() => !firstManager.IsAlive, 6, "chapter 5 to load again");
        run.Run(0.5);

        Assert.Equal("5", run.ActiveScene);
        Assert.InRange(bot.Position.Z, 5.5f, 7.5f);
        Assert.Equal(100f, run.Get<ORV_PlayerHealth>("Player").Health);
        // The alarm opens this door, so it must be shut again for the second run to mean anything.
        Assert.Equal("Shut", run.Get<Animator>("Gallery door").CurrentStateName);
        route.IntoTheClockRoom();
        route.RunFromTheAlarm();
        // Only the alarm was outrun, so chapter 6 must not be saved as reached.
        Assert.NotEqual(6, run.Prefs.GetInt("nivel"));
    }
}
