/*
 * Drives the menus with a ScriptedGamepad and follows the focus through CanvasSystem.Selected. One
 * test opens each listed screen over the main menu and checks that the focus lands inside it and
 * stays there when the d-pad moves it. The other goes through the pause and game-over screens of
 * chapter 1, confirming the focused button with A. Both press buttons through Tap.
 */
using Vellmire.Engine;
using Vellmire.Engine.Preferences;
using Vellmire.Engine.UI;
using Vellmire.Game.Flow;

namespace Vellmire.Game.Tests.Devices;

[Collection(GameStaticsCollection.Name)]
public sealed class GamepadMenuTests
{
    /// <summary>
    /// Each row holds the button that opens a screen, the screen itself and a d-pad direction that
    /// must reach another control on it. None skips the move, so for CRIDITOS only the first focus
    /// is checked.
    /// </summary>
    public static TheoryData<string, string, GamepadButtons> MenuScreens => new()
    {
        { "CanvasMENU/MENU_PRINCIPAL/Options", "CanvasMENU/AJUSTES", GamepadButtons.DpadDown },
        { "CanvasMENU/MENU_PRINCIPAL/Chapters", "CanvasMENU/CAPITULOS", GamepadButtons.DpadRight },
        { "CanvasMENU/MENU_PRINCIPAL/Quit", "CanvasMENU/SALIR", GamepadButtons.DpadRight },
        { "CanvasMENU/MENU_PRINCIPAL/New game", "CanvasMENU/NUEVO_JUEGO", GamepadButtons.DpadRight },
        { "CanvasMENU/MENU_PRINCIPAL/About us", "CanvasMENU/CRIDITOS", GamepadButtons.None },
    };

    [Theory]
    [MemberData(nameof(MenuScreens))]
    public void A_screen_opened_over_the_main_menu_takes_the_pads_focus_and_the_d_pad_moves_it_within_the_screen(string opener, string screen, GamepadButtons step)
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt("nivel", 3);
        var menu = new ContentWorld(13, prefs);
        menu.Run(0.5);
        var pad = new ScriptedGamepad();
        menu.World.InputSource = pad;

        menu.Click(opener);
        menu.Run(1.5);

        CanvasSystem canvas = menu.World.GetSystem<CanvasSystem>();
        SceneObject shown = menu.Object(screen);
        // A missing selection throws here with the screen's name, which tells more than a null
        // reference in the next check would.
        Selectable first = canvas.Selected ?? throw new InvalidOperationException($"nothing selected on {screen}");
        Assert.True(first.SceneObject.Transform.IsChildOf(shown.Transform), $"{first.SceneObject.Path} has the focus, not a control of {screen}");
        if (step != GamepadButtons.None)
        {
            Tap(menu, pad, step);
            Assert.NotSame(first, canvas.Selected);
            Assert.True(canvas.Selected!.SceneObject.Transform.IsChildOf(shown.Transform), $"the focus left {screen} for {canvas.Selected.SceneObject.Path}");
        }
    }

    [Fact]
    public void On_the_pause_and_game_over_screens_the_pad_confirms_the_focused_button()
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt("Nivel1", 1);
        var run = new ContentWorld(1, prefs);
        run.Run(3);
        var pad = new ScriptedGamepad();
        run.World.InputSource = pad;
        CanvasSystem canvas = run.World.GetSystem<CanvasSystem>();

        Tap(run, pad, GamepadButtons.Start);
        run.Run(0.2);
        Assert.True(run.Active("CanvasMENU/PAUSA"));
        Assert.Same(run.Get<Button>("CanvasMENU/PAUSA/Resume"), canvas.Selected);
        Tap(run, pad, GamepadButtons.A);
        run.Run(0.2);
        Assert.False(run.Active("CanvasMENU/PAUSA"));
        Assert.Equal(1f, run.World.Time.TimeScale);

        // The game-over screen is brought up by a direct call, with no death played out.
        GM.gm!.Player!.Enabled = false;
        GM.gm.GameOver();
        run.Run(1);
        Assert.True(run.Active("CanvasMENU/GAME_OVER"));
        Assert.Same(run.Get<Button>("CanvasMENU/GAME_OVER/Retry"), canvas.Selected);
        // One step right of Retry must be the button that leads to scene 13, the main menu.
        Tap(run, pad, GamepadButtons.DpadRight);
        Tap(run, pad, GamepadButtons.A);
        run.RunUntil(() => run.Scenes.Started.Contains(13), 3, "the main menu to begin loading");
    }

    private static void Tap(ContentWorld run, ScriptedGamepad pad, GamepadButtons button)
    {
        // The press and the release each get a step of their own, so two taps in a row reach the
        // game as separate presses and not as one long hold.
        pad.Hold(button);
        run.Step();
        pad.Release(button);
        run.Step();
    }
}
