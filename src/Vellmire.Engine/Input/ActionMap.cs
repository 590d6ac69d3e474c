namespace Vellmire.Engine;

/// <summary>
/// The game's actions and the keys bound to them, two per action. Game code asks whether an action is
/// held, went down or came up this frame; an axis named by the game can follow two actions, on top of
/// what the input sources set for it (a stick, a script). While suspended (a screen that takes the keys
/// for itself is open) the actions read as idle.
/// </summary>
public sealed class ActionMap
{
    public const int Unbound = 0;
    public const int Slots = 2;

    private readonly Input input;
    private readonly List<InputAction> actions = new();
    private readonly Dictionary<string, int[]> bindings = new();
    private readonly Dictionary<string, (InputAction Negative, InputAction Positive)> axes = new();
    private bool resumeNextFrame;

    internal ActionMap(Input input) => this.input = input;

    /// <summary>The actions in the order they were first named.</summary>
    public IReadOnlyList<InputAction> Actions => actions;

    public bool Suspended { get; private set; }

    /// <summary>Makes the action known with its default keys; an action already known keeps its keys.</summary>
    public void Define(InputAction action)
    {
        if (bindings.ContainsKey(action.Name))
        {
            return;
        }
        actions.Add(action);
        bindings[action.Name] = [action.Primary, action.Secondary];
    }

    /// <summary>The axis <paramref name="axis"/> gains -1 while <paramref name="negative"/> is held and +1 while <paramref name="positive"/> is.</summary>
    public void DefineAxis(string axis, InputAction negative, InputAction positive)
    {
        Define(negative);
        Define(positive);
        axes[axis] = (negative, positive);
    }

    public int KeyOf(InputAction action, int slot)
    {
        Define(action);
        return bindings[action.Name][slot];
    }

    /// <summary>The action slot other than <paramref name="except"/> that holds <paramref name="code"/>, if any.</summary>
    public ActionBinding? UserOf(int code, ActionBinding? except = null)
    {
        if (code == Unbound)
        {
            return null;
        }
        foreach (InputAction action in actions)
        {
            int[] keys = bindings[action.Name];
            for (int slot = 0; slot < Slots; slot++)
            {
                var at = new ActionBinding(action, slot);
                if (keys[slot] == code && at != except)
                {
                    return at;
                }
            }
        }
        return null;
    }

    /// <summary>
    /// Puts <paramref name="code"/> in the slot. Another slot that held it takes the slot's old key
    /// instead (a swap), so no key ever does two things.
    /// </summary>
    public void Bind(ActionBinding at, int code)
    {
        Define(at.Action);
        int[] keys = bindings[at.Action.Name];
        int old = keys[at.Slot];
        if (UserOf(code, at) is { } other)
        {
            bindings[other.Action.Name][other.Slot] = old;
        }
        keys[at.Slot] = code;
    }

    /// <summary>Puts <paramref name="code"/> in the slot as it is, for keys read back from storage.</summary>
    public void Assign(ActionBinding at, int code)
    {
        Define(at.Action);
        bindings[at.Action.Name][at.Slot] = code;
    }

    /// <summary>
    /// The key that now does what <paramref name="defaultKey"/> did by default: what a gamepad or an
    /// on-screen button presses for an action, so they follow a rebinding. A key that starts no action is
    /// itself; an action slot left without a key gives the action's other key.
    /// </summary>
    public int KeyNow(int defaultKey)
    {
        if (defaultKey == Unbound)
        {
            return Unbound;
        }
        foreach (InputAction action in actions)
        {
            for (int slot = 0; slot < Slots; slot++)
            {
                if (action.Default(slot) == defaultKey)
                {
                    int[] keys = bindings[action.Name];
                    return keys[slot] != Unbound ? keys[slot] : keys[Slots - 1 - slot];
                }
            }
        }
        return defaultKey;
    }

    public void ResetToDefaults()
    {
        foreach (InputAction action in actions)
        {
            bindings[action.Name] = [action.Primary, action.Secondary];
        }
    }

    public bool Held(InputAction action) => !Suspended && AnyKey(action, KeyState.Held);

    public bool Down(InputAction action) => !Suspended && DownEvenSuspended(action);

    public bool Up(InputAction action) => !Suspended && AnyKey(action, KeyState.Up) && !AnyKey(action, KeyState.Held);

    /// <summary>For the screen that suspended the actions: its own way out still reads.</summary>
    public bool DownEvenSuspended(InputAction action) => AnyKey(action, KeyState.Down);

    /// <summary>Actions read as idle from now on.</summary>
    public void Suspend()
    {
        Suspended = true;
        resumeNextFrame = false;
    }

    /// <summary>Actions read again from the next frame, so the key that ended the suspension does nothing more in this one.</summary>
    public void Resume() => resumeNextFrame = Suspended;

    internal float AxisPart(string axis)
    {
        if (Suspended || !axes.TryGetValue(axis, out var pair))
        {
            return 0f;
        }
        return (Held(pair.Positive) ? 1f : 0f) - (Held(pair.Negative) ? 1f : 0f);
    }

    internal bool HasAxis(string axis) => axes.ContainsKey(axis);

    internal void BeginFrame()
    {
        if (resumeNextFrame)
        {
            Suspended = false;
            resumeNextFrame = false;
        }
    }

    private bool AnyKey(InputAction action, KeyState state)
    {
        Define(action);
        foreach (int code in bindings[action.Name])
        {
            if (code != Unbound && Is(code, state))
            {
                return true;
            }
        }
        return false;
    }

    private bool Is(int code, KeyState state) => state switch
    {
        KeyState.Held => input.GetKey(code),
        KeyState.Down => input.GetKeyDown(code),
        _ => input.GetKeyUp(code),
    };

    private enum KeyState
    {
        Held,
        Down,
        Up,
    }
}
