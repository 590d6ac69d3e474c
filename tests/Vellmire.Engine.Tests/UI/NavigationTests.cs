/*
 * Checks keyboard control of the UI: arrows and Tab move the selection, Return and Space click it.
 * Menu builds the common setup of three stacked buttons and a list that collects the names of
 * clicked ones. Tests tap keys through the rig, then compare the system's Selected and that list.
 */
using Vellmire.Engine.UI;

namespace Vellmire.Engine.Tests.UI;

public class NavigationTests
{
    /// <summary>
    /// The buttons share one x and lie 100 apart, so Down and Up have a clear nearest neighbour.
    /// The final step runs a frame before any key is tapped.
    /// </summary>
    private static (UiRig Rig, Button[] Buttons, List<string> Clicks) Menu()
    {
        var rig = new UiRig();
        var clicks = new List<string>();
        Button[] buttons =
        [
            rig.Button("New game", 500f, 200f),
            rig.Button("Continue", 500f, 300f),
            rig.Button("Quit", 500f, 400f),
        ];
        foreach (Button b in buttons)
        {
            b.onClick.AddListener(() => clicks.Add(b.Name));
        }
        rig.Step();
        return (rig, buttons, clicks);
    }

    [Fact]
    public void Arrows_select_the_nearest_control_in_their_direction_and_return_clicks_it()
    {
        (UiRig rig, Button[] buttons, List<string> clicks) = Menu();

        // With nothing selected yet, the first Down picks the first button instead of moving past
        // it.
        rig.Tap(KeyCode.DownArrow);
        Assert.Same(buttons[0], rig.System.Selected);
        Assert.Equal(SelectionState.Highlighted, buttons[0].State);
        rig.Tap(KeyCode.DownArrow);
        rig.Tap(KeyCode.DownArrow);
        Assert.Same(buttons[2], rig.System.Selected);
        // There is no control below Quit, so the selection stays there. Arrows don't wrap, unlike
        // Tab.
        rig.Tap(KeyCode.DownArrow);
        Assert.Same(buttons[2], rig.System.Selected);
        rig.Tap(KeyCode.UpArrow);
        rig.Tap(KeyCode.Return);
        rig.Tap(KeyCode.Space);

        // Up from Quit lands on Continue, which Return and Space then click once each.
        Assert.Equal(["Continue", "Continue"], clicks);
    }

    [Fact]
    public void Tab_walks_the_controls_in_order_and_wraps_and_shift_tab_walks_back()
    {
        (UiRig rig, Button[] buttons, _) = Menu();

        rig.Tap(KeyCode.Tab);
        rig.Tap(KeyCode.Tab);
        rig.Tap(KeyCode.Tab);
        // Three taps reach Quit, and the fourth wraps round to New game.
        rig.Tap(KeyCode.Tab);
        Assert.Same(buttons[0], rig.System.Selected);

        rig.Input.Hold(KeyCode.LeftShift);
        rig.Tap(KeyCode.Tab);
        Assert.Same(buttons[2], rig.System.Selected);
    }

    [Fact]
    public void Navigation_skips_controls_that_cannot_be_used_and_drops_a_selection_that_was_hidden()
    {
        (UiRig rig, Button[] buttons, List<string> clicks) = Menu();
        // With Continue disabled, the second Down must go from New game straight to Quit.
        buttons[1].interactable = false;

        rig.Tap(KeyCode.DownArrow);
        rig.Tap(KeyCode.DownArrow);
        Assert.Same(buttons[2], rig.System.Selected);

        buttons[2].SceneObject.SetActive(false);
        // The selected button was just hidden, so Return must find no target and the selection
        // must become null.
        rig.Tap(KeyCode.Return);
        Assert.Null(rig.System.Selected);
        Assert.Empty(clicks);
    }

    [Fact]
    public void Left_and_right_step_a_selected_slider_instead_of_moving_away()
    {
        var rig = new UiRig();
        Slider slider = rig.Element("Sensitivity", 500f, 200f, 300f, 20f).AddComponent<Slider>();
        slider.maxValue = 2f;
        slider.value = 1f;
        // Lies to the right of the slider, so Right would have somewhere to go if the slider did
        // not take the key.
        rig.Button("Back", 900f, 200f);
        rig.Step();
        rig.System.Selected = slider;

        rig.Tap(KeyCode.RightArrow);
        rig.Tap(KeyCode.RightArrow);
        rig.Tap(KeyCode.LeftArrow);

        Assert.Same(slider, rig.System.Selected);
        // Two steps up and one down leave one step of 0.2 above the starting 1.
        Assert.Equal(1.2f, slider.value, 4);
    }

    [Fact]
    public void A_locked_cursor_leaves_the_keys_to_the_game()
    {
        (UiRig rig, _, List<string> clicks) = Menu();
        // Set after Menu has stepped, so the buttons are ready and the lock alone explains the
        // ignored keys.
        rig.World.Input.CursorLocked = true;

        rig.Tap(KeyCode.DownArrow);
        rig.Tap(KeyCode.Return);

        Assert.Null(rig.System.Selected);
        Assert.Empty(clicks);
    }
}
