/*
 * Paints the face in layers: Make fills the picture with Head's shading, draws hair, eyes, nose,
 * mouth and veins over it in that order, then adds grain and fades the alpha. Head works in
 * coordinates from 0 to 1, while the stroke methods place things on a grid of 256 units and
 * multiply by Scale. The two layouts share no constants, so moving a feature in one means moving
 * it in the other. Fixed random seeds make the strokes repeat from call to call.
 */
using System.Numerics;
using Vellmire.Engine.Rendering;
using Vellmire.Game.Assets.Procedural;

namespace Vellmire.Game.Assets.Textures;

/// <summary>
/// 512 x 512: a gaunt grey face lit from below, out of the dark: deep sockets with pinpoint eyes, a thin
/// nose, hollow cheeks and a gaping mouth of long uneven teeth. Its edges fade to transparent, so shown
/// over the whole screen it comes out of the scene's own darkness with no frame around it.
/// </summary>
internal static partial class JumpscareFace
{
    private const int Size = 512;

    /// <summary>Drawing coordinates are laid out on a 256-pixel grid and scaled up.</summary>
    private const float Scale = Size / 256f;

    public static Texture Make()
    {
        var noise = new TileableNoise(71);
        var picture = new Picture(Size, Size, Vector4.Zero, wraps: false).Fill((u, v) => Head(noise, u, v));
        Hair(picture);
        foreach (float side in new[] { -1f, 1f })
        {
            // The eyes land at (95, 109) and (161, 113), slightly uneven. They must stay within
            // the sockets shaded by Head, whose centres fall near (101, 119) and (155, 119) on the
            // same grid.
            Eye(picture, 128f + side * 33f, 111f + side * 2f, side);
        }
        Nose(picture);
        Mouth(picture);
        Veins(picture);
        return picture.Adjust((c, u, v) =>
        {
            float grain = noise.Hash((int)(u * Size), (int)(v * Size), 3) - 0.5f;
            float dx = u - 0.5f;
            float dy = v - 0.5f;
            // Head returns alpha 1 for every pixel, so the transparent border comes from this
            // factor. It reaches 0 at radius 0.49, just inside the nearest edge at 0.5; a larger
            // limit would let a hard frame show.
            float fade = 1f - Tint.Smoothstep(0.3f, 0.49f, MathF.Sqrt(dx * dx + dy * dy));
            return new Vector4(new Vector3(c.X, c.Y, c.Z) + new Vector3(grain * 0.04f), c.W * fade);
        }).ToTexture();
    }

    /// <summary>The head as a lit shape: a long skull narrowing to the chin, shaded by its sockets, cheeks and brow.</summary>
    private static Vector4 Head(TileableNoise noise, float u, float v)
    {
        float x = (u - 0.5f) / 0.29f;
        float y = (v - 0.52f) / 0.41f;
        // Below the middle the divisor drops from 1 to 0.68, which makes xs grow faster than x. At
        // y = 1 an x of 0.68 already counts as 1, so the outline closes in toward the chin.
        float narrow = 1f - 0.32f * Tint.Smoothstep(0f, 1f, y);
        float xs = x / narrow;
        float r = MathF.Sqrt(xs * xs + y * y);
        float inside = 1f - Tint.Smoothstep(0.82f, 1.02f, r);
        // The height of a unit dome at distance r, used as its slope toward the viewer: r = 0.6
        // gives 0.8. The inner limit keeps the square root from going negative outside the head.
        float facing = MathF.Sqrt(MathF.Max(0f, 1f - MathF.Min(1f, r * r)));

        float light = 0.2f + 0.8f * MathF.Pow(facing, 0.7f);
        light *= 1f + 0.25f * Tint.Smoothstep(-0.2f, 0.6f, y);
        // Taking the absolute value of xs mirrors one bump onto both sides. The offsets are
        // centres with their sign turned, so y + 0.13 puts the sockets above the middle.
        float socket = Blob(MathF.Abs(xs) - 0.36f, y + 0.13f, 0.27f, 0.19f);
        float cheek = Blob(MathF.Abs(xs) - 0.55f, y - 0.33f, 0.2f, 0.28f);
        float temple = Blob(MathF.Abs(xs) - 0.8f, y + 0.2f, 0.16f, 0.3f);
        float brow = Blob(xs, y + 0.32f, 0.6f, 0.07f);
        float cheekbone = Blob(MathF.Abs(xs) - 0.45f, y - 0.07f, 0.22f, 0.07f);
        float bridge = Blob(xs, y - 0.06f, 0.07f, 0.26f);
        float chin = Blob(xs, y - 0.9f, 0.3f, 0.1f);
        // Hollows multiply and ridges add. A full socket leaves 12 per cent of the light, while
        // the brow added afterwards still shows where it overlaps a socket. The sum can pass 1 and
        // is clamped when the skin is shaded.
        light *= (1f - 0.88f * socket) * (1f - 0.5f * cheek) * (1f - 0.45f * temple);
        light += 0.22f * brow + 0.18f * cheekbone + 0.2f * bridge + 0.12f * chin;

        float blotch = noise.Fractal(u, v, 7, 4);
        var skin = Vector4.Lerp(Tint.Hex(0x8E968C), Tint.Hex(0xC9CBBC), 0.5f + 0.5f * blotch);
        skin = Vector4.Lerp(skin, Tint.Hex(0x6A5A5E), 0.5f * socket);
        var dark = Tint.Hex(0x070405);
        Vector4 colour = Vector4.Lerp(dark, Tint.Shade(skin, Math.Clamp(light * 0.85f, 0f, 1f)), inside);
        return Tint.WithAlpha(colour, 1f);
    }

