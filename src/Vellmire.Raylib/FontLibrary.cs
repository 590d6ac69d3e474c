using System.Numerics;
using Raylib_cs;
using Vellmire.Engine.UI;
using static Raylib_cs.Raylib;
using Font = Raylib_cs.Font;

namespace Vellmire.Raylib;

/// <summary>
/// The interface font (both the Latin and the Arabic face come from one TrueType file unless set apart),
/// rasterised at a few sizes on first use; text is drawn from the nearest size at or above the one asked.
/// Measures text for the engine's layout. The UTF-8 form raylib reads is kept per text, so drawing the
/// same texts frame after frame allocates nothing.
/// </summary>
internal sealed unsafe class FontLibrary : IFontMetrics, IDisposable
{
    private static readonly int[] AtlasSizes = [18, 36, 72];

    private readonly string path;
    private const int MostKeptTexts = 1024;

    private readonly Dictionary<int, Font> atlases = new();
    private readonly Dictionary<string, byte[]> utf8 = new(StringComparer.Ordinal);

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

    public float MeasureWidth(string text, FontFace face, float pixelSize)
    {
        if (string.IsNullOrEmpty(text))
        {
            return 0f;
        }
        fixed (byte* bytes = Utf8(text))
        {
            return MeasureTextEx(For(pixelSize), (sbyte*)bytes, pixelSize, 0f).X;
        }
    }

    public float LineHeight(FontFace face, float pixelSize) => pixelSize * EstimatedFontMetrics.LineHeightFactor;

    /// <summary>Draws one line with its top-left corner at <paramref name="topLeft"/>.</summary>
    public void Draw(string text, FontFace face, float pixelSize, Vector2 topLeft, Color color)
    {
        float leading = (LineHeight(face, pixelSize) - pixelSize) / 2f;
        fixed (byte* bytes = Utf8(text))
        {
            DrawTextEx(For(pixelSize), (sbyte*)bytes, topLeft + new Vector2(0f, leading), pixelSize, 0f, color);
        }
    }

    public void Dispose()
    {
        foreach (Font font in atlases.Values)
        {
            UnloadFont(font);
        }
        atlases.Clear();
    }

    /// <summary>The text as raylib reads it: UTF-8 ending in a zero byte.</summary>
    private byte[] Utf8(string text)
    {
        if (!utf8.TryGetValue(text, out byte[]? bytes))
        {
            if (utf8.Count >= MostKeptTexts)
            {
                utf8.Clear();
            }
            bytes = new byte[System.Text.Encoding.UTF8.GetByteCount(text) + 1];
            System.Text.Encoding.UTF8.GetBytes(text, bytes);
            utf8[text] = bytes;
        }
        return bytes;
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
