using System.Numerics;

namespace Vellmire.Engine;

/// <summary>
/// Keys by the game's key codes, named axes and the cursor. An input source (keyboard and mouse,
/// touch controls, a script) writes it at the start of each frame; components read it.
/// </summary>
public sealed partial class Input
{
    private readonly HashSet<int> held = new();
    private readonly HashSet<int> pressed = new();
    private readonly HashSet<int> released = new();
    private readonly Dictionary<string, float> axes = new();

    public bool CursorVisible { get; set; } = true;

    public bool CursorLocked { get; set; }

    public Vector2 MousePosition { get; set; }

    public bool GetKey(int code) => held.Contains(code);

    public bool GetKeyDown(int code) => pressed.Contains(code);

    public bool GetKeyUp(int code) => released.Contains(code);

    public bool AnyKeyDown => pressed.Count > 0;

    /// <summary>"Horizontal", "Vertical" (-1..1), "Mouse X", "Mouse Y" (mouse delta); 0 when unknown.</summary>
    public float GetAxis(string name) => axes.TryGetValue(name, out float v) ? v : 0f;

    public void Press(int code)
    {
        if (held.Add(code))
        {
            pressed.Add(code);
        }
    }

    public void Release(int code)
    {
        if (held.Remove(code))
        {
            released.Add(code);
        }
    }

    public void SetKey(int code, bool down)
    {
        if (down)
        {
            Press(code);
        }
        else
        {
            Release(code);
        }
    }

    public void SetAxis(string name, float value) => axes[name] = value;

    public int[] HeldKeys() => [.. held];

    public void ReleaseAll()
    {
        foreach (int code in held.ToArray())
        {
            Release(code);
        }
        axes.Clear();
    }

    internal void BeginFrame()
    {
        pressed.Clear();
        released.Clear();
    }
}