    /// <summary>A soft bump: 1 at its centre, fading smoothly to 0 over its radii.</summary>
    private static float Blob(float dx, float dy, float radiusX, float radiusY)
    {
        // One radius from the centre d is 1 and the result about 0.08, so a trace of each bump
        // reaches beyond its radii.
        float d = (dx / radiusX) * (dx / radiusX) + (dy / radiusY) * (dy / radiusY);
        return MathF.Exp(-2.5f * d);
    }

    /// <summary>Long wet strands from the crown down past the cheeks, each bending a little on its way.</summary>
    private static void Hair(Picture picture)
    {
        // Strands take their values from one sequence, so an added or removed draw changes all the
        // strands after it.
        var random = new Random(71);
        for (int i = 0; i < 150; i++)
        {
            float side = i % 2 == 0 ? -1f : 1f;
            var hair = Tint.Grey(0.01f + 0.05f * (float)random.NextDouble());
            float x = 128f + side * (6f + 64f * (float)random.NextDouble());
            float y = 24f + 18f * (float)random.NextDouble();
            float drift = side * (4f + 12f * (float)random.NextDouble());
            float width = (0.7f + 1.6f * (float)random.NextDouble()) * Scale;
            float length = 130f + 100f * (float)random.NextDouble();
            const int segments = 5;
            for (int s = 0; s < segments; s++)
            {
                // The factors for the five segments run 0.4, 0.7, 1, 1.3, 1.6 and sum to 5, so a
                // strand moves sideways by twice its drift in total, mostly near its end, apart
                // from the jitter.
                float nx = x + drift * (0.4f + 0.3f * s) / segments * 2f + ((float)random.NextDouble() - 0.5f) * 5f;
                float ny = y + length / segments;
                picture.Line(x * Scale, y * Scale, nx * Scale, ny * Scale, width, hair, 1.5f * Scale);
                (x, y) = (nx, ny);
            }
        }
        // Drawn after the strands to merge their separate roots into one dark crown.
        picture.Ellipse(128f * Scale, 30f * Scale, 66f * Scale, 20f * Scale, Tint.Hex(0x040404, 0.85f), 10f * Scale);
    }

    private static void Eye(Picture picture, float x, float y, float side)
    {
        picture.Ellipse(x * Scale, y * Scale, 22f * Scale, 16f * Scale, Tint.Hex(0x1A0808, 0.75f), 9f * Scale);
        // Adding side makes the vertical radius 9.5 for one eye and 11.5 for the other, so the two
        // do not match.
        picture.Ellipse(x * Scale, y * Scale, 14f * Scale, (10.5f + side) * Scale, Tint.Hex(0x010101), 4f * Scale);
        picture.Glow((x + 2.5f * side) * Scale, (y + 1f) * Scale, 9f * Scale, Tint.Hex(0xD8D0A0, 0.35f));
        picture.Disc((x + 2.5f * side) * Scale, (y + 1f) * Scale, 1.8f * Scale, Tint.Hex(0xF4F2E2), 0.8f * Scale);
        picture.Line((x - 2f) * Scale, (y + 10f) * Scale, (x - 4f + side * 2f) * Scale, (y + 58f) * Scale, 1.6f * Scale, Tint.Hex(0x4A0606, 0.7f), 2f * Scale);
    }

    private static void Nose(Picture picture)
    {
        foreach (float side in new[] { -1f, 1f })
        {
            picture.Ellipse((128f + side * 6f) * Scale, 150f * Scale, 3.2f * Scale, 2.2f * Scale, Tint.Hex(0x140A0A, 0.9f), 2f * Scale);
        }
        picture.Ellipse(128f * Scale, 156f * Scale, 14f * Scale, 3.5f * Scale, Tint.Hex(0x1A1010, 0.45f), 5f * Scale);
    }

    private static void Veins(Picture picture)
    {
        var random = new Random(73);
        var vein = Tint.Hex(0x3A3448, 0.4f);
        for (int i = 0; i < 16; i++)
        {
            float x = 72f + 112f * (float)random.NextDouble();
            float y = 55f + 140f * (float)random.NextDouble();
            for (int s = 0; s < 5; s++)
            {
                // The sideways step is even, from -6 to 6, but the downward one runs from -2 to 8,
                // so a vein wanders down the face by 3 units a step on average.
                float nx = x + 12f * ((float)random.NextDouble() - 0.5f);
                // Hashing whole pixel positions keeps the grain one pixel fine, whatever the
                // shapes beneath.
                float ny = y + 10f * ((float)random.NextDouble() - 0.2f);
                picture.Line(x * Scale, y * Scale, nx * Scale, ny * Scale, 0.7f * Scale, vein, 1.2f * Scale);
                x = nx;
                y = ny;
            }
        }
    }
}
