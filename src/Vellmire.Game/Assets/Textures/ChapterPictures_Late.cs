/*
 * Paints further menu scenes and holds the helpers that the chapter pictures share. Sky returns a
 * filled backdrop, while Fog, Lightning and Rain change the picture they are given, so where a
 * scene calls them decides what they cover. Depth comes from powers of a factor below 1 that
 * shrink sizes and spacing towards a vanishing point or horizon. Finish ends each scene, applying
 * exposure, vignette and grain to everything painted before it and making the texture.
 */
using System.Numerics;
using Vellmire.Engine.Rendering;
using Vellmire.Game.Assets.Procedural;

namespace Vellmire.Game.Assets.Textures;

/// <summary>Chapters 6 to 9 and the locked slot.</summary>
internal static partial class ChapterPictures
{
    /// <summary>
    /// Brightness factor applied by Finish, so the colours written in the scenes are darker than
    /// those shown: 0.1 becomes 0.19 mid-picture.
    /// </summary>
    private const float Exposure = 1.9f;

    /// <summary>Chapter 6: a lit cabin deep among bare trunks in fog, a pale shape between the trees.</summary>
    public static Texture Cabin()
    {
        var picture = Sky(106, Tint.Hex(0x06080A), Tint.Hex(0x1E2426));
        picture.Rectangle(0f, 100f, Width, Height, Tint.Hex(0x0C0E0C));
        picture.Rectangle(112f, 82f, 152f, 102f, Tint.Hex(0x0E0C0A));
        picture.Polygon(Tint.Hex(0x0E0C0A), new(106f, 84f), new(132f, 68f), new(158f, 84f));
        picture.Rectangle(122f, 88f, 130f, 95f, Tint.Hex(0xD89840));
        picture.Glow(126f, 91f, 24f, Tint.Hex(0xB07028, 0.5f));
        var random = new Random(106);
        // Far trunks to near ones: each layer is darker, wider and sparser than the last.
        foreach ((float shade, float widthScale, int count) in new[] { (0.1f, 0.6f, 14), (0.05f, 1f, 10), (0.01f, 1.8f, 6) })
        {
            // Fog goes down before each layer, so the farthest trunks are veiled twice more, the
            // middle ones once and the nearest not at all. Adding the count gives each layer its
            // own fog pattern.
            Fog(picture, 106 + count, 60f, 0.25f);
            for (int i = 0; i < count; i++)
            {
                float x = (float)random.NextDouble() * Width;
                // Leaves out trunks centred between 98 and 166 to keep the cabin in view, so count
                // is an upper limit. A skipped trunk uses up one random draw, a painted one two.
                if (MathF.Abs(x - 132f) < 34f)
                {
                    continue;
                }
                float w = (3f + 6f * (float)random.NextDouble()) * widthScale;
                // Tapers from a half-width of w at the ground to 0.6 w at the top edge.
                picture.Polygon(Tint.Grey(shade), new(x - w, Height), new(x - w * 0.6f, 0f), new(x + w * 0.6f, 0f), new(x + w, Height));
            }
        }
        picture.Ellipse(74f, 96f, 4f, 12f, Tint.Hex(0xB8BCB4, 0.35f), 3f);
        picture.Disc(74f, 82f, 3f, Tint.Hex(0xB8BCB4, 0.35f), 2f);
        return Finish(picture, 106);
    }

