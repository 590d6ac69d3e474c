/*
 * Checks mouse handling of buttons, sliders and toggles. A test places controls through a UiRig,
 * moves the pointer or holds the mouse button, and steps frames, since input takes effect during a
 * step. Results are read from listeners, from control state or from a direct hit test. Positions
 * are in screen pixels for the pointer but in canvas units for elements, and the two differ when
 * the screen is larger than the canvas's base size.
 */
using System.Numerics;
using Vellmire.Engine.UI;

namespace Vellmire.Engine.Tests.UI;

public class PointerTests
{
    [Fact]
    public void A_click_is_a_press_and_a_release_over_the_same_button_and_hovering_calls_the_pointer_hook_once()
    {
        var rig = new UiRig();
        Button button = rig.Button("Play", 100f, 100f);
        int clicks = 0;
        int hovers = 0;
        button.onClick.AddListener(() => clicks++);
        button.onPointerEnter.AddListener(() => hovers++);

        rig.MoveTo(150f, 120f);
        // Three frames over the same button must still give one hover, so the hook fires on
        // entering and not per frame.
        rig.Step(3);
        Assert.Equal(1, hovers);
        Assert.Equal(SelectionState.Highlighted, button.State);
        Assert.Equal(0, clicks);

        rig.Input.Hold(KeyCode.Mouse0);
        rig.Step();
        Assert.Equal(SelectionState.Pressed, button.State);
        // A press alone changes the state but must not click. The click comes with the release in
        // a later frame.
        Assert.Equal(0, clicks);
        rig.Input.Release(KeyCode.Mouse0);
        rig.Step();

        Assert.Equal(1, clicks);
        Assert.Equal(1, hovers);
    }

    [Fact]
    public void Releasing_after_leaving_the_button_is_no_click()
    {
        var rig = new UiRig();
        Button button = rig.Button("Play", 100f, 100f);
        int clicks = 0;
        button.onClick.AddListener(() => clicks++);

        rig.MoveTo(150f, 120f);
        rig.Input.Hold(KeyCode.Mouse0);
        rig.Step();
        // The pointer leaves while the button is still held, so the release happens over empty
        // space and the press is dropped.
        rig.MoveTo(600f, 600f);
        rig.Step();
        rig.Input.Release(KeyCode.Mouse0);
        rig.Step();

        Assert.Equal(0, clicks);
        Assert.Equal(SelectionState.Normal, button.State);
    }

