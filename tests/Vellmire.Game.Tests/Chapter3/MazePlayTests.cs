/*
 * Plays chapter 3 from the note to the load of chapter 4. MazeRoute walks the legs, and the test
 * checks the Objective row, which goes from 100 to 103, and two counters: 0 for gems taken and 1
 * for walks up the corridor. The corridor is tried before the gems are taken, to show that it
 * stays closed without them.
 */
using System.Numerics;
using Vellmire.Engine;
using Vellmire.Game.Scripting;
using Vellmire.Game.SetPieces;
using Vellmire.Game.Tests.Chapter1;

namespace Vellmire.Game.Tests.Chapter3;

[Collection(GameStaticsCollection.Name)]
public sealed class MazePlayTests
{
    [Fact]
    public void The_maze_is_played_from_the_note_through_the_corridor_and_the_gems_to_chapter_four()
    {
        var run = new ContentWorld(3);
        run.Run(2.5);
        var bot = new TunnelBot(run, new KeyboardHands(run.World));
        var route = new MazeRoute(run, bot);
        route.LightTheFlashlight();
        Assert.Equal(100, Objective(run));
        route.ReadTheNote();
        Assert.Equal(101, Objective(run));

        // True means sent back to the corridor's mouth, so the first three walks must return true,
        // and counter 1 rises by one with each.
        Assert.True(route.WalkUpTheCorridor(), "the corridor let the player through the first time");
        Assert.True(route.WalkUpTheCorridor(), "the corridor let the player through the second time");
        Assert.Equal(2, route.Counter(1));
        Assert.True(route.WalkUpTheCorridor(), "without the gems its far end let the player through");
        Assert.Equal(3, route.Counter(1));

        route.TakeGem("Maze play/Green/Gem");
        route.TakeGem("Maze play/Red/Gem");
        // The blue gem lies in one of two places, so the path is chosen by which one exists in
        // this run.
        string blue = run.Find("Maze play/Blue/South east/Gem") is not null ? "Maze play/Blue/South east/Gem" : "Maze play/Blue/South west/Gem";
        route.TakeGem(blue);
        Assert.Equal(3, route.Counter(0));
        Assert.False(run.Object("Corridor/Heart").ActiveSelf, "the third gem left the corridor's far end closed");
        Assert.Equal(102, Objective(run));

        // Walks the corridor once more and asserts that it now lets the player through, then
        // clicks the box.
        route.PlaceTheGems();
        Assert.Null(run.Find("Garden/Gem box/Box")!.GetComponent<Gemas>());
        Assert.All(new[] { "Red", "Green", "Blue" }, g => Assert.True(run.Object($"Garden/Gem box/Box/{g}").ActiveSelf, $"the {g} gem does not show in the box"));
        Assert.False(run.Object("Garden/Gate/Bar").ActiveSelf, "the gate did not open");
        Assert.Equal(103, Objective(run));

        route.LeaveThroughTheGate();
        run.RunUntil(() => run.Scenes.Started.Contains(4), 5, "chapter 4 to begin loading");
        Assert.Equal(4, run.Prefs.GetInt("nivel"));
        Assert.Empty(run.Errors);
    }

    private static int Objective(ContentWorld run) => run.Get<Objective>("Objective").row;
}
