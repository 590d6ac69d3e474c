/*
 * Makes images for use over or behind the scene. The blood, aiming marks and hand begin as
 * transparent pictures, so only what is drawn on them shows, while the fog is opaque throughout.
 * Shapes are layered from back to front, with dark shapes placed under pale ones to give them an
 * outline. Fixed seeds make the blood and fog come out alike on each call.
 */
using System.Numerics;
using Vellmire.Engine.Rendering;
using Vellmire.Game.Assets.Procedural;

namespace Vellmire.Game.Assets.Textures;

/// <summary>Pictures drawn over the screen: the hurt overlay, the aiming marks and the menu's fog.</summary>
internal static class OverlayTextures
{
    /// <summary>512 x 512: a clear middle, a dark red vignette toward the edges, splatters and runs of blood.</summary>
    public static Texture Blood()
    {
        const int size = 512;
        var noise = new TileableNoise(61);
        var blood = Tint.Hex(0x5A0606);
        var picture = new Picture(size, size, Vector4.Zero, wraps: false).Fill((u, v) =>
        {
            float dx = u - 0.5f;
            float dy = v - 0.5f;
            // Dividing by half the diagonal makes reach 1 at the corners and about 0.71 at the
            // middle of a side, so the corners darken most.
            float reach = MathF.Sqrt(dx * dx + dy * dy) / 0.7071f;
            // Spares the noise work in the middle: from here ragged would need noise above 1.25 to
            // get to 0.55, where alpha begins.
            if (reach < 0.4f)
            {
                return Vector4.Zero;
            }
            float ragged = reach + 0.12f * noise.Fractal(u, v, 5, 3);
            float alpha = Tint.Smoothstep(0.55f, 1.0f, ragged) * 0.9f;
            if (alpha <= 0f)
            {
                return Vector4.Zero;
            }
            return Tint.WithAlpha(Tint.Shade(blood, 0.7f + 0.3f * noise.Fractal(u, v, 9, 2)), alpha);
        });
        var random = new Random(61);
        for (int i = 0; i < 70; i++)
        {
            float angle = (float)random.NextDouble() * MathF.Tau;
            // Drops lie 0.36 to 0.52 of the size from the centre, which leaves the view clear; at
            // the far end a drop's centre can fall just off the picture.
            float distance = 0.36f + 0.16f * (float)random.NextDouble();
            float x = size * (0.5f + distance * MathF.Cos(angle));
            float y = size * (0.5f + distance * MathF.Sin(angle));
            // The power favours small drops: a draw of 0.5 gives a radius near 5.8, against a
            // largest of 19.
            float radius = 3f + 16f * (float)Math.Pow(random.NextDouble(), 2.5);
            var drop = Tint.WithAlpha(Tint.Shade(blood, 0.8f + 0.4f * (float)random.NextDouble()), 0.95f);
            picture.Disc(x, y, radius, drop, 1.5f);
            for (int s = 0; s < 5; s++)
            {
                float a = (float)random.NextDouble() * MathF.Tau;
                // Between 1.2 and 2.7 radii out, so the centres of the droplets fall outside the
                // drop they belong to.
                float d = radius * (1.2f + 1.5f * (float)random.NextDouble());
                picture.Disc(x + d * MathF.Cos(a), y + d * MathF.Sin(a), 0.8f + radius * 0.2f * (float)random.NextDouble(), drop, 1f);
            }
            // Only heavy drops run. Starting above 60 per cent of the height and running at most
            // 100 pixels, a streak ends by about y = 407, inside the picture.
            if (radius > 8f && y < size * 0.6f)
            {
                float length = 20f + 80f * (float)random.NextDouble();
                picture.Line(x, y, x + 2f * (float)(random.NextDouble() - 0.5), y + length, radius * 0.3f, drop, 1.2f);
                // Rounds off the foot of the streak, whose sideways shift of at most one pixel is
                // too small to part them.
                picture.Disc(x, y + length, radius * 0.25f, drop, 1f);
            }
        }
        return picture.ToTexture();
    }