    /// <summary>Chapter 7: a lone roadside bar at night, its red sign burning, a wet road in front.</summary>
    public static Texture Bar()
    {
        var picture = Sky(107, Tint.Hex(0x05040A), Tint.Hex(0x18141E));
        picture.Rectangle(0f, 96f, Width, Height, Tint.Hex(0x0A0A0C));
        picture.Rectangle(56f, 62f, 196f, 100f, Tint.Hex(0x0E0C0E));
        picture.Rectangle(50f, 58f, 202f, 64f, Tint.Hex(0x080708));
        picture.Glow(126f, 50f, 60f, Tint.Hex(0xC02030, 0.4f));
        picture.Rectangle(100f, 42f, 152f, 56f, Tint.Hex(0x200606));
        var neon = Tint.Hex(0xFF5060);
        picture.Line(102f, 44f, 150f, 44f, 1.4f, neon).Line(150f, 44f, 150f, 54f, 1.4f, neon)
            .Line(150f, 54f, 102f, 54f, 1.4f, neon).Line(102f, 54f, 102f, 44f, 1.4f, neon);
        for (int i = 0; i < 6; i++)
        {
            // Even strokes go down and odd ones up, each starting where the last ended, forming
            // one zigzag from x = 108 to 144 inside the sign's frame.
            picture.Line(108f + i * 6f, i % 2 == 0 ? 47f : 51f, 114f + i * 6f, i % 2 == 0 ? 51f : 47f, 1.2f, neon);
        }
        picture.Rectangle(70f, 74f, 96f, 90f, Tint.Hex(0x6A4020));
        picture.Rectangle(156f, 74f, 182f, 90f, Tint.Hex(0x3A2414));
        picture.Rectangle(116f, 72f, 134f, 100f, Tint.Hex(0x140E0C));
        picture.Line(226f, Height, 226f, 40f, 2.5f, Tint.Hex(0x080808));
        picture.Line(226f, 40f, 214f, 38f, 2f, Tint.Hex(0x080808));
        picture.Glow(212f, 42f, 30f, Tint.Hex(0xA09060, 0.4f));
        // Laid over the finished front of the bar, and limited to rows from 104 down so that only
        // the wet ground takes the red.
        picture.Adjust((c, u, v) =>
        {
            float y = v * Height;
            if (y < 104f)
            {
                return c;
            }
            // Strongest below the sign, whose centre at 126 is about 0.49 of the width, and fading
            // both sideways and towards the bottom edge.
            float reflection = Tint.Smoothstep(0.2f, 0f, MathF.Abs(u - 0.49f)) * Tint.Smoothstep(Height, 104f, y);
            return Tint.WithAlpha(c + new Vector4(0.35f, 0.04f, 0.06f, 0f) * reflection * 0.6f, 1f);
        });
        return Finish(picture, 107);
    }

    /// <summary>Chapter 8: a hospital ward, rows of beds under one failing light, a small figure at the far end.</summary>
    public static Texture Ward()
    {
        var picture = new Picture(Width, Height, Tint.Hex(0x0E1410), wraps: false);
        const float vanishX = 128f;
        const float vanishY = 66f;
        picture.Polygon(Tint.Hex(0x1C2420), new(0f, Height), new(Width, Height), new(vanishX + 20f, vanishY + 12f), new(vanishX - 20f, vanishY + 12f));
        picture.Polygon(Tint.Hex(0x0A0E0C), new(0f, 0f), new(Width, 0f), new(vanishX + 20f, vanishY - 14f), new(vanishX - 20f, vanishY - 14f));
        picture.Rectangle(vanishX - 20f, vanishY - 14f, vanishX + 20f, vanishY + 12f, Tint.Hex(0x060806));
        picture.Rectangle(vanishX - 5f, vanishY - 6f, vanishX + 5f, vanishY + 12f, Tint.Hex(0x020302));
        // Counts down so the far beds are painted first and nearer ones overlap them.
        for (int row = 4; row >= 0; row--)
        {
            // Depth scale: 1 for the nearest row, 0.15 for the farthest. Sizes and positions below
            // derive from it, so a bed shrinks as a whole.
            float t = MathF.Pow(0.62f, row);
            // Floor line of the row, from 130.8 for the nearest towards 78, where the back wall
            // meets the floor.
            float y = vanishY + 12f + (Height - vanishY - 12f) * t * 0.8f;
            float offset = 18f + 62f * t;
            foreach (float side in new[] { -1f, 1f })
            {
                // The head stands by the wall and the foot by the aisle, mirrored by side. The
                // nearest right-hand bed has its head at 242 and its foot at 196; the left-hand
                // one has 14 and 60.
                float wall = vanishX + side * (offset + 34f * t);
                float foot = vanishX + side * (offset - 12f * t);
                // Sorted because head and foot swap order between the sides, while the rectangle
                // is given left before right.
                float left = MathF.Min(wall, foot);
                float right = MathF.Max(wall, foot);
                var frame = Tint.Grey(0.04f + 0.08f * t);
                picture.Rectangle(left, y - 10f * t, right, y - 3f * t, Tint.Grey(0.16f + 0.34f * t));
                // The pillow sits 7 * t in from the wall end, and side turns that offset towards
                // the aisle.
                picture.Rectangle(wall - side * 7f * t - 5f * t, y - 14f * t, wall - side * 7f * t + 5f * t, y - 9f * t, Tint.Grey(0.2f + 0.4f * t));
                // The head posts rise higher than the foot posts, and the minimum width keeps
                // distant frames from thinning away.
                picture.Line(wall, y - 22f * t, wall, y + 10f * t, MathF.Max(0.8f, 2f * t), frame);
                picture.Line(foot, y - 13f * t, foot, y + 10f * t, MathF.Max(0.8f, 1.5f * t), frame);
                picture.Line(left, y - 3f * t, right, y - 3f * t, MathF.Max(0.6f, 1.2f * t), frame);
            }
        }
        picture.Rectangle(vanishX - 16f, 20f, vanishX + 16f, 24f, Tint.Hex(0xD0E0D0));
        picture.Glow(vanishX, 24f, 70f, Tint.Hex(0x90A898, 0.35f));
        // The figure is painted after the lamp's glow and stands before the dark doorway, the only
        // contrast that makes it visible.
        picture.Ellipse(vanishX + 1f, vanishY + 4f, 2f, 5f, Tint.Hex(0x8A8E88, 0.8f), 1f);
        picture.Disc(vanishX + 1f, vanishY - 2.5f, 1.6f, Tint.Hex(0x8A8E88, 0.8f), 1f);
        return Finish(picture, 108);
    }

