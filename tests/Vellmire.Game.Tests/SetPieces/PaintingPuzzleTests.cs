/*
 * Checks a row of Cuadro3 paintings and the ControladorCuadros that compares their positions with
 * a code. Build takes the starting positions and the code, counts the controller's Evento in
 * successes and starts the rig. Most tests then click paintings by spot number, while others call
 * the controller's checks directly. A match is answered a second after the check that finds it, so
 * tests look shortly before and shortly after that moment.
 */
using Vellmire.Engine;
using Vellmire.Engine.Animation;
using Vellmire.Engine.Physics;
using Vellmire.Game.Interaction;
using Vellmire.Game.SetPieces;

namespace Vellmire.Game.Tests.SetPieces;

[Collection(GameStaticsCollection.Name)]
public sealed class PaintingPuzzleTests
{
    private readonly PuzzleRig rig = new();
    private int successes;

    private ControladorCuadros Build(int[] start, int[] code)
    {
        // The array start holds one position per painting and code the positions wanted, index by
        // index. Movement tests pass a code of 9, which positions 0 to 2 cannot match, so no
        // success interferes.
        ControladorCuadros controller = rig.Paintings(start, code);
        controller.Evento.AddListener(() => successes++);
        rig.Rig.Started();
        return controller;
    }

    /// <summary>
    /// The positions turn back at the ends and do not wrap: from 0 they run 1, 2, 1, 0, 1. A
    /// painting that starts in the middle, at 1, goes up first.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 1, 2, 1, 0, 1 })]
    [InlineData(2, new[] { 1, 0, 1, 2, 1 })]
    [InlineData(1, new[] { 2, 1, 0, 1, 2 })]
    public void Clicks_move_a_painting_back_and_forth_over_its_three_positions(int start, int[] expected)
    {
        ControladorCuadros controller = Build([start], [9]);
        Cuadro3 painting = controller.cuadros[0]!;
        Animator pose = painting.GetComponent<Animator>()!;
        var seen = new List<int>();

        // Only the length of expected drives the loop. Its values are compared in one go
        // afterwards, so a failure shows the whole path.
        foreach (int _ in expected)
        {
            rig.ClickSpot(0);
            Assert.Equal(PuzzleRig.MoveLevel, rig.Heard(), 3);
            // This gives the animator time to reach the pose. With the further second below, the
            // next click falls outside the one-second wait.
            rig.Run(0.2);
            Assert.Equal($"P{painting.paso}", pose.CurrentStateName);
            seen.Add(painting.paso);
            rig.Run(1);
        }

        Assert.Equal(expected, seen);
        Assert.Equal(0, successes);
    }

    /// <summary>
    /// At 0.9 s the second click is dropped and the painting stays at 1, while at 1.1 s it moves on
    /// to 2.
    /// </summary>
    [Theory]
    [InlineData(0.9, 1)]
    [InlineData(1.1, 2)]
    public void A_second_click_within_a_second_of_a_move_has_no_effect(double after, int expected)
    {
        ControladorCuadros controller = Build([0], [9]);

        rig.ClickSpot(0);
        rig.Run(after);
        rig.ClickSpot(0);

        Assert.Equal(expected, controller.cuadros[0]!.paso);
    }

    [Fact]
    public void The_move_that_completes_the_code_is_answered_a_second_later_and_the_paintings_take_no_more_clicks()
    {
        // The first click gives 1, 1, 2, which is still off at the second painting. Clicking that
        // one gives 1, 2, 2 and completes the code.
        ControladorCuadros controller = Build([0, 1, 2], [1, 2, 2]);
        rig.ClickSpot(0);
        rig.Run(1.1);
        Assert.Equal(0, successes);

        rig.ClickSpot(1);
        double completed = rig.Now;
        // The paintings leave the interactive layer with the completing move itself, a second
        // before the answer, so no click can disturb the row in between.
        Assert.All(controller.cuadros, c => Assert.Equal(0, c!.SceneObject.Layer));
        rig.Run(0.9);
        Assert.Equal(0, successes);
        Assert.DoesNotContain(rig.Rig.LogSink.Lines, l => l.Line.EndsWith(ControladorCuadros.Acierto, StringComparison.Ordinal));
        // The run is measured from the completing click, so the frames used by earlier runs do not
        // shift the check at 1.05 s.
        rig.Run(completed + 1.05 - rig.Now);

        Assert.Equal(1, successes);
        Assert.Equal(PuzzleRig.SuccessLevel, rig.Heard(), 3);
        Assert.Contains(rig.Rig.LogSink.Lines, l => l.Line.EndsWith(ControladorCuadros.Acierto, StringComparison.Ordinal));
        rig.Run(1);
        rig.ClickSpot(2);
        rig.Run(2);
        Assert.Equal(2, controller.cuadros[2]!.paso);
        Assert.Equal(1, successes);
    }

