using System.Numerics;
using Vellmire.Engine.Rendering;
using Vellmire.Game.Assets.Procedural;

namespace Vellmire.Game.SetPieces;

/// <summary>
/// The two pages of the note at the maze's gate, drawn in ink without words, so they need no translation:
/// a sketch of the maze with its three gems and the corridor at its heart, and the gem box opening the gate.
/// </summary>
internal static class LabyrinthPictures
{
    private const int Width = 210;
    private const int Height = 300;

    private static readonly Vector4 Ink = new(0.12f, 0.08f, 0.06f, 1f);
    private static readonly Vector4 Red = new(0.55f, 0.08f, 0.05f, 1f);

    /// <summary>The maze: its outline, a few walls, the way in at the bottom, the corridor up from the heart and three crosses.</summary>
    public static Texture MapPage()
    {
        Picture p = Paper(31);
        Outline(p, 20f, 40f, 190f, 210f);
        p.Rectangle(80f, 205f, 100f, 214f, new Vector4(0.85f, 0.8f, 0.68f, 1f));
        foreach ((float x0, float y0, float x1, float y1) in new[]
        {
            (40f, 60f, 40f, 120f), (60f, 80f, 160f, 80f), (170f, 60f, 170f, 150f), (40f, 150f, 90f, 150f),
            (130f, 120f, 130f, 190f), (60f, 180f, 110f, 180f), (150f, 170f, 190f, 170f),
        })
        {
            p.Line(x0, y0, x1, y1, 2f, Ink);
        }
        p.Rectangle(97f, 40f, 113f, 115f, Ink);
        p.Rectangle(100f, 44f, 110f, 112f, new Vector4(0.85f, 0.8f, 0.68f, 1f));
        p.Line(90f, 100f, 90f, 130f, 2f, Ink);
        p.Line(120f, 100f, 120f, 130f, 2f, Ink);
        Cross(p, 178f, 52f);
        Cross(p, 30f, 130f);
        Cross(p, 165f, 198f);
        Arrow(p, 90f, 260f, 90f, 222f);
        return p.ToTexture();
    }

    /// <summary>The box with three gems, and beyond it the gate standing open.</summary>
    public static Texture BoxPage()
    {
        Picture p = Paper(32);
        Outline(p, 45f, 170f, 165f, 205f);
        for (int i = 0; i < 3; i++)
        {
            float x = 75f + i * 30f;
            p.Polygon(Red, new(x, 175f), new(x + 9f, 186f), new(x, 198f), new(x - 9f, 186f));
        }
        p.Rectangle(90f, 205f, 120f, 255f, Ink);
        Arrow(p, 105f, 160f, 105f, 118f);
        foreach (float x in new[] { 40f, 170f })
        {
            p.Rectangle(x - 8f, 40f, x + 8f, 110f, Ink);
        }
        for (int bar = 0; bar < 5; bar++)
        {
            p.Line(52f + bar * 6f, 48f - bar * 2f, 52f + bar * 6f, 106f - bar * 2f, 2f, Ink);
            p.Line(158f - bar * 6f, 48f - bar * 2f, 158f - bar * 6f, 106f - bar * 2f, 2f, Ink);
        }
        return p.ToTexture();
    }

    private static Picture Paper(int seed)
    {
        var noise = new TileableNoise(seed);
        return new Picture(Width, Height, Vector4.One, wraps: false).Fill((u, v) =>
        {
            float stain = Tint.Smoothstep(0.1f, 0.5f, noise.Fractal(u, v, 3, 3));
            var paper = Vector4.Lerp(Tint.Hex(0xD8CDB0), Tint.Hex(0xA89670), 0.6f * stain);
            float edge = MathF.Min(MathF.Min(u, 1f - u), MathF.Min(v, 1f - v));
            return Tint.WithAlpha(Tint.Shade(paper, 0.75f + 0.25f * Tint.Smoothstep(0f, 0.06f, edge)), 1f);
        });
    }

    private static void Outline(Picture p, float x0, float y0, float x1, float y1)
    {
        p.Line(x0, y0, x1, y0, 3f, Ink);
        p.Line(x1, y0, x1, y1, 3f, Ink);
        p.Line(x1, y1, x0, y1, 3f, Ink);
        p.Line(x0, y1, x0, y0, 3f, Ink);
    }

    private static void Cross(Picture p, float x, float y)
    {
        p.Line(x - 7f, y - 7f, x + 7f, y + 7f, 3f, Red);
        p.Line(x - 7f, y + 7f, x + 7f, y - 7f, 3f, Red);
    }

    private static void Arrow(Picture p, float x0, float y0, float x1, float y1)
    {
        p.Line(x0, y0, x1, y1, 3f, Ink);
        p.Line(x1, y1, x1 - 8f, y1 + 10f, 3f, Ink);
        p.Line(x1, y1, x1 + 8f, y1 + 10f, 3f, Ink);
    }
}