    /// <summary>Chapter 9: the road home vanishing into fog, tail lights ahead, lamps spaced along it.</summary>
    public static Texture ReturnRoad()
    {
        var picture = Sky(109, Tint.Hex(0x040508), Tint.Hex(0x22262A));
        picture.Rectangle(0f, 78f, Width, Height, Tint.Hex(0x0A0B0A));
        picture.Polygon(Tint.Hex(0x141414), new(40f, Height), new(216f, Height), new(130f, 78f), new(126f, 78f));
        for (int dash = 0; dash < 7; dash++)
        {
            // Each dash starts at 0.68 of the previous one's depth and ends at 0.8 of its own: the
            // first covers y = 144 to 130.8, the next begins at 122.9.
            float t0 = MathF.Pow(0.68f, dash);
            float t1 = t0 * 0.8f;
            float y0 = 78f + (Height - 78f) * t0;
            float y1 = 78f + (Height - 78f) * t1;
            picture.Polygon(Tint.Hex(0x8A8468), new(128f - 1.5f * t0, y0), new(128f + 1.5f * t0, y0), new(128f + 1.5f * t1, y1), new(128f - 1.5f * t1, y1));
        }
        for (int lamp = 0; lamp < 5; lamp++)
        {
            // Lamps close in on the road's far end: x goes from 236 to about 149 while the base
            // climbs from 137 to about 86 and the post shortens by the same factor.
            float t = MathF.Pow(0.6f, lamp);
            float x = 128f + 8f + 100f * t;
            float baseY = 78f + (Height - 78f) * t * 0.9f;
            float top = baseY - 90f * t;
            picture.Line(x, baseY, x, top, MathF.Max(0.8f, 2.4f * t), Tint.Hex(0x060606));
            picture.Glow(x - 3f * t, top, 10f + 30f * t, Tint.Hex(0xB0A070, 0.45f));
        }
        foreach (float x in new[] { 124f, 133f })
        {
            picture.Disc(x, 86f, 1.5f, Tint.Hex(0xFF2020));
            picture.Glow(x, 86f, 8f, Tint.Hex(0xC01010, 0.5f));
        }
        // Comes after the lamps and tail lights to veil them too. At row 86 the band is still
        // 0.91, so the tail lights are well dimmed.
        Fog(picture, 109, 78f, 0.45f);
        return Finish(picture, 109);
    }

    /// <summary>The locked slot: dark static behind a padlock.</summary>
    public static Texture Locked()
    {
        var noise = new TileableNoise(110);
        var picture = new Picture(Width, Height, Vector4.One, wraps: false).Fill((u, v) =>
        {
            // The hash gives each pixel its own speck of static over broader noise patches.
            float n = 0.07f + 0.05f * noise.Fractal(u, v, 8, 4, 3) + 0.04f * noise.Hash((int)(u * Width), (int)(v * Height));
            return new Vector4(n, n, n * 1.1f, 1f);
        });
        // The full ring goes first, so the body hides its lower part and leaves a shackle. The
        // body's dark rectangle, 2 pixels larger on each side, serves as an outline.
        picture.Ring(128f, 62f, 14f, 6f, Tint.Grey(0.42f));
        picture.Rectangle(108f, 64f, 148f, 96f, Tint.Grey(0.1f));
        picture.Rectangle(110f, 66f, 146f, 94f, Tint.Grey(0.42f));
        picture.Disc(128f, 77f, 4f, Tint.Grey(0.08f));
        picture.Rectangle(126.5f, 78f, 129.5f, 87f, Tint.Grey(0.08f));
        return Finish(picture, 110);
    }

