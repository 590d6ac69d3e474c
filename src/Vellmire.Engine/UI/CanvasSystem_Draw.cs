/*
 * Turns the laid-out nodes into a flat list of quads and text lines, where later entries cover
 * earlier ones. BuildDrawList refreshes the layout, then appends each node's components in the
 * order Walk left them, parents before children, and the touch controls last. Node colours pass
 * through Shade, which applies inherited tint and alpha, and quads pass through AddQuad, which
 * drops those that would not show. Sliders and toggles without parts of their own get a default
 * look here.
 */
using System.Drawing;
using System.Numerics;

namespace Vellmire.Engine.UI;

public sealed partial class CanvasSystem
{
    private static readonly Vector4 TrackColor = new(0.22f, 0.22f, 0.22f, 0.9f);
    private static readonly Vector4 FillColor = new(0.85f, 0.85f, 0.85f, 1f);
    private static readonly Vector4 BoxColor = new(0.18f, 0.18f, 0.18f, 0.9f);

    private static readonly Vector4 ChosenTouchColor = new(0.85f, 0.14f, 0.1f, 1f);

    /// <summary>The frame drawn around the control the keys or a gamepad have selected.</summary>
    public Vector4 FocusColor { get; set; } = new(0.95f, 0.9f, 0.8f, 0.95f);

    /// <summary>
    /// Fills <paramref name="into"/> with this frame's interface in drawing order: camera canvases, overlay
    /// canvases, then the touch controls.
    /// </summary>
    public void BuildDrawList(List<UiDrawCommand> into)
    {
        into.Clear();
        // Settle must come first: it clamps group alphas and places slider parts, which Walk then
        // reads.
        Settle();
        Walk();
        foreach (UiNode node in nodes)
        {
            AppendNode(node, into);
            // Children inherit the Selectable of their control, so the object is compared too;
            // otherwise each child would get a frame. The frame comes before the children's nodes,
            // so they draw over it.
            if (node.Selectable == Selected && Selected is not null && node.Object == Selected.SceneObject && NavigableNode(node))
            {
                AppendFocus(node, into);
            }
        }
        AppendTouchControls(into);
    }

    private void AppendNode(UiNode node, List<UiDrawCommand> into)
    {
        if (node.Alpha <= 0f)
        {
            return;
        }
        foreach (Component c in node.Object.Components)
        {
            if (!c.IsActiveAndEnabled)
            {
                continue;
            }
            switch (c)
            {
                case Image image:
                    (RectangleF rect, RectangleF source) = image.DrawnPart(node.Rect);
                    AddQuad(into, rect, Shade(image.color, node), image.sprite, source);
                    break;
                case Text text:
                    Vector4 color = Shade(text.color, node);
                    // Text does not go through AddQuad, so a fully transparent colour is caught
                    // here, which also spares the line layout.
                    if (color.W <= 0f)
                    {
                        break;
                    }
                    IReadOnlyList<TextLine> lines = text.LinesIn(node.Rect, node.ScaleFactor, FontMetrics);
                    for (int i = 0; i < lines.Count; i++)
                    {
                        into.Add(UiDrawCommand.Line(lines[i], color, text.Face, text.fontSize * node.ScaleFactor));
                    }
                    break;
                // With either part assigned, the default look is left out.
                case Slider { fillRect: null, handleRect: null } slider:
                    AppendDefaultSlider(slider, node, into);
                    break;
                case Toggle { graphic: null } toggle:
                    AppendDefaultToggle(toggle, node, into);
                    break;
            }
        }
    }

    /// <summary>A thin frame just outside the control, drawn over it.</summary>
    private void AppendFocus(UiNode node, List<UiDrawCommand> into)
    {
        // Three canvas units, but at least two pixels: scale 2 gives 6, scale 0.5 gives 1.5 and so
        // 2.
        float width = MathF.Max(2f, 3f * node.ScaleFactor);
        RectangleF r = RectangleF.Inflate(node.Rect, width, width);
        Vector4 color = FocusColor with { W = FocusColor.W * node.Alpha };
        AddQuad(into, new RectangleF(r.X, r.Y, r.Width, width), color);
        AddQuad(into, new RectangleF(r.X, r.Bottom - width, r.Width, width), color);
        // The side strips fit between the top and bottom ones; overlapping corners would look
        // denser with a translucent colour.
        AddQuad(into, new RectangleF(r.X, r.Y + width, width, r.Height - 2f * width), color);
        AddQuad(into, new RectangleF(r.Right - width, r.Y + width, width, r.Height - 2f * width), color);
    }

    private static Vector4 Shade(Vector4 color, UiNode node)
    {
        // The tint scales all four channels, and the node's alpha then scales W again: W 0.8 with
        // tint W 0.5 and alpha 0.5 ends at 0.2.
        Vector4 shaded = color * node.Tint;
        shaded.W *= node.Alpha;
        return shaded;
    }

    private static void AddQuad(List<UiDrawCommand> into, RectangleF rect, Vector4 color, Rendering.Texture? texture = null, RectangleF? source = null)
    {
        // Callers may pass empty or inverted rectangles, such as the fill of a slider at its
        // start; they add nothing.
        if (color.W > 0f && rect.Width > 0f && rect.Height > 0f)
        {
            into.Add(UiDrawCommand.Quad(rect, color, texture, source));
        }
    }

