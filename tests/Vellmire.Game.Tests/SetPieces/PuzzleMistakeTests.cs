/*
 * Checks PuzzleMistake, which sits on the same object as a puzzle controller and fires its Evento
 * when a full try is wrong. A try is full once every painting or piece has moved since the start
 * or since the last telling. Watch adds it to a painting puzzle, counts its events in told and
 * starts the rig. Tests then move paintings or pieces and wait for the row to settle.
 */
using Vellmire.Game.SetPieces;

namespace Vellmire.Game.Tests.SetPieces;

[Collection(GameStaticsCollection.Name)]
public sealed class PuzzleMistakeTests
{
    private const float WrongLevel = 0.2f;

    private readonly PuzzleRig rig = new();
    private int told;

    private void Watch(ControladorCuadros puzzle)
    {
        PuzzleMistake mistake = puzzle.SceneObject.AddComponent<PuzzleMistake>();
        mistake.sonido = SetPieceRig.Tone(WrongLevel, 0.3f);
        mistake.Evento.AddListener(() => told++);
        rig.Rig.Started();
    }

    [Fact]
    public void A_wrong_try_with_every_painting_moved_is_told_once_it_has_settled()
    {
        // One click on each painting gives 1, 1 against the code 2, 0, so both have moved and the
        // try is wrong.
        ControladorCuadros puzzle = rig.Paintings([0, 0], [2, 0]);
        Watch(puzzle);

        rig.ClickSpot(0);
        rig.Run(1.1);
        rig.ClickSpot(1);
        // Nothing is told 1.4 s after the last move, and the telling has come by about 1.55 s.
        rig.Run(1.4);
        Assert.Equal(0, told);
        rig.Run(0.15);

        Assert.Equal(1, told);
        Assert.Equal(WrongLevel, rig.Heard(), 3);
        rig.Run(3);
        Assert.Equal(1, told);
    }

    [Fact]
    public void A_try_that_leaves_a_painting_untouched_is_not_told()
    {
        ControladorCuadros puzzle = rig.Paintings([0, 0], [2, 2]);
        Watch(puzzle);

        // Two clicks bring the first painting to 2, its correct place. The row is still wrong at
        // the second, but that one has not moved, so the try is not full.
        rig.ClickSpot(0);
        rig.Run(1.1);
        rig.ClickSpot(0);
        rig.Run(3);

        Assert.Equal(0, told);
    }

    [Fact]
    public void After_a_telling_only_a_new_full_try_is_told_and_the_solution_never_is()
    {
        ControladorCuadros puzzle = rig.Paintings([0, 1], [2, 0]);
        Watch(puzzle);
        rig.ClickSpot(0);
        // The one-second wait belongs to each painting, so a second one can be clicked straight
        // after the first. The row is now 1, 2 against 2, 0.
        rig.ClickSpot(1);
        rig.Run(2);
        Assert.Equal(1, told);

        rig.Run(1);
        // This moves the first painting from 1 to 2. The row is still wrong, but only one painting
        // has moved since the telling.
        rig.ClickSpot(0);
        rig.Run(3);
        Assert.Equal(1, told);

        // The second painting turns back from 2 to 1, which completes a new full try. The row 2, 1
        // still misses the code 2, 0, so it is told.
        rig.ClickSpot(1);
        rig.Run(3);
        Assert.Equal(2, told);
    }

    [Fact]
    public void The_move_that_solves_the_puzzle_is_not_told_as_wrong()
    {
        int solved = 0;
        ControladorCuadros puzzle = rig.Paintings([0, 1], [1, 2]);
        puzzle.Evento.AddListener(() => solved++);
        Watch(puzzle);

        // The first click leaves 1, 1, which is wrong but not a full try. The second gives 1, 2
        // and solves the puzzle, so both paintings have moved with nothing to tell.
        rig.ClickSpot(0);
        rig.ClickSpot(1);
        rig.Run(3);

        Assert.Equal(1, solved);
        Assert.Equal(0, told);
    }

    [Fact]
    public void Pieces_are_watched_as_paintings_are()
    {
        ControladorPiezas puzzle = rig.Pieces([0, 0], [3, 3]);
        PuzzleMistake mistake = puzzle.SceneObject.AddComponent<PuzzleMistake>();
        mistake.Evento.AddListener(() => told++);
        rig.Rig.Started();

        // One turn each gives 1, 1 against 3, 3, a full and wrong try, and the 2 s run is long
        // enough for it to settle.
        puzzle.piezas[0]!.CambiarPosicion();
        puzzle.piezas[1]!.CambiarPosicion();
        rig.Run(2);

        Assert.Equal(1, told);
    }
}