    /// <summary>A night sky from <paramref name="top"/> to <paramref name="horizon"/> with drifting cloud.</summary>
    private static Picture Sky(int seed, Vector4 top, Vector4 horizon)
    {
        var noise = new TileableNoise(seed);
        return new Picture(Width, Height, Vector4.One, wraps: false).Fill((u, v) =>
        {
            // Cloud covers only where the noise rises above -0.1, and then blends at most 35
            // percent towards a lighter horizon colour.
            float cloud = Tint.Smoothstep(-0.1f, 0.5f, noise.Fractal(u, v, 4, 3, 5));
            // The gradient is complete at v = 0.75, row 108; below that the backdrop is plain
            // horizon colour under the cloud.
            Vector4 c = Vector4.Lerp(top, horizon, Tint.Smoothstep(0f, 0.75f, v));
            return Tint.WithAlpha(Vector4.Lerp(c, Tint.Shade(horizon, 1.3f), 0.35f * cloud), 1f);
        });
    }

    /// <summary>Pale fog thickest at <paramref name="level"/> (pixels from the top).</summary>
    private static void Fog(Picture picture, int seed, float level, float strength)
    {
        var noise = new TileableNoise(seed);
        picture.Adjust((c, u, v) =>
        {
            float y = v * Height;
            // Bell curve around level: full on the row itself, 0.37 at 26 pixels away, 0.02 at 52.
            // The noise then breaks the band up.
            float band = MathF.Exp(-MathF.Pow((y - level) / 26f, 2f));
            float drift = 0.6f + 0.4f * noise.Fractal(u, v, 6, 2, 3);
            return Vector4.Lerp(c, Tint.Hex(0x4A5258), strength * band * drift);
        });
    }

    /// <summary>
    /// Builds a jagged path downwards from (x, y), then lights and strokes it. The glow reads
    /// points[3], so the path needs at least three steps; a start y of 72 or less ensures that, as
    /// a step is under 14 pixels.
    /// </summary>
    private static void Lightning(Picture picture, float x, float y, int seed)
    {
        var random = new Random(seed);
        var points = new List<Vector2> { new(x, y) };
        while (y < 100f)
        {
            // Subtracting 0.45 rather than 0.5 makes the bolt lean right: steps run from -6.3 to
            // 7.7, averaging 0.7 pixels.
            x += ((float)random.NextDouble() - 0.45f) * 14f;
            y += 6f + 8f * (float)random.NextDouble();
            points.Add(new Vector2(x, y));
        }
        // The glow lies under the strokes, keeping the bolt itself sharp.
        picture.Glow(points[3].X, points[3].Y, 60f, Tint.Hex(0x8090B0, 0.35f));
        for (int i = 1; i < points.Count; i++)
        {
            picture.Line(points[i - 1].X, points[i - 1].Y, points[i].X, points[i].Y, 1.6f, Tint.Hex(0xE8F0FF));
        }
    }

    private static void Rain(Picture picture, int seed)
    {
        var random = new Random(seed);
        var drop = Tint.Hex(0x8090A0, 0.25f);
        for (int i = 0; i < 260; i++)
        {
            // Starts reach 30 pixels past the right edge because the streaks slant left, so some
            // enter from outside.
            float x = (float)random.NextDouble() * (Width + 30f);
            float y = (float)random.NextDouble() * Height;
            picture.Line(x, y, x - 4f, y + 10f, 0.6f, drop, 0.8f);
        }
    }

    /// <summary>Brightened for the menu, darkened corners and film grain over the finished scene.</summary>
    private static Texture Finish(Picture picture, int seed)
    {
        // Seeded by the scene, so each picture's grain is its own and repeats on each run.
        var noise = new TileableNoise(seed);
        return picture.Adjust((c, u, v) =>
        {
            // The 1.3 makes the sides darken sooner than the top and bottom: mid-side lies at
            // 0.65, mid-top at 0.5.
            float dx = (u - 0.5f) * 1.3f;
            float dy = v - 0.5f;
            // Full brightness within 0.25 of the centre; the corners lie at 0.82, past the outer
            // limit, and keep a quarter.
            float vignette = 1f - 0.75f * Tint.Smoothstep(0.25f, 0.75f, MathF.Sqrt(dx * dx + dy * dy));
            float grain = (noise.Hash((int)(u * Width), (int)(v * Height), 1) - 0.5f) * 0.05f;
            // Grain is added after the shading, so its range of 0.025 either way is as strong in
            // dark corners as in the middle.
            return Tint.WithAlpha(Tint.Shade(c, Exposure * vignette) + new Vector4(grain, grain, grain, 0f), 1f);
        }).ToTexture();
    }
}
