/*
 * Plays chapter 6 from start to finish in a simulated world and checks the chase, the retry after
 * a death and the locked cabin door. Each test builds its own ContentWorld, gives a TunnelBot a
 * set of hands to drive, and for the two long runs lets a ScreamRoute walk the legs in story
 * order. The route asserts what each leg changes, while the tests check what lies beyond it, such
 * as the witch's distance, the saved chapter number and the scene that loads.
 */
using System.Numerics;
using Vellmire.Engine;
using Vellmire.Engine.Animation;
using Vellmire.Engine.Audio;
using Vellmire.Game.Flow;
using Vellmire.Game.SetPieces;
using Vellmire.Game.Tests.Chapter1;

namespace Vellmire.Game.Tests.Chapter6;

/// <summary>
/// xUnit runs the classes of one collection one after another, never side by side.
/// </summary>
[Collection(GameStaticsCollection.Name)]
public sealed class ScreamPlayTests
{
    [Fact]
    public void The_woods_are_played_from_the_path_through_the_frights_and_the_witch_to_the_cabin_and_chapter_seven()
    {
        var run = new ContentWorld(6);
        var hands = new SprintingHands(run.World);
        var bot = new TunnelBot(run, hands);
        var route = new ScreamRoute(run, bot);
        bot.Wait(0.5);
        foreach (string source in new[] { "Ambience/Pines", "Ambience/Owl far" })
        {
            Assert.True(run.Get<AudioSource>(source).isPlaying, $"{source} is silent");
        }

        route.LightTheFlashlight();
        route.FirstFright();
        route.SecondFright();
        route.ToTheCrossing();
        route.LightTheLantern();
        route.OutrunTheWitch(hands);

        Assert.True(route.Closest > 3f, $"the witch came within {route.Closest:0.0} m of a player running for the cabin");
        // Closest starts at infinity and is only lowered while the bot runs from the witch, so
        // this upper bound also fails when no distance was ever measured.
        Assert.True(route.Closest < 12f, $"the witch never came nearer than {route.Closest:0.0} m");
        Assert.Equal(100f, run.Get<ORV_PlayerHealth>("Player").Health);
        // The load is watched in two stages: chapter 7 is first listed as started, with "nivel"
        // already 7, and only later becomes the active scene.
        run.RunUntil(() => run.Scenes.Started.Contains(7), 5, "chapter 7 to begin loading");
        Assert.Equal(7, run.Prefs.GetInt("nivel"));
        run.RunUntil(() => run.ActiveScene == "7", 10, "chapter 7 to load");
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void A_player_who_stands_before_the_witch_is_killed_and_the_retry_puts_him_at_the_crossing_before_the_chase()
    {
        var run = new ContentWorld(6);
        var hands = new SprintingHands(run.World);
        var bot = new TunnelBot(run, hands);
        var route = new ScreamRoute(run, bot);
        route.LightTheFlashlight();
        route.ToTheCrossing();
        route.LightTheLantern();

        route.StandBeforeTheWitch();
        Assert.NotNull(run.Find("DeadPlayer"));
        run.RunUntil(() => run.Object("Game Manager/CanvasMENU/GAME_OVER").ActiveInHierarchy, 8, "the game-over screen");
        // The reloaded scene is also called "6", so its name cannot show that a reload took place.
        // The old manager is kept from before the click, and its death is the sign.
        SceneObject firstManager = run.Object("Game Manager");
        run.Click("Game Manager/CanvasMENU/GAME_OVER/Retry");
        run.RunUntil(() => !firstManager.IsAlive, 6, "chapter 6 to load again");

        Assert.Equal("6", run.ActiveScene);
        run.Run(0.5);
        Vector3 at = run.Object("Player").Transform.Position;
        Assert.True(at.Z is > 37f and < 40f, $"the retry starts at {at}, not at the crossing");
        Assert.Equal(100f, run.Get<ORV_PlayerHealth>("Player").Health);
        Assert.False(run.Object("Witch").ActiveSelf, "the witch is already up");
        Assert.False(run.Get<PuertaBruja>("Cabin door").activarEvento);
        Assert.Equal(141, run.Get<Vellmire.Game.Scripting.Objective>("Objective").row);
        // The death must not have advanced the saved chapter, so that the 7 read at the end can
        // only come from the second chase.
        Assert.NotEqual(7, run.Prefs.GetInt("nivel"));

        // A new route starts Closest at infinity again. The hands are carried over with Sprint
        // still off, as standing before the witch never sets it.
        bot = new TunnelBot(run, hands);
        route = new ScreamRoute(run, bot);
        route.LightTheLantern();
        route.OutrunTheWitch(hands);
        run.RunUntil(() => run.Scenes.Started.Contains(7), 5, "chapter 7 to begin loading");
        Assert.Equal(7, run.Prefs.GetInt("nivel"));
    }

    [Fact]
    public void The_cabin_door_only_rattles_before_the_lantern_is_lit_and_the_porch_does_not_open_it()
    {
        var run = new ContentWorld(6);
        var bot = new TunnelBot(run, new KeyboardHands(run.World));
        // Puts the player past the crossing without touching the lantern, so the cabin is reached
        // with its event still unset.
        run.Object("Player").Transform.Position = new Vector3(0f, 0.95f, 66f);
        run.Run(0.5);

        bot.WalkTo(new Vector3(0f, 0f, 73.1f), within: 0.3f);
        bot.ClickAt(new Vector3(0.2f, 1.3f, 74f));
        bot.Wait(0.5);

        Assert.Equal("Shut", run.Get<Animator>("Cabin door").CurrentStateName);
        AudioSource door = run.Get<AudioSource>("Cabin door");
        // The locked-door clip proves that the click reached the door; a door that is merely shut
        // would look the same after a missed click.
        Assert.Same(run.World.Assets.Get<AudioClip>("sfx/door-locked"), door.clip);
        Assert.False(run.Object("Witch").ActiveSelf);
        Assert.Empty(run.Errors);
    }
}