    private static void AppendDefaultSlider(Slider slider, UiNode node, List<UiDrawCommand> into)
    {
        RectangleF r = node.Rect;
        // The track takes 30% of the height, centred: a height of 20 gives a track of 6 starting 7
        // below the top.
        float trackHeight = MathF.Max(2f, r.Height * 0.3f);
        float trackTop = r.Y + (r.Height - trackHeight) / 2f;
        float t = slider.Across;
        // Across is measured from the left edge in both directions, so a right-to-left fill spans
        // from the knob to the right edge. With width 200 and t 0.25 the fill is 50 wide from the
        // left, or 150 wide starting at 50.
        float fillFrom = slider.RightToLeft ? r.X + r.Width * t : r.X;
        float fillWidth = slider.RightToLeft ? r.Width * (1f - t) : r.Width * t;
        AddQuad(into, new RectangleF(r.X, trackTop, r.Width, trackHeight), Shade(TrackColor, node));
        AddQuad(into, new RectangleF(fillFrom, trackTop, fillWidth, trackHeight), Shade(FillColor, node));
        float knob = r.Height;
        // Centred on the value, so at either end half the knob reaches beyond the element's
        // rectangle.
        AddQuad(into, new RectangleF(r.X + r.Width * t - knob / 2f, r.Y, knob, knob), Shade(Vector4.One, node), UiShapes.Disc);
    }

    private static void AppendDefaultToggle(Toggle toggle, UiNode node, List<UiDrawCommand> into)
    {
        RectangleF r = node.Rect;
        // The box is a square of the shorter side, at the left edge and centred vertically.
        float side = MathF.Min(r.Width, r.Height);
        var box = new RectangleF(r.X, r.Y + (r.Height - side) / 2f, side, side);
        AddQuad(into, box, Shade(BoxColor, node));
        if (toggle.isOn)
        {
            // Taken off each edge: a box of 20 loses 4.4 per side and leaves a mark of 11.2.
            float inset = side * 0.22f;
            AddQuad(into, RectangleF.Inflate(box, -inset, -inset), Shade(FillColor, node));
        }
    }

    private void AppendTouchControls(List<UiDrawCommand> into)
    {
        TouchControls? controls = ActiveTouchControls;
        if (controls is null)
        {
            return;
        }
        Screen screen = World.Screen;
        // Touch controls belong to no canvas, so sizes use their own scale and no node tint or
        // alpha applies.
        float scale = TouchControls.ScaleFor(screen);
        float opacity = Math.Clamp(controls.opacity, 0f, 1f);
        Vector2 stick = controls.StickCenter(screen);
        float radius = controls.stickRadius * scale;
        // A chosen rim keeps an alpha of at least 0.7, so it stays visible at low opacity.
        AddQuad(into, Around(stick, radius), RimColor(controls.Chosen == TouchControls.StickChoice, 0.25f * opacity), UiShapes.Disc);
        // The thumb moves by up to 0.6 of the radius for a Stick of length 1, where its far edge
        // reaches 1.05 radii, just past the rim.
        AddQuad(into, Around(stick + controls.Stick * radius * 0.6f, radius * 0.45f), new Vector4(1f, 1f, 1f, 0.7f * opacity), UiShapes.Disc);
        IReadOnlyList<TouchButton> buttons = controls.Buttons;
        for (int i = 0; i < buttons.Count; i++)
        {
            TouchButton button = buttons[i];
            Vector2 center = TouchControls.ButtonCenter(button, screen);
            float buttonRadius = button.Radius * scale;
            float rim = controls.HeldKey == button.Key ? 0.9f : 0.55f;
            AddQuad(into, Around(center, buttonRadius), RimColor(controls.Chosen == button.Key, rim * opacity), UiShapes.Disc);
            // Drawn over the rim disc, this darker one leaves a visible ring 12% of the radius
            // wide.
            AddQuad(into, Around(center, buttonRadius * 0.88f), new Vector4(0.03f, 0.03f, 0.04f, 0.8f * opacity), UiShapes.Disc);
            string label = controls.LabelOf(button);
            float size = 16f * scale;
            float width = FontMetrics.MeasureWidth(label, controls.labelFace, size);
            float room = buttonRadius * 1.6f;
            // A label wider than 1.6 radii shrinks to fit: with radius 50 the room is 80, so a
            // width of 100 scales the size by 0.8. The width is then taken as the room, not
            // measured again.
            if (width > room)
            {
                size *= room / width;
                width = room;
            }
            // Measured after the shrink, so the label is centred by its final size.
            float height = FontMetrics.LineHeight(controls.labelFace, size);
            var line = new TextLine(label, new RectangleF(center.X - width / 2f, center.Y - height / 2f, width, height));
            // The label fades later than its button: it is fully opaque from opacity 0.625 up, and
            // 0.8 at 0.5.
            into.Add(UiDrawCommand.Line(line, new Vector4(1f, 1f, 1f, Math.Min(1f, 1.6f * opacity)), controls.labelFace, size));
        }
    }

    /// <summary>White, or red for the control a layout editor has chosen.</summary>
    private static Vector4 RimColor(bool chosen, float alpha) => chosen ? ChosenTouchColor with { W = Math.Max(alpha, 0.7f) } : new Vector4(1f, 1f, 1f, alpha);

    private static RectangleF Around(Vector2 center, float radius) =>
        new(center.X - radius, center.Y - radius, radius * 2f, radius * 2f);
}
