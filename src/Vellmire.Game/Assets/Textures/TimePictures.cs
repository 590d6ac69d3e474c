/*
 * Draws the paintings and the pencil sketch of the clockmaker's puzzle with simple shapes in pixel
 * coordinates, y growing downward. Each painting starts from Canvas, which lays a lit ground, then
 * adds shapes from back to front, and ends in Varnish, which tints the whole and returns the
 * texture. Later shapes cover earlier ones, so the order of the drawing calls is part of the
 * picture. Sketch goes its own way: it has another size, skips Canvas and Varnish, and calls Sign
 * once for each little frame.
 */
using System.Numerics;
using Vellmire.Engine.Rendering;
using Vellmire.Game.Assets.Procedural;
using Vellmire.Game.SetPieces;

namespace Vellmire.Game.Assets.Textures;

/// <summary>
/// The clockmaker's paintings, 200 x 260 each for a canvas of "mesh/painting-frame": a pocket watch, an
/// hourglass and a moon for the puzzle, his portrait, a lady's portrait, and the sketch behind the portrait.
/// </summary>
internal static class TimePictures
{
    /// <summary>
    /// Shapes are placed by literal pixel positions, with only the lower and right edges of some
    /// polygons taken from Width and Height. Changing either constant therefore moves the border
    /// but does not rescale the drawings.
    /// </summary>
    public const int Width = 200;
    public const int Height = 260;

    public static Texture PocketWatch()
    {
        Picture p = Canvas(Tint.Hex(0x14231A), Tint.Hex(0x06100A));
        p.Line(100f, 40f, 100f, 78f, 3f, Tint.Hex(0xB89A50));
        p.Ring(100f, 36f, 8f, 3f, Tint.Hex(0xB89A50));
        // The gold disc of radius 62 goes first and the pale one of radius 54 over it, which
        // leaves an 8 pixel rim.
        p.Disc(100f, 140f, 62f, Tint.Hex(0xA88A40));
        p.Disc(100f, 140f, 54f, Tint.Hex(0xE4DCC4));
        // Marks run from radius 46 to 52, just inside the dial's 54.
        Marks(p, 100f, 140f, 46f, 52f, Tint.Hex(0x2A2418));
        // The long hand, 40 pixels, points straight up. The short one, about 30 pixels, points
        // some 110 degrees clockwise from the top, between the marks for three (90) and four
        // (120).
        p.Line(100f, 140f, 100f, 100f, 3f, Tint.Hex(0x1A140C));
        p.Line(100f, 140f, 128f, 150f, 3f, Tint.Hex(0x1A140C));
        return Varnish(p, 501);
    }

    public static Texture Hourglass()
    {
        Picture p = Canvas(Tint.Hex(0x2A1010), Tint.Hex(0x100606));
        var wood = Tint.Hex(0x6A4424);
        p.Rectangle(46f, 48f, 154f, 62f, wood);
        p.Rectangle(46f, 206f, 154f, 220f, wood);
        p.Rectangle(52f, 62f, 58f, 206f, wood);
        p.Rectangle(142f, 62f, 148f, 206f, wood);
        var glass = Tint.Hex(0xA8B4B0, 0.45f);
        // The two bulbs share the edge from (96, 134) to (104, 134), which forms an 8 pixel neck.
        p.Polygon(glass, new(64f, 64f), new(136f, 64f), new(104f, 134f), new(96f, 134f));
        p.Polygon(glass, new(96f, 134f), new(104f, 134f), new(136f, 204f), new(64f, 204f));
        var sand = Tint.Hex(0xD8B070);
        // Sand comes after the glass so that it is not tinted by it: a rest in the upper bulb, a
        // thin stream through the neck, and a heap whose tip at y = 176 the stream runs into.
        p.Polygon(sand, new(84f, 108f), new(116f, 108f), new(102f, 132f), new(98f, 132f));
        p.Line(100f, 132f, 100f, 200f, 1.5f, sand);
        p.Polygon(sand, new(72f, 204f), new(128f, 204f), new(100f, 176f));
        return Varnish(p, 502);
    }

    public static Texture Moon()
    {
        Picture p = Canvas(Tint.Hex(0x0E1630), Tint.Hex(0x04060E));
        p.Glow(100f, 100f, 80f, Tint.Hex(0x8090B0, 0.35f));
        p.Disc(100f, 100f, 48f, Tint.Hex(0xE8E4C8));
        // A slightly smaller disc in the ground's light colour, shifted right and up, covers most
        // of the moon and leaves a crescent open at the lower left. If the canvas colour changes,
        // this one must follow.
        p.Disc(122f, 88f, 44f, Tint.Hex(0x0E1630));
        p.Polygon(Tint.Hex(0x05070A), new(0f, Height), new(0f, 200f), new(60f, 186f), new(120f, 196f), new(Width, 180f), new(Width, Height));
        // Stars come last because the one at (140, 60) lies on the covering disc and would be
        // hidden by it.
        foreach ((float x, float y) in new[] { (30f, 40f), (160f, 30f), (170f, 140f), (40f, 150f), (140f, 60f) })
        {
            p.Disc(x, y, 1.5f, Tint.Hex(0xE0E0D0));
        }
        return Varnish(p, 503);
    }

