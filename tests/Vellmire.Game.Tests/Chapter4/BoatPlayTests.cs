/*
 * Plays chapter 4 with keyboard hands, once to its end and once into a death and a retry. Both
 * tests build a ContentWorld, a TunnelBot and a BoatRoute on top of it, and let the route's legs
 * do the walking and most of the checking. The retry test runs the first legs only, dies in the
 * corridor, and then goes on with the same route object in the reloaded scene.
 */
using System.Numerics;
using Vellmire.Engine;
using Vellmire.Engine.Audio;
using Vellmire.Game.Flow;
using Vellmire.Game.SetPieces;
using Vellmire.Game.Tests.Chapter1;

namespace Vellmire.Game.Tests.Chapter4;

[Collection(GameStaticsCollection.Name)]
public sealed class BoatPlayTests
{
    [Fact]
    public void The_ship_is_played_from_the_quay_to_the_lower_decks_way_out_and_chapter_five()
    {
        var run = new ContentWorld(4);
        var bot = new TunnelBot(run, new KeyboardHands(run.World));
        var route = new BoatRoute(run, bot);
        bot.Wait(0.5);
        foreach (string source in new[] { "Quay/Lapping", "Deck/Creaking" })
        {
            Assert.True(run.Get<AudioSource>(source).isPlaying, $"{source} is silent");
        }

        route.PlayThrough();

        run.RunUntil(() => run.Scenes.Started.Contains(5), 5, "chapter 5 to begin loading");
        // The saved chapter number is already 5 once loading begins, before the active scene
        // changes.
        Assert.Equal(5, run.Prefs.GetInt("nivel"));
        run.RunUntil(() => run.ActiveScene == "5", 10, "chapter 5 to load");
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void Standing_still_before_the_cutter_kills_and_retrying_starts_at_the_corridor_checkpoint()
    {
        var run = new ContentWorld(4);
        var bot = new TunnelBot(run, new KeyboardHands(run.World));
        var route = new BoatRoute(run, bot);
        route.Board();
        route.ThroughTheBridge();
        // Stops just past the point where the cutter is set off, at about 21.5, and stays in its
        // way.
        bot.WalkTo(new Vector3(0f, 0f, 21.6f), within: 0.3f);

        run.RunUntil(() => run.Find("DeadPlayer") is not null, 6, "the cutter to reach the player");
        Assert.Null(run.World.Find("Player"));
        run.RunUntil(() => run.Object("Game Manager/CanvasMENU/GAME_OVER").ActiveInHierarchy, 6, "the game-over screen");
        // The scene is named 4 both before and after the retry, so the reload is recognised by
        // this old object dying. It must be fetched before the click.
        SceneObject firstManager = run.Object("Game Manager");

        run.Click("Game Manager/CanvasMENU/GAME_OVER/Retry");
        run.RunUntil(() => !firstManager.IsAlive, 6, "chapter 4 to load again");
        Assert.Equal("4", run.ActiveScene);
        run.Run(0.5);
        Vector3 at = run.Object("Player").Transform.Position;
        Assert.InRange(at.Z, 16f, 17.2f);
        Assert.Equal(100f, run.Get<ORV_PlayerHealth>("Player").Health);
        // The corridor raises the row to 82, so 81 shows that the retry went back to the state
        // before the chase.
        Assert.Equal(81, route.Objective);
        Assert.False(run.Get<Trampa_2>("Corridor run/Cutter").muevete);
        Assert.NotEqual(5, run.Prefs.GetInt("nivel"));

        // Runs the chase again to show that the door, the cutter and its trigger work after a
        // reload.
        route.OutrunTheCutter();
    }
}
