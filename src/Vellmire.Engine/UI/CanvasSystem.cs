using System.Drawing;
using System.Numerics;

namespace Vellmire.Engine.UI;

/// <summary>
/// The world's interface: its live canvases and controls, the layout pass that places every element on
/// the screen, pointer and keyboard handling (run after Update, so at time scale 0 too) and the list of
/// what to draw. Everything here runs headless; a backend only draws the list.
/// </summary>
public sealed partial class CanvasSystem : WorldSystem
{
    private readonly List<Canvas> canvases = new();
    private readonly List<CanvasGroup> groups = new();
    private readonly List<Selectable> selectables = new();
    private readonly List<TouchControls> touchControls = new();
    private readonly List<UiNode> nodes = new();
    private readonly List<Canvas> roots = new();
    private Selectable[] snapshotBuffer = [];
    private bool settling;

    /// <summary>Measures text for layout; the window backend puts its fonts here.</summary>
    public IFontMetrics FontMetrics { get; set; } = EstimatedFontMetrics.Instance;

    public IReadOnlyList<Canvas> Canvases => canvases;

    /// <summary>The on-screen touch controls in force: on the Android platform, the first enabled on an active object.</summary>
    public TouchControls? ActiveTouchControls =>
        touchControls.Count > 0 && World.Platform == Devices.DevicePlatform.Android ? touchControls[0] : null;

    internal void Add(Canvas canvas) => canvases.Add(canvas);

    internal void Remove(Canvas canvas) => canvases.Remove(canvas);

    internal void Add(CanvasGroup group) => groups.Add(group);

    internal void Remove(CanvasGroup group) => groups.Remove(group);

    internal void Add(Selectable selectable) => selectables.Add(selectable);

    internal void Remove(Selectable selectable) => selectables.Remove(selectable);

    internal void Add(TouchControls controls) => touchControls.Add(controls);

    internal void Remove(TouchControls controls) => touchControls.Remove(controls);

    protected internal override void AfterUpdate()
    {
        Settle();
        Walk();
        if (!World.Input.CapturingKey)
        {
            HandleInput(World.Input);
        }
        Settle();
        World.Input.InterfaceNavigable = HasNavigable;
    }

    /// <summary>The screen rectangle of an element as of the latest pass; null when it was not shown.</summary>
    public RectangleF? ScreenRectOf(SceneObject element)
    {
        foreach (UiNode node in nodes)
        {
            if (node.Object == element)
            {
                return node.Rect;
            }
        }
        return null;
    }

    private void HandleInput(Input input)
    {
        if (HandlePointer(input))
        {
            Settle();
            Walk();
        }
        HandleKeyboard(input);
    }

    /// <summary>Lays out every shown canvas now (the pass also runs each frame after Update and before drawing).</summary>
    public void Refresh()
    {
        Settle();
        Walk();
    }

    /// <summary>Keeps group alphas in range, reports slider and toggle changes and places slider parts.</summary>
    private void Settle()
    {
        foreach (CanvasGroup group in groups)
        {
            group.ClampAlpha();
        }
        // A change hook may add or remove widgets or lay out again, so the walk goes over a copy; the
        // outermost walk reuses one buffer.
        int count = selectables.Count;
        bool nested = settling;
        if (!nested && snapshotBuffer.Length < count)
        {
            snapshotBuffer = new Selectable[count * 2];
        }
        Selectable[] snapshot = nested ? new Selectable[count] : snapshotBuffer;
        selectables.CopyTo(snapshot);
        settling = true;
        try
        {
            SettleWidgets(snapshot, count);
        }
        finally
        {
            Array.Clear(snapshot, 0, count);
            settling = nested;
        }
    }

    private static void SettleWidgets(Selectable[] snapshot, int count)
    {
        for (int i = 0; i < count; i++)
        {
            Selectable s = snapshot[i];
            if (!s.IsActiveAndEnabled)
            {
                continue;
            }
            switch (s)
            {
                case Slider slider:
                    slider.ReportChange();
                    slider.PlaceParts();
                    break;
                case Toggle toggle:
                    toggle.ReportChange();
                    break;
            }
        }
    }