    /// <summary>The clockmaker: a gaunt face over a dark coat, a watch chain; the eyes left dark for what comes alive in them.</summary>
    public static Texture Clockmaker()
    {
        Picture p = Canvas(Tint.Hex(0x2A2014), Tint.Hex(0x0E0A06));
        p.Polygon(Tint.Hex(0x16120E), new(20f, Height), new(40f, 180f), new(100f, 160f), new(160f, 180f), new(180f, Height));
        p.Polygon(Tint.Hex(0xC8C0B0), new(86f, 168f), new(114f, 168f), new(100f, 200f));
        p.Line(70f, 220f, 120f, 214f, 2f, Tint.Hex(0xB89A50));
        p.Ellipse(100f, 110f, 34f, 46f, Tint.Hex(0x9A8068));
        // Hair is painted over the top of the face: it reaches down to y = 90, clear of the eyes
        // at 104.
        p.Ellipse(100f, 74f, 36f, 16f, Tint.Hex(0x3A342C));
        p.Ellipse(86f, 104f, 7f, 4f, Tint.Hex(0x1A120C));
        p.Ellipse(114f, 104f, 7f, 4f, Tint.Hex(0x1A120C));
        p.Line(100f, 108f, 98f, 126f, 2f, Tint.Hex(0x6A5444));
        p.Line(88f, 138f, 112f, 138f, 2f, Tint.Hex(0x4A3024));
        p.Ring(116f, 104f, 9f, 1.2f, Tint.Hex(0xB89A50));
        return Varnish(p, 504);
    }

    /// <summary>A lady in a high collar, pale against a dark ground.</summary>
    public static Texture Lady()
    {
        Picture p = Canvas(Tint.Hex(0x1A2028), Tint.Hex(0x080A0E));
        p.Polygon(Tint.Hex(0x3A1820), new(24f, Height), new(50f, 184f), new(100f, 170f), new(150f, 184f), new(176f, Height));
        p.Rectangle(88f, 150f, 112f, 176f, Tint.Hex(0xD8D0C4));
        p.Ellipse(100f, 112f, 30f, 40f, Tint.Hex(0xC8B4A4));
        p.Ellipse(100f, 84f, 40f, 28f, Tint.Hex(0x2A1A10));
        p.Ellipse(70f, 120f, 10f, 34f, Tint.Hex(0x2A1A10));
        p.Ellipse(130f, 120f, 10f, 34f, Tint.Hex(0x2A1A10));
        // The hair above reaches down to about y = 111 here, as low as the eyes at 110, so the
        // eyes must be painted after it.
        p.Ellipse(89f, 110f, 5f, 3f, Tint.Hex(0x2A2430));
        p.Ellipse(111f, 110f, 5f, 3f, Tint.Hex(0x2A2430));
        p.Line(94f, 134f, 106f, 134f, 2f, Tint.Hex(0x8A4A48));
        return Varnish(p, 505);
    }

    /// <summary>
    /// A pencil sketch on yellowed paper: the three puzzle paintings side by side, each as its frame with
    /// its sign inside (watch, hourglass, moon), hung at <see cref="TimeAssets.SketchTilts"/>.
    /// </summary>
    public static Texture Sketch()
    {
        var p = new Picture(256, 160, Tint.Hex(0x9C9070), wraps: false);
        var noise = new TileableNoise(506);
        // On 256 x 160 pixels, 64 by 40 cells give blocks of 4 x 4 pixels, each with its own
        // brightness, as paper grain.
        p.Adjust((c, u, v) => c * (0.88f + 0.12f * noise.Hash((int)(u * 64f), (int)(v * 40f), 1)));
        var pencil = Tint.Hex(0x100C08);
        for (int i = 0; i < 3; i++)
        {
            // The frame centres fall at x = 48, 128 and 208, all at half height.
            var centre = new Vector2(48f + i * 80f, 80f);
            // Tilts are in degrees and read by index, so SketchTilts needs at least three entries,
            // in the order of Sign's cases.
            float a = TimeAssets.SketchTilts[i] * MathF.PI / 180f;
            // Rotates an offset from the frame's centre and returns a picture position. As y grows
            // downward, a positive tilt turns the frame clockwise.
            Vector2 Turn(float x, float y) => centre + new Vector2(x * MathF.Cos(a) - y * MathF.Sin(a), x * MathF.Sin(a) + y * MathF.Cos(a));
            Vector2[] corners = [Turn(-24f, -32f), Turn(24f, -32f), Turn(24f, 32f), Turn(-24f, 32f)];
            for (int k = 0; k < 4; k++)
            {
                Vector2 from = corners[k];
                // The remainder joins corner 3 back to corner 0 and so closes the outline.
                Vector2 to = corners[(k + 1) % 4];
                p.Line(from.X, from.Y, to.X, to.Y, 4f, pencil);
            }
            // The hanging point sits 12 pixels above the frame's upper edge at -32 and is turned
            // with it, so the cord tilts too.
            Vector2 top = Turn(0f, -44f);
            p.Line(corners[0].X, corners[0].Y, top.X, top.Y, 2f, pencil);
            p.Line(corners[1].X, corners[1].Y, top.X, top.Y, 2f, pencil);
            Sign(p, i, centre, Turn, pencil);
        }
        return p.ToTexture();
    }

