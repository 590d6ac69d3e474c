/*
 * Paints square, opaque material textures by computing a colour for each (u, v) and converting the
 * picture to a texture. Noise seeded per material supplies variation, and distances to the nearest
 * joint, seam or cell edge become masks that blend or darken the colour. Repeat counts are whole
 * numbers so that patterns meet across the wrapped edges. Tiles and Metal keep the filled picture
 * a little longer and draw cracks or rivets over it, which must happen before ToTexture.
 */
using System.Numerics;
using Vellmire.Engine.Rendering;
using Vellmire.Game.Assets.Procedural;

namespace Vellmire.Game.Assets.Textures;

/// <summary>Tiling surfaces of made things: boards, concrete, asphalt, brick, tiles and rusty metal.</summary>
internal static class BuiltSurfaces
{
    /// <summary>
    /// Side in pixels; the pixel-based masks below scale distances by it, so their widths stay in
    /// pixels if it changes.
    /// </summary>
    public const int Size = 256;

    /// <summary>Four worn boards running along u, each with its grain, one butt joint and dark seams.</summary>
    public static Texture Wood()
    {
        const int boards = 4;
        var noise = new TileableNoise(11);
        return new Picture(Size, Size, Vector4.One, wraps: true).Fill((u, v) =>
        {
            int board = (int)(v * boards);
            float across = v * boards - board;
            float joint = noise.Hash(board, 0);
            // Distance along u past this board's joint, wrapped into 0 to 1: with the joint at
            // 0.7, u = 0.2 gives -0.5 + 1 = 0.5. The board thus runs unbroken through the texture
            // edge.
            float along = u - joint - MathF.Floor(u - joint);
            float grain = noise.Fractal(u, v, 2, 48, 4, 0.55f);
            // The phase counts in turns: three rings per board, twelve over the texture, bent by
            // the grain. The hash offset shifts each board so the rings do not line up across
            // seams.
            float rings = 0.5f + 0.5f * MathF.Sin((v * boards * 3f + grain * 1.5f + noise.Hash(board, 1) * 7f) * MathF.Tau);
            float tone = 0.75f + 0.35f * noise.Hash(board, 2);
            var light = Tint.Hex(0x8A6440);
            var dark = Tint.Hex(0x4A3020);
            Vector4 c = Vector4.Lerp(dark, light, Math.Clamp(0.45f + 0.35f * grain + 0.25f * rings, 0f, 1f));
            float wear = 0.85f + 0.15f * noise.Fractal(u, v, 8, 3);
            float seam = Tint.Smoothstep(0f, 0.035f, across) * Tint.Smoothstep(0f, 0.035f, 1f - across);
            // The smaller of the two distances darkens both sides of the joint, about 1.5 pixels
            // each way at 256.
            float butt = Tint.Smoothstep(0f, 0.006f, MathF.Min(along, 1f - along));
            // In a seam or joint the product falls to 0, and the 0.35 floor keeps some of the
            // wood's colour there.
            return Tint.WithAlpha(Tint.Shade(c, tone * wear * (0.35f + 0.65f * seam * butt)), 1f);
        }).ToTexture();
    }

    /// <summary>Grey poured concrete with mottling, damp stains and small pits.</summary>
    public static Texture Concrete()
    {
        var noise = new TileableNoise(12);
        return new Picture(Size, Size, Vector4.One, wraps: true).Fill((u, v) =>
        {
            float mottle = noise.Fractal(u, v, 4, 6, 0.55f);
            // Shifting u by 0.3 reads the noise elsewhere, so stains do not simply follow the
            // mottling.
            float stain = Tint.Smoothstep(0.1f, 0.45f, noise.Fractal(u + 0.3f, v, 2, 4));
            CellSample pits = noise.Cells(u, v, 24);
            float pitSize = 0.04f + 0.1f * noise.Hash(pits.Id, 8);
            // The cell's id decides whether it holds a pit, and a different second argument gives
            // its size, so the two vary independently. The value is 0 inside the pit, 1 outside it
            // and in cells without one.
            float pit = noise.Hash(pits.Id, 7) > 0.8f ? Tint.Smoothstep(pitSize, pitSize + 0.08f, pits.Nearest) : 1f;
            float grey = (0.5f + 0.12f * mottle) * (1f - 0.25f * stain) * (0.7f + 0.3f * pit);
            return new Vector4(grey * 1.0f, grey * 0.99f, grey * 0.96f, 1f);
        }).ToTexture();
    }