    private void Walk()
    {
        nodes.Clear();
        roots.Clear();
        foreach (Canvas canvas in canvases)
        {
            if (canvas.IsShown && canvas.SceneObject.Transform.Parent?.SceneObject.GetComponentInParent<Canvas>() is null)
            {
                roots.Add(canvas);
            }
        }
        SortRoots();
        Screen screen = World.Screen;
        foreach (Canvas canvas in roots)
        {
            float scale = canvas.ScaleFactor();
            var space = new UiSpace(Vector2.Zero, new Vector2(scale, scale));
            var layout = new RectangleF(0f, 0f, screen.Width / scale, screen.Height / scale);
            Visit(canvas.SceneObject, canvas, space, layout, scale, new Inherited(1f, Vector4.One, true, true, null));
        }
    }

    /// <summary>Camera canvases first by their camera's depth, then overlays; each by sorting order, ties as enabled.</summary>
    private void SortRoots()
    {
        for (int i = 1; i < roots.Count; i++)
        {
            Canvas c = roots[i];
            int at = i;
            while (at > 0 && Compare(roots[at - 1], c) > 0)
            {
                roots[at] = roots[at - 1];
                at--;
            }
            roots[at] = c;
        }
    }

    private static int Compare(Canvas a, Canvas b)
    {
        bool aOverlay = a.renderMode == CanvasRenderMode.ScreenSpaceOverlay || a.worldCamera is null;
        bool bOverlay = b.renderMode == CanvasRenderMode.ScreenSpaceOverlay || b.worldCamera is null;
        if (aOverlay != bOverlay)
        {
            return aOverlay ? 1 : -1;
        }
        if (!aOverlay && a.worldCamera!.depth != b.worldCamera!.depth)
        {
            return a.worldCamera.depth.CompareTo(b.worldCamera.depth);
        }
        return a.sortingOrder.CompareTo(b.sortingOrder);
    }

    private void Visit(SceneObject o, Canvas canvas, UiSpace space, RectangleF parentLayout, float scale, Inherited from)
    {
        if (!o.ActiveInHierarchy || o.IsDestroyed)
        {
            return;
        }
        bool isRoot = o == canvas.SceneObject;
        if (!isRoot && o.GetComponent<Canvas>() is { Enabled: false })
        {
            return;
        }
        RectTransform? rect = o.GetComponent<RectTransform>();
        RectangleF layout = isRoot || rect is null ? parentLayout : rect.Layout(parentLayout);
        UiSpace own = space;
        if (!isRoot)
        {
            Vector2 pivot = rect?.pivot ?? new Vector2(0.5f, 0.5f);
            var pivotPoint = new Vector2(layout.X + layout.Width * pivot.X, layout.Y + layout.Height * pivot.Y);
            Vector3 localScale = o.Transform.LocalScale;
            own = space.ScaledAbout(pivotPoint, new Vector2(localScale.X, localScale.Y));
        }

        Inherited here = from;
        CanvasGroup? group = LiveComponent<CanvasGroup>(o);
        if (group is not null)
        {
            float alpha = Math.Clamp(group.alpha, 0f, 1f);
            here = group.ignoreParentGroups
                ? here with { Alpha = alpha, Interactable = group.interactable, BlocksRaycasts = group.blocksRaycasts }
                : here with
                {
                    Alpha = here.Alpha * alpha,
                    Interactable = here.Interactable && group.interactable,
                    BlocksRaycasts = here.BlocksRaycasts && group.blocksRaycasts,
                };
        }
        Selectable? selectable = LiveComponent<Selectable>(o);
        if (selectable is not null)
        {
            selectable.IsInteractable = here.Interactable;
            here = here with { Tint = here.Tint * selectable.Tint, Selectable = selectable };
        }
        nodes.Add(new UiNode(o, canvas, own.Map(layout), scale, here.Alpha, here.Tint, here.Interactable, here.BlocksRaycasts, here.Selectable));
        ListView<Transform> children = o.Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            Visit(children[i].SceneObject, canvas, own, layout, scale, here);
        }
    }

    private static T? LiveComponent<T>(SceneObject o) where T : Component
    {
        foreach (Component c in o.Components)
        {
            if (c is T match && c.IsActiveAndEnabled)
            {
                return match;
            }
        }
        return null;
    }

    private readonly record struct Inherited(float Alpha, Vector4 Tint, bool Interactable, bool BlocksRaycasts, Selectable? Selectable);
}
