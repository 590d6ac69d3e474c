/*
 * Checks how one touch point drives the on-screen stick, the buttons and the look area, and how
 * these controls are drawn. Each test builds a rig with PadControls and feeds positions to
 * TouchControlsInput.Update, whose held flag marks the touch as down or lifted. The input object
 * remembers the touch between calls, so the order of the Update calls matters: what the first one
 * lands on decides what the later ones do.
 */
using System.Numerics;
using Vellmire.Engine.Devices;
using Vellmire.Engine.UI;

namespace Vellmire.Engine.Tests.UI;

public class TouchControlsTests
{
    /// <summary>A game's layout: four buttons around the right thumb and one at the top.</summary>
    private sealed class PadControls : TouchControls
    {
        /// <summary>
        /// Each button's centre is an anchor given as a fraction of the screen plus an offset in
        /// reference pixels. At 1280x720 USE lies at (1280 - 130, 720 - 170) = (1150, 550) and II
        /// at (640, 60).
        /// </summary>
        public PadControls() => Buttons =
        [
            new TouchButton(KeyCode.Mouse0, new Vector2(1f, 1f), new Vector2(-130f, -170f), 62f, "USE"),
            new TouchButton(KeyCode.Mouse1, new Vector2(1f, 1f), new Vector2(-285f, -105f), 52f, "EXAMINE"),
            new TouchButton(KeyCode.F, new Vector2(1f, 1f), new Vector2(-130f, -335f), 48f, "LIGHT"),
            new TouchButton(KeyCode.Escape, new Vector2(0.5f, 0f), new Vector2(0f, 60f), 40f, "II"),
        ];
    }

    private static (UiRig Rig, TouchControls Controls, TouchControlsInput Touch) Rig(DevicePlatform platform = DevicePlatform.Android)
    {
        var rig = new UiRig(platform: platform);
        TouchControls controls = rig.World.CreateObject("Control Mobil").AddComponent<PadControls>();
        // One frame runs with the controls in the world before a test touches them. The input
        // object is new for each test, so no touch carries over from another.
        rig.Step();
        return (rig, controls, new TouchControlsInput());
    }

    [Fact]
    public void On_the_desktop_platform_the_touch_controls_neither_work_nor_show()
    {
        (UiRig rig, TouchControls controls, TouchControlsInput touch) = Rig(DevicePlatform.Desktop);

        // The touch lands exactly on the stick's centre, where it would take hold on a touch
        // platform, so None can only come from the platform.
        TouchOutput output = touch.Update(rig.World, controls.StickCenter(rig.World.Screen), held: true);

        Assert.Equal(TouchOutput.None, output);
        Assert.Null(rig.System.ActiveTouchControls);
    }

    [Fact]
    public void The_stick_gives_movement_axes_up_and_right_positive_within_the_unit_circle()
    {
        (UiRig rig, TouchControls controls, TouchControlsInput touch) = Rig();
        Vector2 center = controls.StickCenter(rig.World.Screen);

        // The first touch takes hold of the stick at its centre, and the later positions are
        // measured from there. An offset of 55 gives 0.5, so full tilt is reached at 110 pixels;
        // 500 pixels up is limited to length 1. Screen y grows downwards, so moving up has to come
        // out as positive y.
        touch.Update(rig.World, center, held: true);
        TouchOutput half = touch.Update(rig.World, center + new Vector2(55f, 0f), held: true);
        TouchOutput far = touch.Update(rig.World, center + new Vector2(0f, -500f), held: true);
        TouchOutput released = touch.Update(rig.World, center, held: false);

        Assert.True(half.Consumed);
        Assert.Equal(new Vector2(0.5f, 0f), half.Move);
        Assert.Equal(new Vector2(0f, 1f), far.Move);
        Assert.Equal(TouchOutput.None, released);
        Assert.Equal(Vector2.Zero, controls.Stick);
    }

