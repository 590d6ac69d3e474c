/*
 * Checks which cellar state a checkpoint saves and a retry brings back, for a cage part cranked
 * and for one already opened. Each test reaches the cellar, changes the cage, walks through the
 * checkpoint again to record the change, then dies and retries. Each ends by playing the rest of
 * the chapter, which shows that the restored state can still be finished.
 */
using System.Numerics;
using Vellmire.Engine;
using Vellmire.Game.Flow;
using Vellmire.Game.SetPieces;
using Vellmire.Game.Tests.Chapter1;

namespace Vellmire.Game.Tests.Chapter7;

/// <summary>A retry from the cellar's checkpoint finds the cage, its handle, the gem slot and the key as they were when the checkpoint was last reached.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class BarRetryTests
{
    private const string GameOver = "Game Manager/CanvasMENU/GAME_OVER";

    /// <summary>
    /// Both counts stay below the fourth turn, which releases the creature.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void A_retry_finds_the_handle_fitted_and_the_turns_made_and_the_cage_cranks_on(int turns)
    {
        (ContentWorld run, BarRoute route) = InTheCellar();
        TunnelBot bot = route.Bot;
        Vector3 crank = run.Object("Cellar/Cage/Crank").Transform.Position;
        bot.WalkTo(new Vector3(10.6f, 0f, 6.4f), within: 0.3f);
        for (int turn = 0; turn < turns; turn++)
        {
            bot.ClickAt(crank);
            bot.Wait(1.4);
        }
        // The first pass saved the cage with no turns made. Without this second pass, the case
        // with two turns would come back with none.
        BackThroughTheCheckpoint(route);

        Retry(run);

        Jaula cage = run.Get<Jaula>("Cellar/Cage");
        Assert.True(cage.tengoPalanca && run.Object("Cellar/Cage/Crank/Handle").ActiveSelf, "the crank handle is gone after the retry");
        Assert.Equal(turns, cage.pasoPalanca);
        Assert.False(run.Object("Creature").ActiveSelf);
        Assert.False(run.Object("Cage key").ActiveSelf);
        Assert.True(run.Object("Gem slot/Gem").ActiveSelf, "the gem is no longer in its slot");
        Assert.Equal(175, route.Objective);

        // Carries on from the restored count: after two turns only the third and fourth are
        // clicked.
        route.CrankTheCage();
        route.TakeTheKeyAndRun();
    }

    [Fact]
    public void A_retry_after_the_creature_was_released_finds_the_cage_open_the_creature_out_and_the_key_there()
    {
        (ContentWorld run, BarRoute route) = InTheCellar();
        route.CrankTheCage();
        BackThroughTheCheckpoint(route);

        Retry(run);

        // An opened cage comes back without its Jaula component. CrankTheCage reads that
        // component, so it cannot be used from here on.
        Assert.Null(run.Object("Cellar/Cage").GetComponent<Jaula>());
        Assert.True(run.Object("Cellar/Cage/Crank/Handle").ActiveSelf);
        float gate = run.Object("Cellar/Cage/Gate").Transform.LocalEulerAngles.Y;
        // The same open angle may be read as -110 or as 250 degrees, since -110 + 360 = 250.
        Assert.True(MathF.Abs(gate - 250f) < 5f || MathF.Abs(gate + 110f) < 5f, $"the cage's gate stands at {gate} degrees, not open");
        Assert.True(run.Object("Creature").ActiveSelf, "the creature is back in its cage");
        Assert.True(run.Object("Cage key").ActiveSelf, "the key is gone");
        Assert.Equal(176, route.Objective);
        // Normally the player is still beside the crank when the key appears. After a retry he
        // starts at the doorway and has to walk within reach of it first.
        route.Bot.WalkTo(new Vector3(10.4f, 0f, 6.6f), within: 0.3f);
        route.TakeTheKeyAndRun();
    }

    /// <summary>Plays up to the cellar, reaching its checkpoint with the handle in hand.</summary>
    private static (ContentWorld Run, BarRoute Route) InTheCellar()
    {
        var run = new ContentWorld(7);
        var bot = new TunnelBot(run, new KeyboardHands(run.World));
        var route = new BarRoute(run, bot);
        route.GoInside();
        route.AnswerThePhone();
        route.SolveTheLamps();
        route.SearchTheBackRoom();
        route.SetTheGem();
        // SetTheGem ends at the slot, so the bot first lines up with the doorway at Z 6. Walking
        // on to X 8.2 passes the checkpoint with the handle held and no turn made.
        bot.Follow(new Vector3(5f, 0f, 6f), new Vector3(8.2f, 0f, 6f));
        return (run, route);
    }

    /// <summary>Steps back to the cellar's doorway and in again, so the checkpoint records the cellar as it is now.</summary>
    private static void BackThroughTheCheckpoint(BarRoute route) =>
        route.Bot.Follow(new Vector3(8.6f, 0f, 5.6f), new Vector3(6.4f, 0f, 6f), new Vector3(8.2f, 0f, 6f));

    /// <summary>Dies where the player stands and retries from the game-over screen.</summary>
    private static void Retry(ContentWorld run)
    {
        // Setting the health to zero needs no creature, so this works with the cage still shut.
        run.Get<ORV_PlayerHealth>("Player").Health = 0f;
        run.RunUntil(() => run.Active(GameOver), 8, "the game-over screen");
        // Chapter 7 reloads under its own name, so the end of the old manager marks the reload.
        SceneObject firstManager = run.Object("Game Manager");
        run.Click(GameOver + "/Retry");
        run.RunUntil(() => !firstManager.IsAlive, 6, "chapter 7 to load again");
        run.Run(0.5);
        Vector3 at = run.Object("Player").Transform.Position;
        Assert.InRange(at.X, 6.5f, 8f);
    }
}
