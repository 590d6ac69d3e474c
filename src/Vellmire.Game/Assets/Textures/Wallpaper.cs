/*
 * Builds a tiling wallpaper in three passes over one picture. Paper computes the stripes for each
 * pixel, Motifs draws flowers on top, and Aged then stains the result or replaces it with bare
 * plaster. Aging must come last, so that flowers are stained and torn away together with the
 * paper. Paper and Aged share one noise source, so a single seed fixes the whole pattern.
 */
using System.Numerics;
using Vellmire.Engine.Rendering;
using Vellmire.Game.Assets.Procedural;

namespace Vellmire.Game.Assets.Textures;

/// <summary>Old striped wallpaper with a small floral motif, yellowed, water-stained and peeling off bare plaster.</summary>
internal static class Wallpaper
{
    private const int Size = BuiltSurfaces.Size;
    /// <summary>
    /// Must stay whole for the stripes to meet at the seam, and even for the alternating flower
    /// offset to carry on across it.
    /// </summary>
    private const int Stripes = 8;
    private const int MotifRows = 8;

    public static Texture Make()
    {
        var noise = new TileableNoise(31);
        // With wraps on, a shape that crosses one edge continues at the opposite one.
        var picture = new Picture(Size, Size, Vector4.One, wraps: true).Fill((u, v) => Paper(noise, u, v));
        Motifs(picture);
        return picture.Adjust((paper, u, v) => Aged(noise, paper, u, v)).ToTexture();
    }

    private static Vector4 Paper(TileableNoise noise, float u, float v)
    {
        // Position within the current stripe, from 0 up to 1: the wide band takes the part below
        // 0.62, the narrow band the rest.
        float stripe = u * Stripes - MathF.Floor(u * Stripes);
        bool wide = stripe < 0.62f;
        // Multiplying by Size / Stripes turns the distance into pixels, so the dark lines at 0.62
        // and 0.98 are about 2.4 and 1.6 pixels wide at any texture size.
        float pinstripe = MathF.Abs(stripe - 0.62f) * Size / Stripes < 1.2f || MathF.Abs(stripe - 0.98f) * Size / Stripes < 0.8f ? 1f : 0f;
        Vector4 c = wide ? Tint.Hex(0x7D8468) : Tint.Hex(0xA49C7C);
        c = Vector4.Lerp(c, Tint.Hex(0x4E4A36), 0.7f * pinstripe);
        float fibre = noise.Fractal(u, v, 64, 2);
        return Tint.Shade(c, 0.95f + 0.05f * fibre);
    }

    /// <summary>A four-petal flower in the middle of every wide stripe, rows offset like a half-drop repeat.</summary>
    private static void Motifs(Picture picture)
    {
        float stripeWidth = (float)Size / Stripes;
        float rowHeight = (float)Size / MotifRows;
        var petal = Tint.Hex(0x5B6048, 0.9f);
        var heart = Tint.Hex(0xB8A878, 0.9f);
        for (int s = 0; s < Stripes; s++)
        {
            for (int r = 0; r < MotifRows; r++)
            {
                // 0.31 is half of 0.62, the middle of the wide band.
                float x = (s + 0.31f) * stripeWidth;
                // Odd stripes are shifted down by half a row.
                float y = (r + (s % 2) * 0.5f + 0.25f) * rowHeight;
                picture.Ellipse(x, y - 3.5f, 2f, 3.2f, petal);
                picture.Ellipse(x, y + 3.5f, 2f, 3.2f, petal);
                picture.Ellipse(x - 3.5f, y, 3.2f, 2f, petal);
                picture.Ellipse(x + 3.5f, y, 3.2f, 2f, petal);
                picture.Disc(x, y, 1.5f, heart);
                picture.Line(x, y + 6f, x + 2f, y + 11f, 0.9f, petal);
            }
        }
    }

    private static Vector4 Aged(TileableNoise noise, Vector4 paper, float u, float v)
    {
        float yellow = 0.5f + 0.5f * noise.Fractal(u, v, 2, 4);
        paper = Vector4.Lerp(paper, Tint.Hex(0x8C7A4A), 0.25f + 0.2f * yellow);

        float stainField = noise.Fractal(u, v, 3, 2, 4) + 0.4f * noise.Fractal(u, v, 12, 1, 2);
        float stain = Tint.Smoothstep(0.12f, 0.3f, stainField);
        // A band that is full between 0.14 and 0.16 and gone by 0.22, so it darkens only the rim
        // of a stain. At 0.15 the mark is 1 while the stain itself is still about 0.07.
        float tideMark = Tint.Smoothstep(0.1f, 0.14f, stainField) * (1f - Tint.Smoothstep(0.16f, 0.22f, stainField));
        paper = Vector4.Lerp(paper, Tint.Hex(0x5E4A2A), 0.35f * stain + 0.35f * tideMark);

        float drips = Tint.Smoothstep(0.35f, 0.6f, noise.Fractal(u, v, 20, 1, 2)) * (0.5f + 0.5f * noise.Fractal(u, v, 2, 2));
        paper = Vector4.Lerp(paper, Tint.Hex(0x3E3220), 0.4f * drips);

        // The offset reads the noise at another place, so that tears do not follow the stains.
        float peel = noise.Fractal(u + 0.2f, v + 0.7f, 3, 5, 0.55f);
        const float edge = 0.22f;
        // Past the edge the aged paper is dropped and plaster returned instead.
        if (peel > edge)
        {
            float plasterNoise = noise.Fractal(u, v, 16, 3);
            var plaster = Tint.Shade(Tint.Hex(0xA8A294), 0.85f + 0.15f * plasterNoise);
            // Plaster has 0.4 of its brightness right at the tear and all of it 0.05 further in,
            // like a shadow cast by the paper.
            float shadow = 1f - 0.6f * (1f - Tint.Smoothstep(edge, edge + 0.05f, peel));
            return Tint.WithAlpha(Tint.Shade(plaster, shadow), 1f);
        }
        // Just before the tear the paper pales by up to 60 percent, as a lifted edge.
        float curl = Tint.Smoothstep(edge - 0.03f, edge, peel);
        return Tint.WithAlpha(Vector4.Lerp(paper, Tint.Hex(0xD8D0B0), 0.6f * curl), 1f);
    }
}
