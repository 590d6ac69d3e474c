using System.Numerics;

namespace Vellmire.Engine.UI;

public sealed partial class CanvasSystem
{
    /// <summary>The control under the pointer, as of the latest pass.</summary>
    public Selectable? Hovered { get; private set; }

    /// <summary>The control the pointer went down on and is still held on.</summary>
    public Selectable? Pressed { get; private set; }

    /// <summary>The control keyboard navigation is on; set it to start navigation at a given control.</summary>
    public Selectable? Selected { get; set; }

    /// <summary>Whether some shown control can take the selection, as of the latest pass.</summary>
    public bool HasNavigable
    {
        get
        {
            foreach (UiNode node in nodes)
            {
                if (NavigableNode(node))
                {
                    return true;
                }
            }
            return false;
        }
    }

    /// <summary>
    /// The interactable control that takes a pointer at this screen point, or null. Elements that take
    /// hits (graphics marked as raycast targets, and controls) hide what lies under them.
    /// </summary>
    public Selectable? SelectableAt(Vector2 point)
    {
        for (int i = nodes.Count - 1; i >= 0; i--)
        {
            UiNode node = nodes[i];
            if (!node.BlocksRaycasts || node.Alpha <= 0f || !node.Rect.Contains(point.X, point.Y) || !TakesHits(node))
            {
                continue;
            }
            Selectable? s = node.Selectable;
            return s is not null && s.interactable && s.IsInteractable && s.IsActiveAndEnabled ? s : null;
        }
        return null;
    }

    private static bool TakesHits(UiNode node)
    {
        if (node.Selectable is { } s && s.SceneObject == node.Object)
        {
            return true;
        }
        foreach (Component c in node.Object.Components)
        {
            if (c is Graphic { raycastTarget: true } g && g.IsActiveAndEnabled)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Hover, press, click and slider drag from the world's mouse position and first mouse button.</summary>
    private bool HandlePointer(Input input)
    {
        if (input.CursorLocked)
        {
            Hovered = null;
            Pressed = null;
            return false;
        }
        bool acted = false;
        Vector2 point = input.MousePosition;
        Selectable? hit = SelectableAt(point);
        if (hit != Hovered)
        {
            Hovered = hit;
            if (hit is not null)
            {
                hit.onPointerEnter.Invoke();
                acted = true;
            }
        }
        if (input.GetKeyDown(KeyCode.Mouse0))
        {
            Pressed = hit;
            if (hit is Slider slider)
            {
                DragTo(slider, point);
                acted = true;
            }
        }
        else if (Pressed is Slider dragged && input.GetKey(KeyCode.Mouse0))
        {
            DragTo(dragged, point);
            acted = true;
        }
        if (input.GetKeyUp(KeyCode.Mouse0))
        {
            Selectable? released = Pressed;
            Pressed = null;
            if (released is not null && released == hit && released is not Slider)
            {
                released.Submit();
                acted = true;
            }
        }
        else if (!input.GetKey(KeyCode.Mouse0))
        {
            Pressed = null;
        }
        return acted;
    }

    private void DragTo(Slider slider, Vector2 point)
    {
        if (ScreenRectOf(slider.SceneObject) is not { Width: > 0f } rect)
        {
            return;
        }
        float across = (point.X - rect.Left) / rect.Width;
        slider.NormalizedValue = slider.RightToLeft ? 1f - across : across;
    }

    /// <summary>
    /// Arrows and Tab move the selection, Return and Space submit it, left and right step a selected slider.
    /// With a gamepad plugged in some control is always selected, so its focus shows before the first step.
    /// </summary>
    private void HandleKeyboard(Input input)
    {
        if (Selected is not null && !IsNavigable(Selected))
        {
            Selected = null;
        }
        if (input.CursorLocked)
        {
            return;
        }
        if (Selected is null && input.GamepadConnected)
        {
            Selected = NextInOrder(1);
        }
        if (input.GetKeyDown(KeyCode.Tab))
        {
            bool back = input.GetKey(KeyCode.LeftShift) || input.GetKey(KeyCode.RightShift);
            Selected = NextInOrder(back ? -1 : 1);
            return;
        }
        Vector2? direction = PressedDirection(input);
        if (direction is { } d)
        {
            if (Selected is Slider slider && d.Y == 0f)
            {
                slider.SetValue(slider.value + d.X * (slider.RightToLeft ? -1f : 1f) * slider.Step);
                return;
            }
            Selected = Selected is null ? NextInOrder(1) : Neighbour(Selected, d) ?? Selected;
            return;
        }
        if (Selected is not null && (input.GetKeyDown(KeyCode.Return) || input.GetKeyDown(KeyCode.Space)))
        {
            Selected.Submit();
        }
    }

    private static Vector2? PressedDirection(Input input)
    {
        if (input.GetKeyDown(KeyCode.UpArrow))
        {
            return new Vector2(0f, -1f);
        }
        if (input.GetKeyDown(KeyCode.DownArrow))
        {
            return new Vector2(0f, 1f);
        }
        if (input.GetKeyDown(KeyCode.LeftArrow))
        {
            return new Vector2(-1f, 0f);
        }
        if (input.GetKeyDown(KeyCode.RightArrow))
        {
            return new Vector2(1f, 0f);
        }
        return null;
    }

    private bool IsNavigable(Selectable s)
    {
        foreach (UiNode node in nodes)
        {
            if (node.Object == s.SceneObject)
            {
                return NavigableNode(node);
            }
        }
        return false;
    }

    /// <summary>A shown, usable control whose middle is on the screen (a menu slid out of view is left alone).</summary>
    private bool NavigableNode(UiNode node) =>
        node.Selectable is { } s && s.SceneObject == node.Object && node.Alpha > 0f
        && s.interactable && s.IsInteractable && s.IsActiveAndEnabled && OnScreen(Center(node.Rect));

    private bool OnScreen(Vector2 point) =>
        point.X >= 0f && point.Y >= 0f && point.X <= World.Screen.Width && point.Y <= World.Screen.Height;

    /// <summary>The next navigable control in drawing order after the selected one, wrapping around.</summary>
    private Selectable? NextInOrder(int step)
    {
        var order = new List<Selectable>();
        foreach (UiNode node in nodes)
        {
            if (NavigableNode(node))
            {
                order.Add(node.Selectable!);
            }
        }
        if (order.Count == 0)
        {
            return null;
        }
        int at = Selected is null ? -1 : order.IndexOf(Selected);
        if (at < 0)
        {
            return step > 0 ? order[0] : order[^1];
        }
        return order[((at + step) % order.Count + order.Count) % order.Count];
    }

    /// <summary>The navigable control most nearly in <paramref name="direction"/> from <paramref name="from"/>.</summary>
    private Selectable? Neighbour(Selectable from, Vector2 direction)
    {
        if (ScreenRectOf(from.SceneObject) is not { } origin)
        {
            return null;
        }
        Vector2 start = Center(origin);
        Selectable? best = null;
        float bestScore = 0f;
        foreach (UiNode node in nodes)
        {
            if (!NavigableNode(node) || node.Selectable == from)
            {
                continue;
            }
            Vector2 offset = Center(node.Rect) - start;
            float along = Vector2.Dot(direction, offset);
            if (along <= 0f)
            {
                continue;
            }
            float score = along / offset.LengthSquared();
            if (score > bestScore)
            {
                bestScore = score;
                best = node.Selectable;
            }
        }
        return best;
    }

    private static Vector2 Center(System.Drawing.RectangleF r) => new(r.X + r.Width / 2f, r.Y + r.Height / 2f);
}
