/*
 * Paints a sheet of 256 x 256 pixels in memory and returns it as a texture. Signs fills the sheet
 * with black, hands it to one drawing method per 128-pixel cell with that cell's corner, then ages
 * the finished sheet in a single pass. Within a cell the order of calls matters, because later
 * shapes cover earlier ones.
 */
using System.Numerics;
using Vellmire.Engine.Rendering;
using Vellmire.Game.Assets.Procedural;

namespace Vellmire.Game.SetPieces;

/// <summary>The ship's deck signs, one sheet of 2 x 2: an arrow, a danger triangle, a ladder and a life ring, worn by salt.</summary>
internal static class BoatPictures
{
    public const int Columns = 2;
    public const int Rows = 2;
    /// <summary>
    /// Side of a cell in pixels. The shapes inside use fixed offsets laid out for 128, so another
    /// value would move the cells and their backgrounds but not scale the drawings.
    /// </summary>
    private const int Cell = 128;

    private static readonly Vector4 Yellow = new(0.85f, 0.7f, 0.15f, 1f);
    private static readonly Vector4 Black = new(0.05f, 0.05f, 0.05f, 1f);
    private static readonly Vector4 White = new(0.85f, 0.85f, 0.8f, 1f);
    private static readonly Vector4 Green = new(0.1f, 0.4f, 0.2f, 1f);
    private static readonly Vector4 Red = new(0.7f, 0.12f, 0.08f, 1f);
    private static readonly Vector4 Navy = new(0.08f, 0.12f, 0.22f, 1f);

    public static Texture Signs()
    {
        var picture = new Picture(Columns * Cell, Rows * Cell, Black, wraps: false);
        Arrow(picture, 0f, 0f);
        Danger(picture, Cell, 0f);
        Ladder(picture, 0f, Cell);
        LifeRing(picture, Cell, Cell);
        var noise = new TileableNoise(91);
        return picture.Adjust((colour, u, v) =>
        {
            float wear = noise.Hash((int)(u * 64), (int)(v * 64), 1);
            // A hash up to 0.7 gives no rust; 0.85 gives (0.85 - 0.7) * 2 = 0.3. The grid of 16
            // makes patches coarser than the wear grid of 64.
            float rust = Math.Clamp((noise.Hash((int)(u * 16), (int)(v * 16), 2) - 0.7f) * 2f, 0f, 0.6f);
            Vector4 worn = colour * (0.8f + 0.2f * wear);
            // Scaling the colour by wear scales its alpha too, so W is set back to 1 to keep the
            // sheet opaque.
            return Vector4.Lerp(worn, new Vector4(0.35f, 0.18f, 0.08f, 1f), rust) with { W = 1f };
        }).ToTexture();
    }

    private static void Arrow(Picture p, float x, float y)
    {
        p.Rectangle(x + 6, y + 6, x + Cell - 6, y + Cell - 6, Yellow);
        p.Rectangle(x + 24, y + 54, x + 76, y + 74, Black);
        p.Polygon(Black, new Vector2(x + 72, y + 32), new Vector2(x + 108, y + 64), new Vector2(x + 72, y + 96));
    }

    private static void Danger(Picture p, float x, float y)
    {
        p.Rectangle(x + 6, y + 6, x + Cell - 6, y + Cell - 6, White);
        p.Polygon(Black, new Vector2(x + 64, y + 14), new Vector2(x + 118, y + 110), new Vector2(x + 10, y + 110));
        // Smaller than the black triangle beneath it, which stays visible as an outline.
        p.Polygon(Yellow, new Vector2(x + 64, y + 30), new Vector2(x + 104, y + 102), new Vector2(x + 24, y + 102));
        p.Rectangle(x + 59, y + 48, x + 69, y + 82, Black);
        p.Disc(x + 64, y + 92, 6, Black);
    }

    private static void Ladder(Picture p, float x, float y)
    {
        p.Rectangle(x + 6, y + 6, x + Cell - 6, y + Cell - 6, Green);
        p.Rectangle(x + 40, y + 16, x + 48, y + 112, White);
        p.Rectangle(x + 80, y + 16, x + 88, y + 112, White);
        // Gives five rungs, at 28, 48, 68, 88 and 108.
        for (float rung = 28; rung < 110; rung += 20)
        {
            p.Rectangle(x + 44, y + rung, x + 84, y + rung + 6, White);
        }
    }

    private static void LifeRing(Picture p, float x, float y)
    {
        p.Rectangle(x + 6, y + 6, x + Cell - 6, y + Cell - 6, Navy);
        p.Ring(x + 64, y + 64, 36, 22, White);
        for (int i = 0; i < 4; i++)
        {
            // Bands sit at 45, 135, 225 and 315 degrees, each reaching from 25 to 47 out, which is
            // 36 less and plus half of 22.
            float a = MathF.PI / 4f + i * MathF.PI / 2f;
            (float s, float c) = MathF.SinCos(a);
            p.Line(x + 64 + c * 25, y + 64 + s * 25, x + 64 + c * 47, y + 64 + s * 47, 16, Red);
        }
    }
}
