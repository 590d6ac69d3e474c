/*
 * Checks how GamepadInput turns a pad's state into held keys, movement and look. Each Update
 * receives the state, whether a menu is open, the look sensitivity and the frame's length, and may
 * also receive the action map. A GamepadInput remembers held buttons and repeat timing between
 * calls, so tests of a sequence reuse one instance. The last tests go through World.Step with a
 * ScriptedGamepad, to check presses and releases as the world's Input reports them.
 */
using System.Numerics;

namespace Vellmire.Engine.Tests.Input;

public class GamepadInputTests
{
    /// <summary>
    /// The columns are buttons, left trigger, right trigger, menu open and expected key. The menu
    /// flag can change the result: A is Mouse0 in play and Return in a menu, and B is Space in play
    /// and Escape in a menu.
    /// </summary>
    public static TheoryData<GamepadButtons, float, float, bool, int> Keys => new()
    {
        { GamepadButtons.A, 0f, 0f, false, KeyCode.Mouse0 },
        { GamepadButtons.None, 0f, 1f, false, KeyCode.Mouse0 },
        { GamepadButtons.X, 0f, 0f, false, KeyCode.Mouse1 },
        { GamepadButtons.None, 1f, 0f, false, KeyCode.Mouse1 },
        { GamepadButtons.Y, 0f, 0f, false, KeyCode.F },
        { GamepadButtons.RightBumper, 0f, 0f, false, KeyCode.F },
        { GamepadButtons.LeftBumper, 0f, 0f, false, KeyCode.LeftShift },
        { GamepadButtons.LeftStick, 0f, 0f, false, KeyCode.LeftShift },
        { GamepadButtons.Start, 0f, 0f, false, KeyCode.Escape },
        { GamepadButtons.B, 0f, 0f, false, KeyCode.Space },
        { GamepadButtons.A, 0f, 0f, true, KeyCode.Return },
        { GamepadButtons.B, 0f, 0f, true, KeyCode.Escape },
        { GamepadButtons.Start, 0f, 0f, true, KeyCode.Escape },
        { GamepadButtons.DpadDown, 0f, 0f, true, KeyCode.DownArrow },
        { GamepadButtons.DpadLeft, 0f, 0f, true, KeyCode.LeftArrow },
    };

    [Theory]
    [MemberData(nameof(Keys))]
    public void Each_control_gives_its_key_in_play_and_in_a_menu(GamepadButtons buttons, float leftTrigger, float rightTrigger, bool menu, int key)
    {
        var pad = new GamepadInput();
        pad.Update(new GamepadState(true, Vector2.Zero, Vector2.Zero, leftTrigger, rightTrigger, buttons), menu, 1f, 1f / 60f);

        // The whole collection is compared, so a control that pressed a second key would fail too.
        Assert.Equal([key], pad.HeldKeys);
    }

    [Fact]
    public void In_a_menu_the_triggers_and_play_buttons_give_nothing()
    {
        var pad = new GamepadInput();
        pad.Update(new GamepadState(true, Vector2.Zero, Vector2.Zero, 1f, 1f, GamepadButtons.X | GamepadButtons.Y), true, 1f, 1f / 60f);
        Assert.Empty(pad.HeldKeys);
    }

    [Fact]
    public void In_a_menu_b_and_start_press_the_key_the_pause_action_has_now()
    {
        // Written as Engine.Input because plain Input here names the enclosing namespace.
        var input = new Engine.Input();
        var pause = new InputAction("pause", KeyCode.Escape);
        input.Actions.Define(pause);
        input.Actions.Bind(new ActionBinding(pause, 0), KeyCode.Q);
        var pad = new GamepadInput();

        // With the map passed in, B presses the key pause has now, Q, instead of the Escape that
        // the table expects without a map.
        pad.Update(new GamepadState(true, Vector2.Zero, Vector2.Zero, 0f, 0f, GamepadButtons.B), true, 1f, 1f / 60f, input.Actions);

        Assert.Equal([KeyCode.Q], pad.HeldKeys);
    }

    [Fact]
    public void A_held_button_keeps_the_key_it_pressed_when_a_menu_closes_under_it()
    {
        var pad = new GamepadInput();
        var a = new GamepadState(true, Vector2.Zero, Vector2.Zero, 0f, 0f, GamepadButtons.A);
        pad.Update(a, true, 1f, 1f / 60f);
        // The menu flag changes while A stays down. The key chosen at the press is kept, so the
        // press that closes a menu does not also act as Mouse0 in play.
        pad.Update(a, false, 1f, 1f / 60f);
        Assert.Equal([KeyCode.Return], pad.HeldKeys);

        // A connected pad with nothing pressed: A has to be let go before its next press can
        // choose the key for play.
        pad.Update(GamepadState.None with { Connected = true }, false, 1f, 1f / 60f);
        pad.Update(a, false, 1f, 1f / 60f);
        Assert.Equal([KeyCode.Mouse0], pad.HeldKeys);
    }

