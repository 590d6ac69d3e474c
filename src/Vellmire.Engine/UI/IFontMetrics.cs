namespace Vellmire.Engine.UI;

/// <summary>Sizes of drawn text, in screen pixels; the window backend measures its real fonts.</summary>
public interface IFontMetrics
{
    float MeasureWidth(string text, FontFace face, float pixelSize);

    /// <summary>Distance from one line's top to the next line's top at line spacing 1.</summary>
    float LineHeight(FontFace face, float pixelSize);
}