    [Fact]
    public void Clicks_work_while_time_stands_still()
    {
        var rig = new UiRig();
        Button button = rig.Button("Resume", 100f, 100f);
        int clicks = 0;
        button.onClick.AddListener(() => clicks++);
        // Stops game time, as in a pause menu. UI input must not depend on the scaled frame time.
        rig.World.Time.TimeScale = 0f;

        rig.Click(120f, 120f);

        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_click_on_a_label_reaches_the_button_it_belongs_to()
    {
        var rig = new UiRig();
        Button button = rig.Button("Play", 100f, 100f);
        // The label covers part of the button and is drawn over it, so the click hits the text
        // first and must be passed up to the parent button.
        SceneObject label = rig.Element("Label", 0f, 0f, 200f, 50f, button.SceneObject);
        label.AddComponent<Text>().text = "Play";
        int clicks = 0;
        button.onClick.AddListener(() => clicks++);

        rig.Click(150f, 120f);

        Assert.Equal(1, clicks);
    }

    /// <summary>
    /// These strings must match the case labels in the test below. One without a case would block
    /// nothing, and the click would then fail the assertion.
    /// </summary>
    public static TheoryData<string> Blockers => new() { "not interactable", "group not interactable", "group transparent", "group lets rays through", "covered", "cursor locked", "inactive" };

    [Theory]
    [MemberData(nameof(Blockers))]
    public void Buttons_take_no_click_when_something_stops_it(string blocker)
    {
        var rig = new UiRig();
        SceneObject panel = rig.Element("Panel", 0f, 0f, 1280f, 720f);
        CanvasGroup group = panel.AddComponent<CanvasGroup>();
        Button button = rig.Button("Play", 100f, 100f, parent: panel);
        int clicks = 0;
        button.onClick.AddListener(() => clicks++);
        switch (blocker)
        {
            case "not interactable":
                button.interactable = false;
                break;
            case "group not interactable":
                group.interactable = false;
                break;
            case "group transparent":
                group.alpha = 0f;
                break;
            case "group lets rays through":
                // The button sits inside the group, so letting rays through takes the button out
                // of the hit test as well.
                group.blocksRaycasts = false;
                break;
            case "covered":
                // Added after the panel, so it is drawn above it and takes the click. It has no
                // control of its own to pass the click to.
                rig.Element("Overlay", 0f, 0f, 1280f, 720f).AddComponent<Image>();
                break;
            case "cursor locked":
                rig.World.Input.CursorLocked = true;
                break;
            case "inactive":
                button.SceneObject.SetActive(false);
                break;
        }

        rig.Click(150f, 120f);

        Assert.Equal(0, clicks);
    }

    [Fact]
    public void A_transparent_image_that_is_no_raycast_target_lets_clicks_through()
    {
        var rig = new UiRig();
        Button button = rig.Button("Play", 100f, 100f);
        Image overlay = rig.Element("Overlay", 0f, 0f, 1280f, 720f).AddComponent<Image>();
        // The overlay still covers the button, as in the "covered" case. This flag alone makes the
        // click go through.
        overlay.raycastTarget = false;
        int clicks = 0;
        button.onClick.AddListener(() => clicks++);

        rig.Click(150f, 120f);

        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Positions_follow_the_canvas_scale_on_a_larger_screen()
    {
        // 1920 by 1080 is 1.5 times the 1280 by 720 layout, so the button's corner at (100, 100)
        // appears at pixel (150, 150). A click at (140, 140) would hit without scaling but must
        // miss here, while (200, 200) hits.
        var rig = new UiRig(1920, 1080);
        Button button = rig.Button("Play", 100f, 100f);
        int clicks = 0;
        button.onClick.AddListener(() => clicks++);

        rig.Click(140f, 140f);
        Assert.Equal(0, clicks);
        rig.Click(200f, 200f);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Dragging_a_slider_sets_its_value_from_the_pointer_and_reports_each_change()
    {
        var rig = new UiRig();
        SceneObject o = rig.Element("Volume", 100f, 100f, 400f, 20f);
        Slider slider = o.AddComponent<Slider>();
        slider.minValue = -80f;
        slider.maxValue = 0f;
        slider.value = -80f;
        // Lets the starting value settle before anything listens. Otherwise a report of -80 could
        // end up in the list.
        rig.Step();
        var reported = new List<float>();
        slider.ValueChanged += reported.Add;
        int hooked = 0;
        slider.onValueChanged.AddListener(() => hooked++);

        rig.MoveTo(200f, 110f);
        rig.Input.Hold(KeyCode.Mouse0);
        rig.Step();
        // The pointer is (200 - 100) / 400 = 0.25 along the slider, and -80 + 0.25 * 80 = -60.
        Assert.Equal(-60f, slider.value, 3);
        // Far below the slider, but the drag holds on to it. Only x counts: 300 / 400 = 0.75 gives
        // -20.
        rig.MoveTo(400f, 300f);
        rig.Step();
        Assert.Equal(-20f, slider.value, 3);
        // Past the right end at x = 500, so the value stops at the maximum, 0.
        rig.MoveTo(900f, 110f);
        rig.Step();
        rig.Input.Release(KeyCode.Mouse0);
        // Back at the left end after the release. A drag that had not ended would pull the value
        // down to -80 and add a fourth report.
        rig.MoveTo(100f, 110f);
        rig.Step(2);

        Assert.Equal(0f, slider.value);
        Assert.Equal([-60f, -20f, 0f], reported.Select(v => MathF.Round(v, 3)));
        Assert.Equal(3, hooked);
    }

    [Fact]
    public void A_whole_number_slider_rounds_and_a_value_written_out_of_range_is_clamped_and_reported_once()
    {
        var rig = new UiRig();
        Slider slider = rig.Element("Level", 0f, 0f, 100f, 20f).AddComponent<Slider>();
        slider.maxValue = 10f;
        slider.wholeNumbers = true;
        var reported = new List<float>();
        slider.ValueChanged += reported.Add;

        // Written straight to the value, so the clamp to 10 waits for a frame. The second step
        // shows that the change isn't reported again.
        slider.value = 14.7f;
        rig.Step(2);
        Assert.Equal(10f, slider.value);

        // SetValue acts at once, without a step. 3.4 rounds to 3 and is reported; 3.2 rounds to
        // the same 3 and is not.
        slider.SetValue(3.4f);
        slider.SetValue(3.2f);
        Assert.Equal([10f, 3f], reported);
    }

    [Fact]
    public void A_toggle_flips_on_click_and_shows_its_check_mark_only_while_on()
    {
        var rig = new UiRig();
        SceneObject o = rig.Element("Post", 100f, 100f, 40f, 40f);
        o.AddComponent<Image>();
        Toggle toggle = o.AddComponent<Toggle>();
        Image check = rig.Element("Check", 5f, 5f, 30f, 30f, o).AddComponent<Image>();
        toggle.graphic = check;
        var reported = new List<bool>();
        toggle.ValueChanged += reported.Add;

        rig.Click(120f, 120f);
        // The first click turns it off, so a new toggle starts on.
        Assert.False(toggle.isOn);
        Assert.False(check.Enabled);

        // Writing isOn directly takes effect at the next step, which updates the check mark and
        // reports the change just as a click does.
        toggle.isOn = true;
        rig.Step();
        Assert.True(check.Enabled);
        Assert.Equal([false, true], reported);
    }

    [Fact]
    public void The_topmost_control_under_the_pointer_is_found_by_drawing_order()
    {
        var rig = new UiRig();
        Button below = rig.Button("Below", 100f, 100f);
        Button above = rig.Button("Above", 150f, 100f);
        // SelectableAt is called without a frame having run, so the layout has to be brought up to
        // date first.
        rig.System.Refresh();

        // x = 200 lies in both buttons and the later-created one wins. x = 120 is left of Above's
        // edge at 150, so Below is found there.
        Assert.Same(above, rig.System.SelectableAt(new Vector2(200f, 120f)));
        Assert.Same(below, rig.System.SelectableAt(new Vector2(120f, 120f)));
        Assert.Null(rig.System.SelectableAt(new Vector2(1000f, 600f)));
    }
}
