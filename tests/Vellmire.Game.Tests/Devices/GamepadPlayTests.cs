/*
 * Plays the game with a gamepad as the only input, once through the tunnel of chapter one and once
 * through the main menu. Each test builds a ContentWorld, lets it run until it can take input,
 * feeds it pad presses, and then checks the state reached and that the run collected no errors.
 */
using Vellmire.Engine;
using Vellmire.Engine.UI;
using Vellmire.Game.Flow;
using Vellmire.Game.SetPieces;
using Vellmire.Game.Tests.Chapter1;

namespace Vellmire.Game.Tests.Devices;

/// <summary>
/// The tests read static game state such as inicioDelJuego and CheckpointMemory.Last, and xunit
/// does not run tests of one collection in parallel.
/// </summary>
[Collection(GameStaticsCollection.Name)]
public sealed class GamepadPlayTests
{
    [Fact]
    public void A_gamepad_alone_takes_the_flashlight_and_the_key_and_goes_through_the_door_in_chapter_one()
    {
        var run = new ContentWorld(1);
        run.RunUntil(() => ControladorNivel1.inicioDelJuego, 18, "play to begin");
        var hands = new PadHands(run.World);
        var bot = new TunnelBot(run, hands);
        var route = new TunnelRoute(run, bot);

        route.TakeTheFlashlight();
        route.WalkTheTunnel();
        route.TakeTheKey();
        route.ThroughTheDoor();

        Assert.Equal("Checkpoint gallery", CheckpointMemory.Last?.Checkpoint);
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void The_pad_steps_down_the_main_menu_to_new_game_and_confirms_it_showing_its_focus_on_the_way()
    {
        var run = new ContentWorld(13);
        run.Run(0.5);
        var pad = new ScriptedGamepad();
        run.World.InputSource = pad;
        CanvasSystem canvas = run.World.GetSystem<CanvasSystem>();
        run.Run(0.1);
        Assert.Same(run.Get<Button>("CanvasMENU/MENU_PRINCIPAL/New game"), canvas.Selected);
        Assert.Equal(SelectionState.Highlighted, canvas.Selected!.State);

        Tap(run, pad, GamepadButtons.DpadDown);
        Assert.Same(run.Get<Button>("CanvasMENU/MENU_PRINCIPAL/Chapters"), canvas.Selected);
        // Up returns the focus from Chapters to New game, so A confirms the entry that loads scene
        // 1.
        Tap(run, pad, GamepadButtons.DpadUp);
        Tap(run, pad, GamepadButtons.A);

        run.RunUntil(() => run.Scenes.Started.Contains(1), 3, "chapter 1 to begin loading");
        Assert.Empty(run.Errors);
    }

    /// <summary>
    /// Takes two steps, one with the button down and one with it up, so taps in a row arrive as
    /// separate presses.
    /// </summary>
    private static void Tap(ContentWorld run, ScriptedGamepad pad, GamepadButtons button)
    {
        pad.Hold(button);
        run.Step();
        pad.Release(button);
        run.Step();
    }
}
