namespace Vellmire.Engine;

/// <summary>
/// Input played from a script: keys held and axes set until changed. Tests, bots and input files drive it.
/// It releases only the keys it pressed, so it can play over another source's input.
/// </summary>
public sealed class ScriptedInput : IInputSource
{
    private readonly HashSet<int> held = new();
    private readonly Dictionary<string, float> axes = new();
    private readonly HashSet<int> tapped = new();
    private readonly HashSet<int> pressedLastPoll = new();
    private readonly List<int> releasing = new();
    private bool? focus;

    public void Hold(int code) => held.Add(code);

    public void Release(int code) => held.Remove(code);

    /// <summary>Pressed for exactly one frame.</summary>
    public void Tap(int code) => tapped.Add(code);

    public void SetAxis(string name, float value) => axes[name] = value;

    /// <summary>Stops setting the axis; it keeps its last value until another source sets it.</summary>
    public void ClearAxis(string name) => axes.Remove(name);

    /// <summary>Gives the window the focus or takes it away until told otherwise; unset, the focus is left as it is.</summary>
    public void SetFocus(bool focused) => focus = focused;

    public void Clear()
    {
        held.Clear();
        axes.Clear();
        tapped.Clear();
    }

    public void Poll(Input input, Time time)
    {
        if (focus is { } focused)
        {
            input.HasFocus = focused;
        }
        foreach (int code in pressedLastPoll)
        {
            if (!held.Contains(code) && !tapped.Contains(code))
            {
                releasing.Add(code);
            }
        }
        foreach (int code in releasing)
        {
            input.Release(code);
            pressedLastPoll.Remove(code);
        }
        releasing.Clear();
        foreach (int code in held)
        {
            input.Press(code);
            pressedLastPoll.Add(code);
        }
        foreach (int code in tapped)
        {
            input.Press(code);
            pressedLastPoll.Add(code);
        }
        tapped.Clear();
        foreach ((string name, float value) in axes)
        {
            input.SetAxis(name, value);
        }
    }
}
