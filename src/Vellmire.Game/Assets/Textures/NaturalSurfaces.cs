/*
 * Computes wrapping textures from noise evaluated at each pixel: fractal noise gives broad
 * variation in tone, and cell samples give separate stones and leaves. Each method fills a Picture
 * and converts it at once, except Grass, which draws blades over its fill first. The textures join
 * at their edges only while the noise, the sine waves and the strokes all repeat across the
 * picture, so a change to any pattern has to keep that.
 */
using System.Numerics;
using Vellmire.Engine.Rendering;
using Vellmire.Game.Assets.Procedural;

namespace Vellmire.Game.Assets.Textures;

/// <summary>Tiling surfaces of the ground and growing things: dirt, grass, hedge leaves and dark water.</summary>
internal static class NaturalSurfaces
{
    private const int Size = BuiltSurfaces.Size;

    /// <summary>Packed brown earth with pebbles and damp patches.</summary>
    public static Texture Dirt()
    {
        var noise = new TileableNoise(21);
        return new Picture(Size, Size, Vector4.One, wraps: true).Fill((u, v) =>
        {
            float soil = noise.Fractal(u, v, 4, 6, 0.6f);
            // The shift of 0.4 in v reads another part of the noise, so damp patches do not simply
            // follow the soil's own tone.
            float damp = Tint.Smoothstep(0.05f, 0.4f, noise.Fractal(u, v + 0.4f, 2, 3));
            CellSample pebbles = noise.Cells(u, v, 14, 0.9f);
            // Hashing the cell's Id gives one answer for the whole cell, so a pebble is present or
            // absent as a unit. The differing second arguments keep presence, size and shade from
            // moving together.
            bool hasPebble = noise.Hash(pebbles.Id, 5) > 0.6f;
            float pebbleSize = 0.18f + 0.2f * noise.Hash(pebbles.Id, 4);
            // With a size of 0.28 the pebble is solid up to that distance from its cell point and
            // gone by 0.36.
            float pebble = hasPebble ? 1f - Tint.Smoothstep(pebbleSize, pebbleSize + 0.08f, pebbles.Nearest) : 0f;
            float pebbleShade = 0.75f + 0.3f * noise.Hash(pebbles.Id, 6);
            var earth = Vector4.Lerp(Tint.Hex(0x3B2A1C), Tint.Hex(0x6B5038), 0.5f + 0.5f * soil);
            earth = Vector4.Lerp(earth, Tint.Hex(0x241910), 0.5f * damp);
            // Brightness falls with distance from the cell point, from a factor of 1.05 to 0.78 at
            // 0.3, which makes a flat disc look rounded.
            var stone = Tint.Shade(Tint.Hex(0x5E5448), pebbleShade * (1.05f - 0.9f * pebbles.Nearest));
            return Tint.WithAlpha(Vector4.Lerp(earth, stone, pebble), 1f);
        }).ToTexture();
    }

    /// <summary>A raked path of small grey stones, packed close, with dark earth between them.</summary>
    public static Texture Gravel()
    {
        var noise = new TileableNoise(25);
        return new Picture(Size, Size, Vector4.One, wraps: true).Fill((u, v) =>
        {
            CellSample stones = noise.Cells(u, v, 48, 1f);
            // A second, coarser layer, shifted so its cells do not line up with the small stones.
            CellSample large = noise.Cells(u + 0.23f, v + 0.61f, 22, 1f);
            float stone = 1f - Tint.Smoothstep(0.35f, 0.6f, stones.Nearest);
            // Cells whose hash is 0.7 or less get no large stone, and the small gravel shows
            // through there.
            float big = noise.Hash(large.Id, 3) > 0.7f ? 1f - Tint.Smoothstep(0.3f, 0.45f, large.Nearest) : 0f;
            float shade = 0.6f + 0.5f * noise.Hash(stones.Id, 1);
            var grey = Vector4.Lerp(Tint.Hex(0x55524C), Tint.Hex(0x8A857A), noise.Hash(stones.Id, 2));
            var earth = Tint.Hex(0x2A241C);
            Vector4 c = Vector4.Lerp(earth, Tint.Shade(grey, shade * (1.1f - 0.6f * stones.Nearest)), stone);
            // Blended last so that a large stone covers the small ones and the earth under it.
            c = Vector4.Lerp(c, Tint.Shade(Tint.Hex(0x6E6A62), 1.05f - 0.7f * large.Nearest), big);
            return Tint.WithAlpha(c, 1f);
        }).ToTexture();
    }

