/*
 * Tests the touch settings of the options menu: the editor that moves and resizes the on-screen
 * controls, and the frame rate buttons. Each test clicks its way through the menu scene, changes
 * something and checks the live result. Where a setting must outlast the menu, a second
 * ContentWorld for chapter one is built on the same preference store, which is the only thing the
 * two worlds are handed in common. Finger movements go either through the world's mouse input or
 * straight into a TouchControlsInput.
 */
using System.Numerics;
using Vellmire.Engine;
using Vellmire.Engine.Preferences;
using Vellmire.Engine.UI;
using Vellmire.Game.Flow;
using Vellmire.Game.Player;

namespace Vellmire.Game.Tests.Devices;

[Collection(GameStaticsCollection.Name)]
public sealed class TouchLayoutEditorTests
{
    private const string Editor = "CanvasMENU/EDITOR_TACTIL";

    /// <summary>
    /// Reaches the editor by the same clicks a player makes, with short runs between them so that
    /// each panel is up before the next click. The settings panel must be hidden while the editor
    /// shows. The caller keeps the store, so it can hand it to a later world.
    /// </summary>
    private static ContentWorld OpenEditor(IPreferenceStore prefs)
    {
        var menu = new ContentWorld(13, prefs, GM.Platform.Android);
        menu.Run(0.5);
        menu.Click("CanvasMENU/MENU_PRINCIPAL/Options");
        menu.Run(0.2);
        menu.Click("CanvasMENU/AJUSTES/Vibration/Touch layout");
        menu.Run(0.2);
        Assert.True(menu.Active(Editor), "the touch layout editor did not open");
        Assert.False(menu.Active("CanvasMENU/AJUSTES"));
        return menu;
    }

    /// <summary>
    /// Single makes the test fail if the layout has no button for Mouse0 or more than one.
    /// </summary>
    private static TouchButton Use(TouchControls controls) => controls.Buttons.Single(b => b.Key == KeyCode.Mouse0);

    /// <summary>A finger down at one point, dragged over a few frames to another and lifted there.</summary>
    private static void Drag(ContentWorld run, Vector2 from, Vector2 to)
    {
        run.World.Input.MousePosition = from;
        run.Keys.Hold(KeyCode.Mouse0);
        run.Step();
        // The finger has already spent one step at the start point, which is where a control is
        // picked up. The four moves then cover a quarter of the way each, and the last, at 4/4,
        // lands exactly on the target.
        for (int i = 1; i <= 4; i++)
        {
            run.World.Input.MousePosition = Vector2.Lerp(from, to, i / 4f);
            run.Step();
        }
        run.Keys.Release(KeyCode.Mouse0);
        run.Step();
    }

    [Fact]
    public void The_use_button_dragged_in_the_editor_takes_the_touch_at_its_new_place_there_and_in_the_next_chapter()
    {
        var prefs = new MemoryPreferenceStore();
        ContentWorld menu = OpenEditor(prefs);
        TouchControls controls = menu.Get<TouchControls>("Control Mobil");
        Screen screen = menu.World.Screen;
        Vector2 before = TouchControls.ButtonCenter(Use(controls), screen);
        var after = new Vector2(700f, 420f);

        Drag(menu, before, after);
        Assert.Equal(KeyCode.Mouse0, controls.Chosen);
        menu.Click($"{Editor}/Done");
        menu.Run(0.2);
        Assert.False(menu.Active(Editor));
        Assert.True(menu.Active("CanvasMENU/AJUSTES"), "done did not go back to the settings");
        Assert.False(controls.Editing);
        Assert.Equal(after, TouchControls.ButtonCenter(Use(controls), screen));

        // The chapter learns of the new place only through the shared store, so this fails if the
        // editor moved the button without saving it.
        var chapter = new ContentWorld(1, prefs, GM.Platform.Android);
        chapter.Run(0.2);
        TouchControls played = chapter.Get<TouchControls>("Control Mobil");
        var touch = new TouchControlsInput();
        chapter.Object("Control Mobil").SetActive(true);
        Assert.Equal(KeyCode.Mouse0, touch.Update(chapter.World, after, held: true).HeldKey);
        // The finger is lifted before the old place is tried, so the next touch is a new one and
        // not a drag from the button.
        touch.Update(chapter.World, after, held: false);
        Assert.NotEqual(KeyCode.Mouse0, touch.Update(chapter.World, before, held: true).HeldKey);
        Assert.Equal(after, TouchControls.ButtonCenter(Use(played), chapter.World.Screen));
    }