    [Fact]
    public void The_sticks_move_and_look_past_a_dead_zone_and_the_look_follows_its_sensitivity_and_the_frame()
    {
        var pad = new GamepadInput();
        // Both sticks are slightly off centre but inside the dead zone: the left one is about 0.18
        // long, the right one 0.19.
        pad.Update(new GamepadState(true, new Vector2(0.1f, -0.15f), new Vector2(0.19f, 0f), 0f, 0f, GamepadButtons.None), false, 1f, 0.5f);
        Assert.Equal(Vector2.Zero, pad.Move);
        Assert.Equal(Vector2.Zero, pad.Look);

        pad.Update(new GamepadState(true, new Vector2(0f, 1f), new Vector2(-1f, 0f), 0f, 0f, GamepadButtons.None), false, 2f, 0.5f);
        Assert.Equal(new Vector2(0f, 1f), pad.Move);
        // Full deflection to the left, times sensitivity 2, times 0.5 seconds is -1, so the result
        // is exactly one second's worth of look units.
        Assert.Equal(new Vector2(-GamepadInput.LookUnitsPerSecond, 0f), pad.Look);

        pad.Update(new GamepadState(true, new Vector2(0.6f, 0f), Vector2.Zero, 0f, 0f, GamepadButtons.None), false, 1f, 0.5f);
        // What lies past the dead zone is stretched back to the full range: with a zone of 0.2,
        // (0.6 - 0.2) / (1 - 0.2) = 0.5.
        Assert.Equal(0.5f, pad.Move.X, 4);
    }

    [Fact]
    public void A_direction_held_in_a_menu_steps_once_then_repeats_after_a_pause()
    {
        var pad = new GamepadInput();
        var down = new GamepadState(true, new Vector2(0f, -0.9f), Vector2.Zero, 0f, 0f, GamepadButtons.None);
        int steps = 0;
        bool wasHeld = false;
        for (int frame = 0; frame < 60; frame++)
        {
            pad.Update(down, true, 1f, 1f / 60f);
            bool held = pad.Holds(KeyCode.DownArrow);
            // A step is a frame where the key is held after one where it was not, so a repeat
            // counts only if the key is let go in between.
            steps += held && !wasHeld ? 1 : 0;
            wasHeld = held;
        }

        // Sixty frames make one second: one step at once, one when RepeatDelay is over, then one
        // for each RepeatEvery that fits in the rest. Frame boundaries can push the last one out,
        // so one fewer is accepted.
        int expected = 1 + (int)((1f - GamepadInput.RepeatDelay) / GamepadInput.RepeatEvery) + 1;
        Assert.InRange(steps, expected - 1, expected);

        var play = new GamepadInput();
        // Outside a menu, neither the stick pushed down nor the D-pad presses an arrow key.
        play.Update(down with { Buttons = GamepadButtons.DpadDown }, false, 1f, 1f / 60f);
        Assert.Empty(play.HeldKeys);
    }

    [Fact]
    public void A_pad_pulled_out_lets_go_of_everything()
    {
        var world = new World();
        var pad = new ScriptedGamepad();
        world.InputSource = pad;
        pad.Hold(GamepadButtons.Y);
        pad.LeftStick = new Vector2(0f, 1f);
        world.Step(1f / 60f);
        Assert.True(world.Input.GetKey(KeyCode.F));
        Assert.Equal(1f, world.Input.GetAxis("Vertical"));

        pad.Connected = false;
        world.Step(1f / 60f);

        Assert.False(world.Input.GamepadConnected);
        // Losing the pad has to show up as an ordinary key release, so code that waits for
        // GetKeyUp still gets its signal.
        Assert.True(world.Input.GetKeyUp(KeyCode.F));
        Assert.Equal(0f, world.Input.GetAxis("Vertical"));
    }

    /// <summary>The device's source lets go of the keys it does not hold before the pad takes its own.</summary>
    private sealed class KeyboardUnder : IInputSource
    {
        public void Poll(Engine.Input input, Time time) => input.SetKey(KeyCode.Return, false);
    }

    [Fact]
    public void A_pad_button_played_over_a_device_that_lets_go_of_its_key_each_frame_is_pressed_once()
    {
        var world = new World();
        var keyboard = new KeyboardUnder();
        var pad = new ScriptedGamepad();
        world.InputSource = new Layered(keyboard, pad);
        // Puts the pad in its menu mapping, where A gives Return, the same key the keyboard source
        // clears.
        world.Input.InterfaceNavigable = true;
        pad.Hold(GamepadButtons.A);
        int presses = 0;
        for (int frame = 0; frame < 5; frame++)
        {
            world.Step(1f / 60f);
            // Each poll sets Return to false and then to true. One press counted over five frames
            // shows that GetKeyDown does not take that dip for a release.
            presses += world.Input.GetKeyDown(KeyCode.Return) ? 1 : 0;
        }

        Assert.Equal(1, presses);
        Assert.True(world.Input.GetKey(KeyCode.Return));
    }

    private sealed class Layered(IInputSource under, IInputSource over) : IInputSource
    {
        public void Poll(Engine.Input input, Time time)
        {
            // The order matters: the pad is polled last, so the key it holds is what remains when
            // the poll ends.
            under.Poll(input, time);
            over.Poll(input, time);
        }
    }
}