    /// <summary>Rough dark lawn: thousands of short blades over soil.</summary>
    public static Texture Grass()
    {
        var noise = new TileableNoise(22);
        var picture = new Picture(Size, Size, Vector4.One, wraps: true).Fill((u, v) =>
        {
            float n = noise.Fractal(u, v, 6, 4);
            return Tint.WithAlpha(Vector4.Lerp(Tint.Hex(0x1E2A12), Tint.Hex(0x33421E), 0.5f + 0.5f * n), 1f);
        });
        var random = new Random(22);
        for (int i = 0; i < 4200; i++)
        {
            float x = (float)random.NextDouble() * Size;
            float y = (float)random.NextDouble() * Size;
            float length = 4f + 7f * (float)random.NextDouble();
            float lean = ((float)random.NextDouble() - 0.5f) * 1.2f;
            // Read at the blade's root in coordinates from 0 to 1, so neighbouring blades share a
            // dryness and the lawn yellows in patches.
            float dry = noise.Fractal(x / Size, y / Size, 3, 2);
            var blade = Vector4.Lerp(Tint.Hex(0x2F4A1A), Tint.Hex(0x5E6E2C), Math.Clamp(0.3f + 0.5f * dry + 0.4f * (float)random.NextDouble(), 0f, 1f));
            // The lean is at most 0.6 radians to either side of upright, and y is subtracted
            // because it grows downward. A blade of length 10 at full lean ends about 5.6 across
            // and 8.3 up.
            picture.Line(x, y, x + MathF.Sin(lean) * length, y - MathF.Cos(lean) * length, 1.1f, Tint.WithAlpha(blade, 0.9f), 0.8f);
        }
        return picture.ToTexture();
    }

    /// <summary>Dense clipped hedge: overlapping leaves with dark gaps between them.</summary>
    public static Texture Hedge()
    {
        var noise = new TileableNoise(23);
        return new Picture(Size, Size, Vector4.One, wraps: true).Fill((u, v) =>
        {
            CellSample leaves = noise.Cells(u, v, 26, 1f);
            CellSample small = noise.Cells(u + 0.37f, v + 0.11f, 41, 1f);
            float leaf = 1f - Tint.Smoothstep(0.3f, 0.75f, leaves.Nearest);
            float leaf2 = 1f - Tint.Smoothstep(0.3f, 0.7f, small.Nearest);
            float depth = Tint.Smoothstep(-0.35f, 0.35f, noise.Fractal(u, v, 4, 3));
            // On the border between two leaves the nearest and second distances are equal, so gap
            // is 0 there and rises to 1 once they differ by 0.12.
            float gap = Tint.Smoothstep(0.02f, 0.12f, leaves.Second - leaves.Nearest);
            float tone = noise.Hash(leaves.Id, 1);
            var green = Vector4.Lerp(Tint.Hex(0x1A3014), Tint.Hex(0x3C5A24), tone);
            var green2 = Vector4.Lerp(Tint.Hex(0x243C18), Tint.Hex(0x4A6A2C), noise.Hash(small.Id, 2));
            // The large leaves win only where both depth and gap are high; elsewhere the smaller
            // leaves behind them show, shaded with their own leaf2.
            Vector4 c = Vector4.Lerp(Tint.Shade(green2, 0.4f + 0.6f * leaf2), Tint.Shade(green, 0.5f + 0.6f * leaf), depth * gap);
            // The floor of 0.3 keeps the deepest parts at about 0.62 of their brightness instead
            // of 0.45.
            return Tint.WithAlpha(Tint.Shade(c, 0.45f + 0.55f * MathF.Max(depth, 0.3f)), 1f);
        }).ToTexture();
    }

    /// <summary>Dark murky water with crossing ripples and a few pale glints along their crests.</summary>
    public static Texture Water()
    {
        var noise = new TileableNoise(24);
        return new Picture(Size, Size, Vector4.One, wraps: true).Fill((u, v) =>
        {
            // Bends the otherwise straight wave crests. The noise repeats, so the bend agrees at
            // opposite edges.
            float warpU = u + 0.06f * noise.Fractal(u, v, 3, 3);
            float warpV = v + 0.06f * noise.Fractal(u + 0.5f, v, 3, 3);
            // Whole-number multipliers make each wave complete full cycles across the tile; a
            // fraction would leave a seam. The weights 1, 1 and 0.5 add up to 2.5, so the division
            // keeps the result within -1 to 1.
            float ripples = (MathF.Sin((warpU * 6f + warpV * 2f) * MathF.Tau) + MathF.Sin((warpU * -3f + warpV * 7f) * MathF.Tau)
                + 0.5f * MathF.Sin((warpU * 13f + warpV * 5f) * MathF.Tau)) / 2.5f;
            float murk = noise.Fractal(u, v, 2, 4);
            float sparkle = noise.Fractal(u, v, 8, 2);
            // A product, so a glint needs a crest above 0.78 and a bright spot of noise together,
            // which breaks the crests into short flecks.
            float glint = Tint.Smoothstep(0.78f, 0.95f, ripples) * Tint.Smoothstep(0.1f, 0.4f, sparkle);
            var deep = Vector4.Lerp(Tint.Hex(0x0A1618), Tint.Hex(0x1E3434), 0.5f + 0.5f * murk);
            Vector4 c = Tint.Shade(deep, 0.8f + 0.3f * ripples);
            return Tint.WithAlpha(Vector4.Lerp(c, Tint.Hex(0x6E8C8A), 0.7f * glint), 1f);
        }).ToTexture();
    }
}