    [Fact]
    public void While_the_editor_is_open_a_touch_on_a_control_moves_it_and_presses_nothing_and_reset_puts_everything_back()
    {
        ContentWorld menu = OpenEditor(new MemoryPreferenceStore());
        TouchControls controls = menu.Get<TouchControls>("Control Mobil");
        Screen screen = menu.World.Screen;
        Vector2 stick = controls.StickCenter(screen);
        float radius = controls.stickRadius;
        var touch = new TouchControlsInput();
        // With the editor open, even a touch in the middle of the use button must give no game
        // input.
        Assert.Equal(TouchOutput.None, touch.Update(menu.World, TouchControls.ButtonCenter(Use(controls), screen), held: true));

        Drag(menu, stick, stick + new Vector2(150f, -100f));
        menu.Click($"{Editor}/Larger");
        Assert.Equal(radius * TouchLayoutEditor.SizeStep, controls.stickRadius, 3);
        Assert.Equal(stick + new Vector2(150f, -100f), controls.StickCenter(screen));

        // This finger comes down at a negative x and only then sweeps across, so it does not start
        // on a control.
        Drag(menu, new Vector2(-50f, 800f), new Vector2(2000f, 800f));
        Drag(menu, controls.StickCenter(screen), new Vector2(-400f, 900f));
        // The reach is the enlarged radius in screen units. A stick dragged past the left and
        // bottom limits must stop with its centre one reach inside both edges, so that the whole
        // circle stays visible.
        float reach = controls.stickRadius * TouchControls.ScaleFor(screen);
        Assert.Equal(new Vector2(reach, screen.Height - reach), controls.StickCenter(screen));

        menu.Click($"{Editor}/Reset");
        Assert.Equal(stick, controls.StickCenter(screen));
        Assert.Equal(radius, controls.stickRadius);
        Assert.Equal(GameTouchControls.Layout, controls.Buttons);
    }

    /// <summary>
    /// On a PC the choice is stored all the same, but the target asked of the screen stays 0.
    /// </summary>
    [Theory]
    [InlineData(GM.Platform.Android, "Frame rate 30", 30, 30)]
    [InlineData(GM.Platform.Android, "Frame rate 60", 60, 60)]
    [InlineData(GM.Platform.PC, "Frame rate 30", 30, 0)]
    public void The_frame_rate_buttons_store_the_cap_and_a_phone_asks_the_screen_for_it(GM.Platform platform, string button, int stored, int asked)
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt(DevicePreferences.FrameRateKey, 30);
        var menu = new ContentWorld(13, prefs, platform);
        menu.Run(0.5);
        menu.Click("CanvasMENU/MENU_PRINCIPAL/Options");
        menu.Run(0.2);

        menu.Click($"CanvasMENU/AJUSTES/Vibration/{button}");
        menu.Run(0.1);

        Assert.Equal(stored, prefs.GetInt(DevicePreferences.FrameRateKey));
        Assert.Equal(asked, menu.World.Screen.TargetFrameRate);
        // A new world must ask for the same rate after its first step, with no button clicked, so
        // the cap is also read from the store at start.
        var next = new ContentWorld(1, prefs, platform);
        next.Step();
        Assert.Equal(asked, next.World.Screen.TargetFrameRate);
    }
}