    /// <summary>
    /// The first three rows put the wrong painting first, in the middle and last. In the fourth,
    /// three paintings face a code of two entries, and the one without an entry counts as a
    /// mismatch.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 1, 1 }, new[] { 1, 1, 1 })]
    [InlineData(new[] { 1, 0, 1 }, new[] { 1, 1, 1 })]
    [InlineData(new[] { 1, 1, 0 }, new[] { 1, 1, 1 })]
    [InlineData(new[] { 1, 1, 1 }, new[] { 1, 1 })]
    public void A_check_with_any_painting_off_or_without_its_code_entry_does_not_succeed(int[] start, int[] code)
    {
        ControladorCuadros controller = Build(start, code);

        controller.ProbarCuadros();
        rig.Run(1.5);

        Assert.Equal(0, successes);
        Assert.All(controller.cuadros, c => Assert.Equal(ExamineLayers.Interactive, c!.SceneObject.Layer));
    }

    [Fact]
    public void The_check_stops_at_the_first_painting_that_is_off_even_when_the_last_one_matches()
    {
        // Only the middle painting is off. A check that kept just the result of its last
        // comparison would succeed here, because the third painting matches.
        ControladorCuadros controller = Build([1, 0, 2], [1, 1, 2]);
        controller.ProbarCuadros();
        rig.Run(1.5);
        Assert.Equal(0, successes);

        rig.ClickSpot(1);
        rig.Run(1.5);

        Assert.Equal(1, successes);
    }

    [Fact]
    public void A_code_shorter_than_the_row_is_reported_once_at_start()
    {
        Build([1, 1, 1], [1, 1]);
        // The click moves a painting and the run leaves time for an answer, yet the error count
        // must stay at the one from the start.
        rig.ClickSpot(0);
        rig.Run(2);

        Assert.Single(rig.Errors);
        Assert.Contains("Paintings", rig.Errors.Single());
    }

    [Fact]
    public void An_empty_row_never_succeeds_through_a_check()
    {
        // With no painting to differ from the code, a plain comparison loop would find no
        // mismatch. Both kinds of check have to treat an empty row as unsolved.
        ControladorCuadros controller = Build([], [1, 2]);

        controller.ProbarCuadros();
        controller.ProbarCuadrosTiempo(0.5f);
        rig.Run(3);

        Assert.Equal(0, successes);
        Assert.Empty(rig.Errors);
    }

    [Fact]
    public void A_timed_check_of_a_matching_row_succeeds_after_its_delay_and_again_each_time_it_is_asked()
    {
        ControladorCuadros controller = Build([2, 0], [2, 0]);

        // The 2 s delay comes before the usual one-second answer, so the event is due at 3 s: not
        // yet at 2.9 s and done by 3.1 s.
        controller.ProbarCuadrosTiempo(2f);
        rig.Run(2.9);
        Assert.Equal(0, successes);
        rig.Run(0.2);
        Assert.Equal(1, successes);

        // The row still matches, and an earlier success does not stop a new check from firing the
        // event again.
        controller.ProbarCuadros();
        rig.Run(1.1);
        Assert.Equal(2, successes);
    }

    [Fact]
    public void A_painting_outside_any_puzzle_still_moves_and_says_what_is_missing()
    {
        // Passing null leaves the painting without a controller. The click must still move it from
        // 0 to 1 and leave its collider on, with a single error that names it.
        Cuadro3 painting = rig.Painting("Lone painting", PuzzleRig.Spot(1), 0, null);
        rig.Rig.Started();

        rig.ClickSpot(1);
        rig.Run(1.2);

        Assert.Equal(1, painting.paso);
        Assert.True(painting.GetComponent<BoxCollider>()!.Enabled);
        Assert.Contains("Lone painting", Assert.Single(rig.Errors));
    }
}
