namespace Vellmire.Engine;

/// <summary>Input played from a script: keys held and axes set until changed. Tests and bots drive it.</summary>
public sealed class ScriptedInput : IInputSource
{
    private readonly HashSet<int> held = new();
    private readonly Dictionary<string, float> axes = new();
    private readonly HashSet<int> tapped = new();

    public void Hold(int code) => held.Add(code);

    public void Release(int code) => held.Remove(code);

    /// <summary>Pressed for exactly one frame.</summary>
    public void Tap(int code) => tapped.Add(code);

    public void SetAxis(string name, float value) => axes[name] = value;

    public void Clear()
    {
        held.Clear();
        axes.Clear();
        tapped.Clear();
    }

    public void Poll(Input input, Time time)
    {
        foreach (int code in input.HeldKeys())
        {
            if (!held.Contains(code) && !tapped.Contains(code))
            {
                input.Release(code);
            }
        }
        foreach (int code in held)
        {
            input.Press(code);
        }
        foreach (int code in tapped)
        {
            input.Press(code);
        }
        tapped.Clear();
        foreach ((string name, float value) in axes)
        {
            input.SetAxis(name, value);
        }
    }
}
