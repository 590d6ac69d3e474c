using System.Drawing;
using System.Numerics;

namespace Vellmire.Engine.UI;

/// <summary>
/// Places an interface element inside its parent's rectangle, in canvas units. Anchors are fractions of
/// the parent (0,0 its top-left corner, 1,1 its bottom-right); the element spans the anchors plus
/// <see cref="sizeDelta"/>, and <see cref="anchoredPosition"/> moves its pivot from the anchors' pivot point.
/// The object's local scale scales the element and its children about the pivot.
/// </summary>
public class RectTransform : Component
{
    public Vector2 anchorMin = new(0.5f, 0.5f);

    public Vector2 anchorMax = new(0.5f, 0.5f);

    /// <summary>The point of the element that sits at the anchored position, as fractions of its size.</summary>
    public Vector2 pivot = new(0.5f, 0.5f);

    /// <summary>Size beyond the span of the anchors: the whole size when both anchors are the same point.</summary>
    public Vector2 sizeDelta = new(100f, 100f);

    public Vector2 anchoredPosition;

    /// <summary>This element's rectangle within a parent rectangle, before scaling.</summary>
    public RectangleF Layout(RectangleF parent)
    {
        var parentMin = new Vector2(parent.X, parent.Y);
        var parentSize = new Vector2(parent.Width, parent.Height);
        Vector2 anchorLow = parentMin + parentSize * anchorMin;
        Vector2 anchorHigh = parentMin + parentSize * anchorMax;
        Vector2 size = anchorHigh - anchorLow + sizeDelta;
        Vector2 pivotPoint = Vector2.Lerp(anchorLow, anchorHigh, pivot) + anchoredPosition;
        Vector2 min = pivotPoint - size * pivot;
        return new RectangleF(min.X, min.Y, size.X, size.Y);
    }

    /// <summary>Anchors at the parent's corners with no extra size: the element fills its parent.</summary>
    public void Stretch()
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        sizeDelta = Vector2.Zero;
        anchoredPosition = Vector2.Zero;
    }
}
