using System.Numerics;

namespace Vellmire.Engine.UI;

/// <summary>
/// The on-screen touch controls, shown and working on the Android platform while this component is
/// enabled on an active object: a move stick at the bottom left feeding "Horizontal"/"Vertical", the right
/// half of the screen as a look area feeding "Mouse X"/"Mouse Y", and the round buttons a game lays out in
/// <see cref="Buttons"/>, named in its language with <see cref="SetLabel"/>. Sizes are canvas units of the
/// 1280x720 reference. <see cref="TouchControlsInput"/> works them.
/// </summary>
public class TouchControls : Component
{
    /// <summary>The buttons, each holding a key code while touched; none unless a game's controls add them.</summary>
    public IReadOnlyList<TouchButton> Buttons { get; protected init; } = [];

    /// <summary>The letters the labels are drawn in.</summary>
    public FontFace labelFace = FontFace.Latin;

    private readonly Dictionary<int, string> labels = new();

    /// <summary>Centre of the move stick from the bottom-left corner.</summary>
    public Vector2 stickOffset = new(190f, -190f);

    public float stickRadius = 110f;

    /// <summary>Look axis units per canvas unit dragged.</summary>
    public float lookScale = 0.12f;

    /// <summary>How strongly the controls are drawn, 0 to 1.</summary>
    public float opacity = 0.55f;

    /// <summary>The stick's deflection, each axis -1 to 1 (x right, y down), while it is held.</summary>
    public Vector2 Stick { get; internal set; }

    /// <summary>The key of the button held now, or 0.</summary>
    public int HeldKey { get; internal set; }

    /// <summary>Names the button of <paramref name="key"/>; until then it shows its own label.</summary>
    public void SetLabel(int key, string text) => labels[key] = text;

    public string LabelOf(TouchButton button) => labels.TryGetValue(button.Key, out string? text) ? text : button.Label;

    public static float ScaleFor(Screen screen) => Canvas.ScaleFactor(screen.Width, screen.Height, 0.5f);

    public Vector2 StickCenter(Screen screen) => new Vector2(0f, screen.Height) + stickOffset * ScaleFor(screen);

    public static Vector2 ButtonCenter(TouchButton button, Screen screen) =>
        new Vector2(screen.Width, screen.Height) * button.Anchor + button.Offset * ScaleFor(screen);

    /// <summary>The button under a screen point, if any.</summary>
    public TouchButton? ButtonAt(Vector2 point, Screen screen)
    {
        float scale = ScaleFor(screen);
        foreach (TouchButton button in Buttons)
        {
            if (Vector2.Distance(point, ButtonCenter(button, screen)) <= button.Radius * scale)
            {
                return button;
            }
        }
        return null;
    }

    public bool InStickZone(Vector2 point, Screen screen) =>
        Vector2.Distance(point, StickCenter(screen)) <= stickRadius * 1.6f * ScaleFor(screen);

    public static bool InLookArea(Vector2 point, Screen screen) => point.X >= screen.Width / 2f;

    protected override void OnEnable() => World.GetSystem<CanvasSystem>().Add(this);

    protected override void OnDisable()
    {
        Stick = Vector2.Zero;
        HeldKey = 0;
        World.GetSystem<CanvasSystem>().Remove(this);
    }
}
