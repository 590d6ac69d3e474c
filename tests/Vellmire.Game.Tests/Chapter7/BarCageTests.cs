/*
 * Checks that the cellar cage is solid to the player and that the creature leaves it on the gate's
 * side. The test plays the bar up to the open cellar with BarRoute, pushes the player at the bars
 * from two places, then cranks the cage and follows the creature out. Inside gives the test for
 * both, a square around the cage's centre.
 */
using System.Numerics;
using Vellmire.Engine;
using Vellmire.Game.Tests.Chapter1;

namespace Vellmire.Game.Tests.Chapter7;

[Collection(GameStaticsCollection.Name)]
public sealed class BarCageTests
{
    private static readonly Vector3 Cage = new(12.4f, 0f, 6.6f);

    [Fact]
    public void The_bars_stop_the_player_and_the_released_creature_leaves_by_the_open_gate()
    {
        var run = new ContentWorld(7);
        var bot = new TunnelBot(run, new KeyboardHands(run.World));
        var route = new BarRoute(run, bot);
        route.GoInside();
        route.AnswerThePhone();
        route.SolveTheLamps();
        route.SearchTheBackRoom();
        route.SetTheGem();
        bot.Follow(new Vector3(5f, 0f, 6f), new Vector3(7.5f, 0f, 6f));

        // The first start faces the middle of the gate's side; the second stands beyond the
        // corner, 1.1 m to the side, and pushes in at a slant.
        foreach (Vector3[] way in new[] { new[] { new Vector3(12.4f, 0f, 5.2f) }, new[] { new Vector3(13.5f, 0f, 5.2f) } })
        {
            bot.Follow(way);
            PushTowards(run, bot, Cage, 2);
            Assert.False(Inside(bot.Position, 0.9f), $"walking in from {way[^1]} the player got through the bars to {bot.Position}");
        }

        // Goes back along the front and round the corner first, because a straight line from the
        // second start to the crank would run into the bars.
        bot.Follow(new Vector3(12.4f, 0f, 5.2f), new Vector3(10.6f, 0f, 5.4f));
        route.CrankTheCage();
        SceneObject creature = run.Object("Creature");
        Vector3 was = creature.Transform.Position;
        run.RunUntil(() => !Inside(creature.Transform.Position, 0.95f), 6, "the creature to come out of the cage");
        Vector3 outAt = creature.Transform.Position;
        // Leaving the square is not enough. A creature at (11.4, 6.6) is 1.0 m to the side and so
        // outside, but its Z of 6.6 is not below 5.8, which means it went through the bars.
        Assert.True(outAt.Z < Cage.Z - 0.8f, $"the creature came out through the bars at {outAt} (from {was}), not by the gate");
    }

    /// <summary>
    /// Height is ignored, and a point exactly on the edge counts as outside.
    /// </summary>
    private static bool Inside(Vector3 at, float half) => MathF.Abs(at.X - Cage.X) < half && MathF.Abs(at.Z - Cage.Z) < half;

    /// <summary>Turns towards <paramref name="point"/> and walks on at it for <paramref name="seconds"/>, whatever is in the way.</summary>
    private static void PushTowards(ContentWorld run, TunnelBot bot, Vector3 point, double seconds)
    {
        bot.LookAt(point with { Y = 1.4f });
        double end = run.World.Time.RealTimeSinceStartup + seconds;
        while (run.World.Time.RealTimeSinceStartup < end)
        {
            bot.Hands.Walk(1f);
            run.Step();
        }
        // Letting go takes one more step to reach the game before the caller reads the position.
        bot.Hands.Rest();
        run.Step();
    }
}
