namespace Vellmire.Engine.UI;

/// <summary>Text sizes without a font: every character a fixed share of the size. For headless runs.</summary>
public sealed class EstimatedFontMetrics : IFontMetrics
{
    public const float CharacterWidth = 0.55f;
    public const float SpaceWidth = 0.32f;
    public const float LineHeightFactor = 1.2f;

    public static readonly EstimatedFontMetrics Instance = new();

    public float MeasureWidth(string text, FontFace face, float pixelSize)
    {
        float width = 0f;
        foreach (System.Text.Rune rune in text.EnumerateRunes())
        {
            width += rune.Value == ' ' ? SpaceWidth : CharacterWidth;
        }
        return width * pixelSize;
    }

    public float LineHeight(FontFace face, float pixelSize) => pixelSize * LineHeightFactor;
}
