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
    private bool endCaptureNextFrame;

    public Input() => Actions = new ActionMap(this);

    /// <summary>The game's actions and their keys.</summary>
    public ActionMap Actions { get; }

    /// <summary>
    /// A screen is waiting for the next key to bind it: the interface ignores the pointer and the
    /// navigation keys meanwhile, and until the frame after the capture ends.
    /// </summary>
    public bool CapturingKey { get; private set; }

    public bool CursorVisible { get; set; } = true;

    public bool CursorLocked { get; set; }

    public Vector2 MousePosition { get; set; }

    public bool GetKey(int code) => held.Contains(code);

    public bool GetKeyDown(int code) => pressed.Contains(code);

    public bool GetKeyUp(int code) => released.Contains(code);

    public bool AnyKeyDown => pressed.Count > 0;

    /// <summary>
    /// "Horizontal", "Vertical" (-1..1), "Mouse X", "Mouse Y" (mouse delta); 0 when unknown. An axis the
    /// action map follows adds its actions' keys to what the sources set, within -1..1.
    /// </summary>
    public float GetAxis(string name)
    {
        float value = axes.TryGetValue(name, out float v) ? v : 0f;
        return Actions.HasAxis(name) ? Math.Clamp(value + Actions.AxisPart(name), -1f, 1f) : value;
    }

    /// <summary>The keys that went down this frame.</summary>
    public int[] PressedKeys() => [.. pressed];

    public void BeginKeyCapture()
    {
        CapturingKey = true;
        endCaptureNextFrame = false;
    }

    /// <summary>The capture ends at the start of the next frame, so the captured key does nothing else in this one.</summary>
    public void EndKeyCapture() => endCaptureNextFrame = CapturingKey;

    /// <summary>
    /// Holds a key. One let go and taken again within the same frame (one source over another) never went
    /// up, so it is neither released nor pressed this frame.
    /// </summary>
    public void Press(int code)
    {
        if (held.Add(code) && !released.Remove(code))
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
        Actions.BeginFrame();
        if (endCaptureNextFrame)
        {
            CapturingKey = false;
            endCaptureNextFrame = false;
        }
    }
}
