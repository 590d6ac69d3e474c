using System.Drawing;

namespace Vellmire.Engine.UI;

/// <summary>A text drawn in its element's rectangle, in the Latin or the Arabic typeface.</summary>
public class Text : Graphic
{
    public string text = string.Empty;

    /// <summary>The typeface; none draws with the Latin one.</summary>
    public Font? font;

    /// <summary>Size in canvas units (pixels at the 1280x720 reference).</summary>
    public int fontSize = 14;

    public TextAnchor alignment = TextAnchor.UpperLeft;

    public HorizontalWrapMode horizontalOverflow = HorizontalWrapMode.Wrap;

    public VerticalWrapMode verticalOverflow = VerticalWrapMode.Overflow;

    public float lineSpacing = 1f;

    private readonly List<TextLine> lines = new();
    private LayoutKey? laidOut;

    public FontFace Face => font?.Face ?? FontFace.Latin;

    /// <summary>The lines of this text in a screen rectangle at a canvas scale; kept until something changes.</summary>
    public IReadOnlyList<TextLine> LinesIn(RectangleF screenRect, float scaleFactor, IFontMetrics metrics)
    {
        var key = new LayoutKey(text ?? string.Empty, Face, fontSize * scaleFactor, lineSpacing, alignment,
            horizontalOverflow == HorizontalWrapMode.Wrap, verticalOverflow == VerticalWrapMode.Truncate, screenRect, metrics);
        if (laidOut != key)
        {
            TextLayout.Layout(key.Text, key.Face, key.PixelSize, key.LineSpacing, key.Alignment, key.Wrap, key.Truncate, screenRect, metrics, lines);
            laidOut = key;
        }
        return lines;
    }

    private readonly record struct LayoutKey(
        string Text,
        FontFace Face,
        float PixelSize,
        float LineSpacing,
        TextAnchor Alignment,
        bool Wrap,
        bool Truncate,
        RectangleF Rect,
        IFontMetrics Metrics);
}
