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
}