    /// <summary>Dark road surface: fine aggregate, pale stones and a few cracks.</summary>
    public static Texture Asphalt()
    {
        var noise = new TileableNoise(13);
        return new Picture(Size, Size, Vector4.One, wraps: true).Fill((u, v) =>
        {
            int px = (int)(u * Size);
            int py = (int)(v * Size);
            // Hashing whole pixel coordinates gives every pixel its own grit, centred on zero so
            // the average brightness stays put.
            float grit = noise.Hash(px, py) - 0.5f;
            float patch = noise.Fractal(u, v, 3, 4);
            CellSample stones = noise.Cells(u, v, 64);
            float stone = noise.Hash(stones.Id, 3) > 0.8f ? 1f - Tint.Smoothstep(0.2f, 0.35f, stones.Nearest) : 0f;
            CellSample plates = noise.Cells(u, v, 5);
            float crackMask = Tint.Smoothstep(0.1f, 0.4f, noise.Fractal(u, v, 2, 3));
            // Nearest and second-nearest distances are equal on a cell border, so a small
            // difference traces the plate edges. The mask limits cracks to some areas: where it is
            // 0 the result is 1, meaning whole surface.
            float crack = 1f - (1f - Tint.Smoothstep(0.015f, 0.05f, plates.Second - plates.Nearest)) * crackMask;
            float grey = (0.2f + 0.04f * patch + 0.07f * grit + 0.18f * stone) * (0.35f + 0.65f * crack);
            return new Vector4(grey, grey, grey * 1.04f, 1f);
        }).ToTexture();
    }

    /// <summary>Running-bond brick, 4 bricks by 8 courses, in worn mortar.</summary>
    public static Texture Brick()
    {
        const int columns = 4;
        const int courses = 8;
        var noise = new TileableNoise(14);
        return new Picture(Size, Size, Vector4.One, wraps: true).Fill((u, v) =>
        {
            int course = (int)(v * courses);
            // Odd courses move by half a brick. With eight courses, an even number, the bond still
            // alternates where the last meets the first.
            float shifted = u * columns + (course % 2) * 0.5f;
            int brick = (int)MathF.Floor(shifted);
            float bx = shifted - brick;
            float by = v * courses - course;
            // The modulo joins the brick cut by the right edge to its other half. In course 1, u =
            // 0.95 gives brick 4 and u = 0.05 gives brick 0; both get id 4 and so the same colour.
            int id = (brick % columns) + course * columns;
            // Converted to pixels because a brick is 64 wide and 32 high: equal fractions would
            // make the upright joints twice as thick as the level ones.
            float mortarX = MathF.Min(bx, 1f - bx) * Size / columns;
            float mortarY = MathF.Min(by, 1f - by) * Size / courses;
            // 0 is mortar and 1 is brick; the added noise moves the boundary by a fraction of a
            // pixel so the edges look chipped.
            float edge = Tint.Smoothstep(1.2f, 2.6f, MathF.Min(mortarX, mortarY) + 0.8f * noise.Fractal(u, v, 16, 2));
            float surface = noise.Fractal(u, v, 12, 4);
            var baseColour = Vector4.Lerp(Tint.Hex(0x6E2E22), Tint.Hex(0x94503A), noise.Hash(id, 0));
            Vector4 brickColour = Tint.Shade(baseColour, 0.85f + 0.25f * surface);
            Vector4 mortar = Tint.Grey(0.45f + 0.1f * surface);
            float grime = 0.8f + 0.2f * noise.Fractal(u, v, 3, 3);
            return Tint.WithAlpha(Tint.Shade(Vector4.Lerp(mortar, brickColour, edge), grime), 1f);
        }).ToTexture();
    }

