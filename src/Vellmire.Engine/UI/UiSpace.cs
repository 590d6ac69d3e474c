using System.Drawing;
using System.Numerics;

namespace Vellmire.Engine.UI;

/// <summary>Maps an element's layout space to screen pixels: a scale, then an offset.</summary>
internal readonly record struct UiSpace(Vector2 Origin, Vector2 Scale)
{
    public Vector2 Map(Vector2 point) => Origin + point * Scale;

    public RectangleF Map(RectangleF rect)
    {
        Vector2 a = Map(new Vector2(rect.Left, rect.Top));
        Vector2 b = Map(new Vector2(rect.Right, rect.Bottom));
        Vector2 min = Vector2.Min(a, b);
        Vector2 size = Vector2.Abs(b - a);
        return new RectangleF(min.X, min.Y, size.X, size.Y);
    }

    /// <summary>This space followed by a scaling about <paramref name="pivot"/> (a point in this space's input).</summary>
    public UiSpace ScaledAbout(Vector2 pivot, Vector2 scale) =>
        new(Origin + pivot * Scale - pivot * scale * Scale, scale * Scale);
}