    /// <summary>
    /// Draws the sign for one frame: 0 is the watch, 1 the hourglass, anything else the moon.
    /// Points off the centre go through turn so that the sign leans with its frame; rings around
    /// the centre look the same at any tilt and need only the centre.
    /// </summary>
    private static void Sign(Picture p, int painting, Vector2 centre, Func<float, float, Vector2> turn, Vector4 pencil)
    {
        switch (painting)
        {
            case 0:
                p.Ring(centre.X, centre.Y, 12f, 3f, pencil);
                Vector2 hand = turn(0f, -9f);
                p.Line(centre.X, centre.Y, hand.X, hand.Y, 3f, pencil);
                break;
            case 1:
                Vector2 a = turn(-10f, -14f);
                Vector2 b = turn(10f, -14f);
                Vector2 c = turn(-10f, 14f);
                Vector2 d = turn(10f, 14f);
                p.Line(a.X, a.Y, b.X, b.Y, 3f, pencil);
                p.Line(c.X, c.Y, d.X, d.Y, 3f, pencil);
                // The diagonals join opposite ends of the two bars and cross at the centre, giving
                // the hourglass its waist.
                p.Line(a.X, a.Y, d.X, d.Y, 3f, pencil);
                p.Line(b.X, b.Y, c.X, c.Y, 3f, pencil);
                break;
            default:
                Vector2 m = turn(3f, -3f);
                p.Ring(centre.X, centre.Y, 11f, 3f, pencil);
                p.Ring(m.X, m.Y, 9f, 2f, pencil);
                break;
        }
    }

    /// <summary>
    /// Blends from light to dark with the distance from a point a little above the middle. Distance
    /// is measured in fractions of the picture, so the bright area is taller than wide; full dark
    /// is reached at 0.625 (1 / 1.6), before the corners.
    /// </summary>
    private static Picture Canvas(Vector4 light, Vector4 dark)
    {
        var p = new Picture(Width, Height, dark, wraps: false);
        return p.Fill((u, v) =>
        {
            float d = Vector2.Distance(new Vector2(u, v), new Vector2(0.5f, 0.42f));
            return Vector4.Lerp(light, dark, Math.Clamp(d * 1.6f, 0f, 1f));
        });
    }

    /// <summary>
    /// Sine for x and minus cosine for y start at the top and go clockwise. Hour 3, for example,
    /// has a = 90 degrees and gives a horizontal mark to the right of the centre. Every third mark
    /// is twice as thick.
    /// </summary>
    private static void Marks(Picture p, float x, float y, float inner, float outer, Vector4 colour)
    {
        for (int hour = 0; hour < 12; hour++)
        {
            float a = hour * MathF.PI / 6f;
            p.Line(x + inner * MathF.Sin(a), y - inner * MathF.Cos(a), x + outer * MathF.Sin(a), y - outer * MathF.Cos(a), hour % 3 == 0 ? 3f : 1.5f, colour);
        }
    }

    /// <summary>Old varnish: a warm cast and fine cracks.</summary>
    private static Texture Varnish(Picture p, int seed)
    {
        var noise = new TileableNoise(seed);
        p.Adjust((c, u, v) =>
        {
            // Cells of roughly 2 x 2 pixels are darkened by a quarter where their hash exceeds
            // 0.97; the cell indices and the seed alone decide which.
            float crack = noise.Hash((int)(u * 90f), (int)(v * 110f), 2) > 0.97f ? 0.75f : 1f;
            // Blue is cut most and red least, which gives the warm cast. Alpha is set to 1, so the
            // painting is opaque whatever was blended before.
            return new Vector4(c.X * 0.95f * crack, c.Y * 0.88f * crack, c.Z * 0.72f * crack, 1f);
        });
        return p.ToTexture();
    }
}
