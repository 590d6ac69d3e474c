using System.Numerics;
using Raylib_cs;
using Vellmire.Engine.UI;
using static Raylib_cs.Raylib;
using Font = Raylib_cs.Font;

namespace Vellmire.Raylib;

/// <summary>
/// The interface font (both the Latin and the Arabic face come from one TrueType file unless set apart),
/// rasterised at a few sizes on first use; text is drawn from the nearest size at or above the one asked.
/// Measures text for the engine's layout.
/// </summary>
internal sealed class FontLibrary : IFontMetrics, IDisposable
{
    private static readonly int[] AtlasSizes = [18, 36, 72];

    private readonly string path;
    private readonly Dictionary<int, Font> atlases = new();

    public FontLibrary(string path)
    {
        this.path = path;
        Font first = Atlas(AtlasSizes[0]);
        if (!IsFontValid(first) || first.GlyphCount == 0 || first.Texture.Id == GetFontDefault().Texture.Id)
        {
            throw new InvalidDataException($"the font file '{path}' could not be read");
        }
    }

    public string FilePath => path;

    public float MeasureWidth(string text, FontFace face, float pixelSize) =>
        string.IsNullOrEmpty(text) ? 0f : MeasureTextEx(For(pixelSize), text, pixelSize, 0f).X;

    public float LineHeight(FontFace face, float pixelSize) => pixelSize * EstimatedFontMetrics.LineHeightFactor;

    /// <summary>Draws one line with its top-left corner at <paramref name="topLeft"/>.</summary>
    public void Draw(string text, FontFace face, float pixelSize, Vector2 topLeft, Color color)
    {
        float leading = (LineHeight(face, pixelSize) - pixelSize) / 2f;
        DrawTextEx(For(pixelSize), text, topLeft + new Vector2(0f, leading), pixelSize, 0f, color);
    }

    public void Dispose()
    {
        foreach (Font font in atlases.Values)
        {
            UnloadFont(font);
        }
        atlases.Clear();
    }

    private Font For(float pixelSize)
    {
        foreach (int size in AtlasSizes)
        {
            if (size >= pixelSize * 0.9f)
            {
                return Atlas(size);
            }
        }
        return Atlas(AtlasSizes[^1]);
    }

    private Font Atlas(int size)
    {
        if (!atlases.TryGetValue(size, out Font font))
        {
            int[] codepoints = FontCodepoints.All;
            // A few tall Arabic ligatures overflow the atlas cell; raylib warns for each, harmlessly.
            SetTraceLogLevel(TraceLogLevel.Error);
            font = LoadFontEx(path, size, codepoints, codepoints.Length);
            SetTraceLogLevel(TraceLogLevel.Warning);
            SetTextureFilter(font.Texture, TextureFilter.Bilinear);
            atlases[size] = font;
        }
        return font;
    }
}