    [Theory]
    [InlineData(KeyCode.Mouse0)]
    [InlineData(KeyCode.Mouse1)]
    [InlineData(KeyCode.F)]
    [InlineData(KeyCode.Escape)]
    public void Each_button_holds_its_key_while_touched(int key)
    {
        (UiRig rig, TouchControls controls, TouchControlsInput touch) = Rig();
        TouchButton button = controls.Buttons.Single(b => b.Key == key);
        Vector2 at = TouchControls.ButtonCenter(button, rig.World.Screen);

        TouchOutput pressed = touch.Update(rig.World, at, held: true);
        // The finger slides 300 pixels away, outside the button's circle, yet the key stays held:
        // the button is chosen when the touch begins and kept until it lifts.
        TouchOutput slid = touch.Update(rig.World, at + new Vector2(0f, 300f), held: true);

        Assert.Equal(key, pressed.HeldKey);
        Assert.Equal(key, slid.HeldKey);
        Assert.Equal(key, controls.HeldKey);
        Assert.Equal(0, touch.Update(rig.World, at, held: false).HeldKey);
    }

    [Fact]
    public void Dragging_on_the_right_half_looks_around_by_the_distance_moved()
    {
        (UiRig rig, TouchControls controls, TouchControlsInput touch) = Rig();
        // This point is right of the middle at x 640 and clear of the round buttons, so the touch
        // is free to look around.
        var start = new Vector2(800f, 300f);

        TouchOutput first = touch.Update(rig.World, start, held: true);
        TouchOutput moved = touch.Update(rig.World, start + new Vector2(50f, 20f), held: true);

        // Look is the movement since the previous call, and a new touch has no previous position;
        // without this rule the view would jump at each touch.
        Assert.Equal(Vector2.Zero, first.Look);
        // Dragging 20 pixels down gives -20, since look counts up as positive.
        Assert.Equal(new Vector2(50f, -20f) * controls.lookScale, moved.Look);
    }

    [Fact]
    public void A_touch_on_an_interface_button_is_left_to_the_interface()
    {
        (UiRig rig, _, TouchControlsInput touch) = Rig();
        // The button covers (800, 300) to (1000, 350), on the half of the screen that otherwise
        // looks around, and the touch at (850, 320) falls inside it. The frame stepped next lets
        // the interface take in the new button first.
        rig.Button("Resume", 800f, 300f);
        rig.Step();

        TouchOutput output = touch.Update(rig.World, new Vector2(850f, 320f), held: true);

        Assert.Equal(TouchOutput.None, output);
    }

    [Fact]
    public void Hidden_touch_controls_do_nothing_and_are_not_drawn()
    {
        (UiRig rig, TouchControls controls, TouchControlsInput touch) = Rig();
        var draws = new List<UiDrawCommand>();
        rig.System.BuildDrawList(draws);
        Assert.NotEmpty(draws);

        controls.SceneObject.SetActive(false);
        // The list still holds the earlier commands here, so the Empty check also shows that
        // BuildDrawList starts the list afresh instead of adding to it.
        rig.System.BuildDrawList(draws);

        Assert.Empty(draws);
        Assert.Equal(TouchOutput.None, touch.Update(rig.World, controls.StickCenter(rig.World.Screen), held: true));
    }

    [Fact]
    public void Labels_are_drawn_light_on_a_dark_face_in_the_words_and_letters_the_game_gives()
    {
        (UiRig rig, TouchControls controls, _) = Rig();
        controls.SetLabel(KeyCode.Mouse1, "EXAMINAR");
        controls.labelFace = FontFace.Arabic;
        var draws = new List<UiDrawCommand>();

        rig.System.BuildDrawList(draws);

        List<UiDrawCommand> labels = draws.Where(d => d.Kind == UiDrawKind.Text).ToList();
        // Labels come out in the order of Buttons, and SetLabel changes only the text of the
        // button with that key.
        Assert.Equal(["USE", "EXAMINAR", "LIGHT", "II"], labels.Select(l => l.Text));
        Assert.All(labels, label =>
        {
            // Relies on each button's face being drawn directly before its label, so that the text
            // lies on top.
            UiDrawCommand face = draws[draws.IndexOf(label) - 1];
            Assert.Equal(FontFace.Arabic, label.Face);
            Assert.True(label.Color.X > 0.9f && label.Color.W > 0.8f, $"{label.Text} is drawn in {label.Color}");
            Assert.True(face.Color.X < 0.1f && face.Color.W > 0.4f, $"{label.Text} sits on {face.Color}");
            Assert.True(face.Rect.Contains(label.Rect), $"{label.Text} spills out of its button");
        });
    }
}
