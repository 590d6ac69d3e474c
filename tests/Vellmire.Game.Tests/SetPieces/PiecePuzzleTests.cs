/*
 * Checks a set of Pieza pieces and the ControladorPiezas that compares their positions with a
 * code. Build sets the starting positions and the code, counts Evento in successes and starts the
 * rig. Tests turn pieces by calling CambiarPosicion directly, without aiming at them, or ask for a
 * check with ProbarPiezas. A match disables the pieces' colliders at once and fires the event a
 * second later.
 */
using Vellmire.Engine.Animation;
using Vellmire.Engine.Physics;
using Vellmire.Game.SetPieces;

namespace Vellmire.Game.Tests.SetPieces;

[Collection(GameStaticsCollection.Name)]
public sealed class PiecePuzzleTests
{
    private readonly PuzzleRig rig = new();
    private int successes;

    private ControladorPiezas Build(int[] start, int[] code)
    {
        ControladorPiezas controller = rig.Pieces(start, code);
        controller.Evento.AddListener(() => successes++);
        rig.Rig.Started();
        return controller;
    }

    /// <summary>
    /// The positions wrap round: from 3 the next turn gives 0, so five turns from 0 give 1, 2, 3,
    /// 0, 1.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 1, 2, 3, 0, 1 })]
    [InlineData(3, new[] { 0, 1, 2, 3, 0 })]
    public void Turns_go_round_four_positions_and_the_animator_shows_each(int start, int[] expected)
    {
        // No piece reaches position 9, so the turns cannot solve the puzzle and disturb the sounds
        // being checked.
        ControladorPiezas controller = Build([start], [9]);
        Pieza piece = controller.piezas[0]!;
        Animator an = piece.GetComponent<Animator>()!;
        Assert.Equal(Pieza.State(start), an.CurrentStateName);
        var seen = new List<int>();

        foreach (int _ in expected)
        {
            piece.CambiarPosicion();
            rig.Frame();
            Assert.Equal(Pieza.State(piece.posicion), an.CurrentStateName);
            Assert.Equal(PuzzleRig.MoveLevel, rig.Heard(), 3);
            seen.Add(piece.posicion);
            // This exceeds the one-second wait, so every turn in the loop is accepted.
            rig.Run(1.05);
        }

        Assert.Equal(expected, seen);
    }

    /// <summary>
    /// The second turn is dropped at 0.9 s, leaving the piece at 1, and taken at 1.1 s, which
    /// brings it to 2.
    /// </summary>
    [Theory]
    [InlineData(0.9, 1)]
    [InlineData(1.1, 2)]
    public void A_second_turn_within_a_second_has_no_effect(double after, int expected)
    {
        Pieza piece = Build([0], [9]).piezas[0]!;

        piece.CambiarPosicion();
        rig.Run(after);
        piece.CambiarPosicion();

        Assert.Equal(expected, piece.posicion);
    }

    [Fact]
    public void The_turn_that_completes_the_code_is_answered_on_the_player_a_second_later_and_the_pieces_lose_their_colliders()
    {
        // The turn wraps the first piece from 3 to 0, which completes the code 0, 1.
        ControladorPiezas controller = Build([3, 1], [0, 1]);

        controller.piezas[0]!.CambiarPosicion();
        // No frame has run since the turn, so the colliders are switched off within the call
        // itself.
        Assert.All(controller.piezas, p => Assert.False(p!.GetComponent<BoxCollider>()!.Enabled));
        rig.Run(0.95);
        Assert.Equal(0, successes);
        rig.Run(0.1);

        Assert.Equal(1, successes);
        Assert.Equal(PuzzleRig.SuccessLevel, rig.Heard(), 3);
        Assert.True(rig.Rig.PlayerAudio.isPlaying);
    }

    /// <summary>
    /// The rows cover a wrong first piece, a wrong last piece and three pieces facing a code with a
    /// single entry.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 1, 2 }, new[] { 1, 1, 2 })]
    [InlineData(new[] { 1, 1, 3 }, new[] { 1, 1, 2 })]
    [InlineData(new[] { 1, 1, 2 }, new[] { 1 })]
    public void A_check_with_any_piece_off_or_without_its_code_entry_does_not_succeed(int[] start, int[] code)
    {
        ControladorPiezas controller = Build(start, code);

        controller.ProbarPiezas();
        rig.Run(1.5);

        Assert.Equal(0, successes);
        Assert.All(controller.piezas, p => Assert.True(p!.GetComponent<BoxCollider>()!.Enabled));
    }

    [Fact]
    public void The_check_stops_at_the_first_piece_that_is_off_even_when_the_last_one_matches()
    {
        // The first piece is off and the last matches, so a check that kept only its last
        // comparison would succeed. Turning the first from 0 to 1 then solves it.
        ControladorPiezas controller = Build([0, 2], [1, 2]);
        controller.ProbarPiezas();
        rig.Run(1.5);
        Assert.Equal(0, successes);

        controller.piezas[0]!.CambiarPosicion();
        rig.Run(1.5);

        Assert.Equal(1, successes);
    }

    [Fact]
    public void An_empty_set_never_succeeds_through_a_check()
    {
        ControladorPiezas controller = Build([], [0]);

        controller.ProbarPiezas();
        rig.Run(2);

        Assert.Equal(0, successes);
    }

    [Fact]
    public void Without_a_game_manager_the_turn_and_the_success_are_silent_but_happen()
    {
        ControladorPiezas controller = Build([0], [1]);
        // The statics are cleared after the rig has started, so the pieces and the controller must
        // cope with losing the manager in mid-game. The sound is lost, but the position and the
        // event are not.
        GameStatics.Reset();

        controller.piezas[0]!.CambiarPosicion();
        rig.Run(1.1);

        Assert.Equal(1, controller.piezas[0]!.posicion);
        Assert.Equal(1, successes);
    }
}
