/*
 * Checks ActionMap through worlds whose input comes from scripted sources. A test changes keys on
 * the source, and a Step makes the change visible to the actions, so a value that may differ a
 * frame later is saved before the next Step. The actions are shared static objects, while Rig
 * builds a fresh world for each test that calls it.
 */
using Vellmire.Engine;

namespace Vellmire.Engine.Tests.Input;

public class ActionMapTests
{
    /// <summary>
    /// Slot 0 is Space and slot 1 is W; the binding test addresses keys by these positions.
    /// </summary>
    private static readonly InputAction Jump = new("jump", KeyCode.Space, KeyCode.W);
    private static readonly InputAction Duck = new("duck", KeyCode.S);
    private static readonly InputAction Up = new("up", KeyCode.UpArrow);
    private static readonly InputAction Down = new("down", KeyCode.DownArrow);

    private static (World World, ScriptedInput Keys) Rig()
    {
        var keys = new ScriptedInput();
        var world = new World(new WorldOptions { InputSource = keys });
        world.Input.Actions.Define(Jump);
        world.Input.Actions.Define(Duck);
        // The negative action comes first: Down pulls the axis towards -1 and Up towards +1.
        world.Input.Actions.DefineAxis("Vertical", Down, Up);
        return (world, keys);
    }

    [Theory]
    [InlineData(KeyCode.Space)]
    [InlineData(KeyCode.W)]
    public void Either_binding_holds_the_action_and_it_goes_down_once(int key)
    {
        (World world, ScriptedInput keys) = Rig();
        keys.Hold(key);
        world.Step(0.02f);
        bool downFirst = world.Input.Actions.Down(Jump);
        world.Step(0.02f);

        Assert.True(downFirst);
        Assert.False(world.Input.Actions.Down(Jump));
        Assert.True(world.Input.Actions.Held(Jump));
        Assert.False(world.Input.Actions.Held(Duck));
    }

    [Fact]
    public void Binding_a_key_another_action_uses_swaps_the_two()
    {
        (World world, _) = Rig();
        ActionMap map = world.Input.Actions;

        // Duck's only key was S, and W sits in Jump's slot 1. After the call Duck has W and Jump's
        // slot 1 has S, so neither action loses a key.
        map.Bind(new ActionBinding(Duck, 0), KeyCode.W);

        Assert.Equal(KeyCode.W, map.KeyOf(Duck, 0));
        Assert.Equal(KeyCode.S, map.KeyOf(Jump, 1));
        Assert.Equal(new ActionBinding(Duck, 0), map.UserOf(KeyCode.W));
        map.ResetToDefaults();
        Assert.Equal(KeyCode.W, map.KeyOf(Jump, 1));
        Assert.Equal(KeyCode.S, map.KeyOf(Duck, 0));
    }

    [Fact]
    public void An_axis_adds_its_actions_to_what_a_source_sets_within_one()
    {
        (World world, ScriptedInput keys) = Rig();
        keys.SetAxis("Vertical", 0.5f);
        keys.Hold(KeyCode.UpArrow);
        world.Step(0.02f);
        // The source's 0.5 plus 1 from Up is 1.5, held to 1. With Down instead, 0.5 - 1 gives
        // -0.5, which needs no limit.
        float both = world.Input.GetAxis("Vertical");
        keys.Release(KeyCode.UpArrow);
        keys.Hold(KeyCode.DownArrow);
        world.Step(0.02f);

        Assert.Equal(1f, both);
        Assert.Equal(-0.5f, world.Input.GetAxis("Vertical"));
    }

    [Fact]
    public void Suspended_actions_read_idle_until_the_frame_after_the_resume()
    {
        (World world, ScriptedInput keys) = Rig();
        ActionMap map = world.Input.Actions;
        map.Suspend();
        keys.Hold(KeyCode.Space);
        keys.Hold(KeyCode.UpArrow);
        world.Step(0.02f);
        bool heldWhileSuspended = map.Held(Jump) || world.Input.GetAxis("Vertical") != 0f;
        // Sees the press in spite of the suspension, in the same frame in which Held and the axis
        // read idle.
        bool ownWayOut = map.DownEvenSuspended(Jump);

        map.Resume();
        // Resume alone changes nothing within the frame: the key is down, but the action reads as
        // held only after the next Step.
        bool heldInResumingFrame = map.Held(Jump);
        world.Step(0.02f);

        Assert.False(heldWhileSuspended);
        Assert.True(ownWayOut);
        Assert.False(heldInResumingFrame);
        Assert.True(map.Held(Jump));
        Assert.Equal(1f, world.Input.GetAxis("Vertical"));
    }

    [Fact]
    public void A_pad_button_presses_the_key_its_action_has_now_so_it_follows_a_swap()
    {
        var world = new World();
        var pad = new ScriptedGamepad();
        world.InputSource = pad;
        ActionMap map = world.Input.Actions;
        var use = new InputAction("use", KeyCode.Mouse0);
        var examine = new InputAction("examine", KeyCode.Mouse1);
        map.Define(use);
        map.Define(examine);
        // The swap also moves examine to Mouse0, so a trigger that always pressed Mouse0 would now
        // set off the wrong action.
        map.Bind(new ActionBinding(use, 0), KeyCode.Mouse1);

        pad.RightTrigger = 1f;
        world.Step(0.02f);

        Assert.True(map.Held(use));
        Assert.False(map.Held(examine));
        // KeyNow takes a default key and returns the one its action has at present. Return belongs
        // to no action here and comes back as it is.
        Assert.Equal(KeyCode.Mouse1, map.KeyNow(KeyCode.Mouse0));
        Assert.Equal(KeyCode.Return, map.KeyNow(KeyCode.Return));
    }
}