    /// <summary>32 x 32: a small soft white dot with a dark rim.</summary>
    public static Texture Crosshair()
    {
        var picture = new Picture(32, 32, Vector4.Zero, wraps: false);
        // The dark disc goes first and is one pixel wider, so its rim keeps the white dot visible
        // on bright scenes.
        picture.Disc(16f, 16f, 3.4f, Tint.Grey(0f, 0.5f), 1.5f);
        picture.Disc(16f, 16f, 2.4f, Tint.Grey(1f, 0.95f), 1f);
        return picture.ToTexture();
    }

    /// <summary>32 x 32: the dot inside a thin ring, shown over something that can be used.</summary>
    public static Texture CrosshairActive()
    {
        var picture = new Picture(32, 32, Vector4.Zero, wraps: false);
        picture.Ring(16f, 16f, 10f, 3f, Tint.Grey(0f, 0.5f), 1.2f);
        picture.Ring(16f, 16f, 10f, 1.5f, Tint.Grey(1f, 0.95f));
        // The dot has the same place and sizes as in Crosshair, so it does not jump when one mark
        // replaces the other; change both together.
        picture.Disc(16f, 16f, 3.4f, Tint.Grey(0f, 0.5f), 1.5f);
        picture.Disc(16f, 16f, 2.4f, Tint.Grey(1f, 0.95f), 1f);
        return picture.ToTexture();
    }

    /// <summary>64 x 64: an open hand, palm toward the viewer, white with a dark outline.</summary>
    public static Texture Hand()
    {
        var picture = new Picture(64, 64, Vector4.Zero, wraps: false);
        // The whole hand is drawn dark and enlarged, then again in white at its true size.
        // Outlining each part in turn would leave dark lines where the fingers cross the palm.
        foreach ((float width, Vector4 colour) in new[] { (3.2f, Tint.Grey(0.05f, 0.7f)), (0f, Tint.Grey(0.96f)) })
        {
            picture.Ellipse(32f, 40f, 13f + width, 14f + width, colour);
            (float x, float top)[] fingers = [(22f, 14f), (29f, 9f), (36f, 10f), (43f, 15f)];
            foreach ((float x, float top) in fingers)
            {
                // Starts inside the palm so the two join, and leans away from the middle: the
                // finger at 22 ends at 20.8. A stroke's width grows by twice the margin, as the
                // margin applies to both sides.
                picture.Line(x, 36f, x + (x - 32f) * 0.12f, top, 6f + 2f * width, colour);
            }
            picture.Line(20f, 44f, 10f, 32f, 6.5f + 2f * width, colour);
        }
        return picture.ToTexture();
    }

    /// <summary>512 x 288 background: slow banks of blue-grey fog, darker above, joining at its left and right edges.</summary>
    public static Texture MenuFog()
    {
        const int width = 512;
        const int height = 288;
        var noise = new TileableNoise(62);
        return new Picture(width, height, Vector4.One, wraps: true).Fill((u, v) =>
        {
            float banks = noise.Fractal(u, v, 4, 2, 5, 0.55f);
            float wisps = noise.Fractal(u + banks * 0.1f, v, 12, 4, 3);
            // The last factor rises from 0.35 at the top to 1 at the bottom, so plain noise of 0
            // gives a fog of 0.16 above and 0.45 below. The top and bottom edges therefore do not
            // match.
            float fog = Math.Clamp(0.45f + 0.45f * banks + 0.15f * wisps, 0f, 1f) * (0.35f + 0.65f * v);
            var dark = Tint.Hex(0x05070A);
            var mist = Tint.Hex(0x56606A);
            return Tint.WithAlpha(Vector4.Lerp(dark, mist, fog), 1f);
        }).ToTexture();
    }
}
