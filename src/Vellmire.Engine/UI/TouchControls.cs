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
    /// <summary>The highlight of the stick in <see cref="Chosen"/>; buttons are chosen by their key.</summary>
    public const int StickChoice = -1;

    public const float SmallestRadius = 30f;
    public const float LargestRadius = 170f;

    private List<TouchButton> buttons = [];
    private TouchButton[] defaultButtons = [];
    private (Vector2 Offset, float Radius) defaultStick;

    /// <summary>The buttons, each holding a key code while touched; none unless a game's controls add them.</summary>
    public IReadOnlyList<TouchButton> Buttons
    {
        get => buttons;
        protected init
        {
            buttons = [.. value];
            defaultButtons = [.. value];
        }
    }

    /// <summary>While a layout editor has the controls they are shown but give no input.</summary>
    public bool Editing { get; set; }

    /// <summary>The control drawn as chosen: 0 none, <see cref="StickChoice"/>, or a button's key.</summary>
    public int Chosen { get; set; }

    /// <summary>Raised whenever the stick or a button is moved, resized or put back.</summary>
    public event Action? LayoutChanged;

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

    /// <summary>Moves and sizes the button of <paramref name="key"/>; the radius stays within the smallest and largest.</summary>
    public void PlaceButton(int key, Vector2 offset, float radius)
    {
        int at = buttons.FindIndex(b => b.Key == key);
        if (at < 0)
        {
            return;
        }
        buttons[at] = buttons[at] with { Offset = offset, Radius = Math.Clamp(radius, SmallestRadius, LargestRadius) };
        LayoutChanged?.Invoke();
    }

    public void PlaceStick(Vector2 offset, float radius)
    {
        stickOffset = offset;
        stickRadius = Math.Clamp(radius, SmallestRadius, LargestRadius);
        LayoutChanged?.Invoke();
    }

    /// <summary>Puts the stick and every button back where the game laid them out.</summary>
    public void ResetLayout()
    {
        buttons = [.. defaultButtons];
        (stickOffset, stickRadius) = defaultStick;
        LayoutChanged?.Invoke();
    }

    protected override void Awake() => defaultStick = (stickOffset, stickRadius);

    protected override void OnEnable() => World.GetSystem<CanvasSystem>().Add(this);

    protected override void OnDisable()
    {
        Stick = Vector2.Zero;
        HeldKey = 0;
        World.GetSystem<CanvasSystem>().Remove(this);
    }
}
