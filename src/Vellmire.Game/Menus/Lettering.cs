/*
 * Turns a string into filled glyph outlines on a Picture. DrawCentred measures the line with
 * Width, places every glyph's contours in picture coordinates and passes them all to Fill in one
 * list. Fill scans the rows they touch, finds where edges cross each sub-row, and lets AddSpan add
 * up how much of each pixel is covered before blending the colour. Nothing is kept between calls.
 */
using System.Numerics;
using System.Text;
using Vellmire.Game.Assets.Procedural;

namespace Vellmire.Game.Menus;

/// <summary>
/// Lays a line of text into a picture with an outline font: glyphs side by side by their advances
/// (Arabic comes stored in visual order, so it is laid left to right as well), filled with the
/// non-zero rule and four sub-rows of anti-aliasing per pixel.
/// </summary>
internal static class Lettering
{
    private const int SubRows = 4;

    /// <summary>
    /// Sums the advances in font units and scales once at the end. DrawCentred moves its pen by the
    /// same advances, so the two must change together or the text goes off centre.
    /// </summary>
    public static float Width(OutlineFont font, string text, float pixelSize) =>
        text.EnumerateRunes().Sum(r => font.Advance(font.GlyphOf(r.Value))) * pixelSize / font.UnitsPerEm;

    /// <summary>Draws <paramref name="text"/> centred on <paramref name="centerX"/> with its baseline at <paramref name="baselineY"/>.</summary>
    public static void DrawCentred(Picture picture, OutlineFont font, string text, float centerX, float baselineY, float pixelSize, Vector4 colour)
    {
        float scale = pixelSize / font.UnitsPerEm;
        float pen = centerX - Width(font, text, pixelSize) / 2f;
        var polygons = new List<Vector2[]>();
        foreach (Rune rune in text.EnumerateRunes())
        {
            int glyph = font.GlyphOf(rune.Value);
            foreach (Vector2[] contour in font.Contours(glyph))
            {
                float left = pen;
                // Font outlines have y pointing up while picture rows count down, hence the
                // subtraction from the baseline.
                polygons.Add([.. contour.Select(p => new Vector2(left + p.X * scale, baselineY - p.Y * scale))]);
            }
            pen += font.Advance(glyph) * scale;
        }
        Fill(picture, polygons, colour);
    }

    private static void Fill(Picture picture, List<Vector2[]> polygons, Vector4 colour)
    {
        // Min and Max throw on an empty list, which is what arrives when no glyph has a contour.
        if (polygons.Count == 0)
        {
            return;
        }
        int top = Math.Max(0, (int)MathF.Floor(polygons.Min(p => p.Min(v => v.Y))));
        int bottom = Math.Min(picture.Height - 1, (int)MathF.Ceiling(polygons.Max(p => p.Max(v => v.Y))));
        var coverage = new float[picture.Width];
        var crossings = new List<(float X, int Direction)>();
        for (int y = top; y <= bottom; y++)
        {
            Array.Clear(coverage);
            for (int sub = 0; sub < SubRows; sub++)
            {
                // Samples the middle of each quarter row: y + 0.125, 0.375, 0.625 and 0.875.
                float sampleY = y + (sub + 0.5f) / SubRows;
                crossings.Clear();
                foreach (Vector2[] polygon in polygons)
                {
                    for (int i = 0, j = polygon.Length - 1; i < polygon.Length; j = i++)
                    {
                        Vector2 a = polygon[j];
                        Vector2 b = polygon[i];
                        // Using <= on both ends counts a vertex shared by two edges once and skips
                        // horizontal edges, so the division below never has a zero divisor.
                        if ((a.Y <= sampleY) != (b.Y <= sampleY))
                        {
                            crossings.Add((a.X + (sampleY - a.Y) * (b.X - a.X) / (b.Y - a.Y), a.Y < b.Y ? 1 : -1));
                        }
                    }
                }
                crossings.Sort((p, q) => p.X.CompareTo(q.X));
                int winding = 0;
                for (int k = 0; k < crossings.Count; k++)
                {
                    int before = winding;
                    winding += crossings[k].Direction;
                    // The span ending here is inside if the winding before this crossing was not
                    // zero. With crossings at 2 (+1), 4 (-1), 6 (+1) and 10 (-1), 2 to 4 and 6 to
                    // 10 are filled and the hole between stays empty.
                    if (before != 0 && k > 0)
                    {
                        AddSpan(coverage, crossings[k - 1].X, crossings[k].X, 1f / SubRows);
                    }
                }
            }
            for (int x = 0; x < coverage.Length; x++)
            {
                if (coverage[x] > 0f)
                {
                    picture.Blend(x, y, colour, Math.Min(coverage[x], 1f));
                }
            }
        }
    }

    private static void AddSpan(float[] coverage, float from, float to, float weight)
    {
        // Clamping clips text that runs past the sides and keeps the index in range. A span from
        // 2.25 to 4.5 covers 0.75 of pixel 2, all of pixel 3 and half of pixel 4, each times the
        // weight.
        from = Math.Clamp(from, 0f, coverage.Length);
        to = Math.Clamp(to, 0f, coverage.Length);
        for (int x = (int)from; x < coverage.Length && x < to; x++)
        {
            float overlap = MathF.Min(x + 1, to) - MathF.Max(x, from);
            if (overlap > 0f)
            {
                coverage[x] += overlap * weight;
            }
        }
    }
}