    /// <summary>Dirty off-white ceramic tiles, 8 by 8, with grimy grout, stains and a few cracked tiles.</summary>
    public static Texture Tiles()
    {
        const int count = 8;
        var noise = new TileableNoise(15);
        var picture = new Picture(Size, Size, Vector4.One, wraps: true).Fill((u, v) =>
        {
            int tx = (int)(u * count);
            int ty = (int)(v * count);
            float fx = u * count - tx;
            float fy = v * count - ty;
            // Pixels to the closest of the tile's four sides; it drives both the grout mask and
            // the darker bevel further in.
            float grout = MathF.Min(MathF.Min(fx, 1f - fx), MathF.Min(fy, 1f - fy)) * Size / count;
            float inTile = Tint.Smoothstep(1.0f, 2.2f, grout);
            float bevel = 1f - 0.12f * (1f - Tint.Smoothstep(2f, 5f, grout));
            float grime = noise.Fractal(u, v, 4, 5);
            float stain = Tint.Smoothstep(0.05f, 0.45f, noise.Fractal(u + 0.5f, v, 3, 4));
            float dirt = Tint.Smoothstep(-0.2f, 0.5f, noise.Fractal(u, v + 0.25f, 2, 5));
            var tile = Vector4.Lerp(Tint.Hex(0xC9CCBD), Tint.Hex(0xB4BCAE), noise.Hash(tx, ty));
            tile = Tint.Shade(tile, bevel * (0.88f + 0.08f * grime) * (1f - 0.3f * dirt));
            tile = Vector4.Lerp(tile, Tint.Hex(0x6E5C3A), 0.55f * stain);
            var groutColour = Tint.Shade(Tint.Hex(0x3E3A30), 0.7f + 0.3f * grime);
            return Tint.WithAlpha(Vector4.Lerp(groutColour, tile, inTile), 1f);
        });
        // The fixed seed cracks the same tiles on each run; adding or reordering draws moves the
        // cracks.
        var random = new Random(15);
        for (int i = 0; i < 5; i++)
        {
            // Picks a tile and steps 4 pixels inside it: column 3 gives 96 + 4 = 100, and the
            // 24-pixel tileSize ends at 124, clear of the grout at 128. The same tile can be
            // picked twice.
            float x = random.Next(count) * Size / count + 4f;
            float y = random.Next(count) * Size / count + 4f;
            float tileSize = Size / count - 8f;
            float x1 = x + tileSize * (float)random.NextDouble();
            float y1 = y + tileSize * (float)random.NextDouble();
            // Two strokes share the point (x1, y1), making one bent crack from the tile's left
            // side to its right.
            picture.Line(x, y + tileSize * (float)random.NextDouble(), x1, y1, 0.8f, Tint.Grey(0.22f, 0.8f));
            picture.Line(x1, y1, x + tileSize, y + tileSize * (float)random.NextDouble(), 0.8f, Tint.Grey(0.22f, 0.8f));
        }
        return picture.ToTexture();
    }

    /// <summary>Painted steel plate gone to rust: patches, streaks running down, a seam and rivets.</summary>
    public static Texture Metal()
    {
        var noise = new TileableNoise(16);
        var picture = new Picture(Size, Size, Vector4.One, wraps: true).Fill((u, v) =>
        {
            float brushed = noise.Fractal(u, v, 32, 2, 3);
            float patch = noise.Fractal(u, v, 3, 5, 0.55f);
            float streak = noise.Fractal(u, v, 24, 1, 3);
            // Patches and streaks together can reach 1.6, so the clamp keeps the blend from
            // overshooting the rust colour.
            float rustAmount = Math.Clamp(Tint.Smoothstep(0.0f, 0.35f, patch) + 0.6f * Tint.Smoothstep(0.2f, 0.6f, streak), 0f, 1f);
            float rustTone = noise.Fractal(u, v, 16, 3);
            var steel = Tint.Shade(Tint.Hex(0x5E666B), 0.9f + 0.12f * brushed);
            var rust = Vector4.Lerp(Tint.Hex(0x5A2A12), Tint.Hex(0x9A4E1E), 0.5f + 0.5f * rustTone);
            // Pixels from the level seam at mid-height; the groove is darkest within half a pixel
            // and gone at two.
            float seam = MathF.Abs(v - 0.5f) * Size;
            float groove = 0.55f + 0.45f * Tint.Smoothstep(0.5f, 2f, seam);
            return Tint.WithAlpha(Tint.Shade(Vector4.Lerp(steel, rust, rustAmount), groove), 1f);
        });
        for (int i = 0; i < 8; i++)
        {
            // Centres at 16, 48 and so on to 240, leaving half a gap at either side so the
            // 32-pixel spacing continues across the wrap.
            float x = (i + 0.5f) * Size / 8f;
            foreach (float y in new[] { Size / 2f - 7f, Size / 2f + 7f })
            {
                // Painted bottom up: a shadow offset down and right, the head, then a highlight up
                // and left. Another order would bury the highlight.
                picture.Disc(x + 1f, y + 1f, 3.2f, Tint.Grey(0.08f, 0.7f), 1.5f);
                picture.Disc(x, y, 3f, Tint.Hex(0x6A5A4C), 1f);
                picture.Disc(x - 0.8f, y - 0.8f, 1.2f, Tint.Hex(0x9A8A7A, 0.8f), 1f);
            }
        }
        return picture.ToTexture();
    }
}
