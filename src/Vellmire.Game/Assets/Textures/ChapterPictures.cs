/*
 * Paints small scenes from flat polygons, discs, lines and glows in pixel coordinates, with y
 * growing downwards. Each method lays down a backdrop, usually from Sky, then works from back to
 * front, since later shapes cover earlier ones. Adjust passes rework the pixels painted so far, so
 * their place in the sequence decides what they touch. Finish comes last, brightening and graining
 * the picture and returning the texture. A scene's seed feeds its noise and random helpers, so it
 * comes out the same each time.
 */
using System.Numerics;
using Vellmire.Engine.Rendering;
using Vellmire.Game.Assets.Procedural;

namespace Vellmire.Game.Assets.Textures;

/// <summary>The chapter list's pictures, 256 x 144 each: small dark scenes, one per chapter, and the locked slot.</summary>
internal static partial class ChapterPictures
{
    /// <summary>
    /// The scenes use literal pixel positions made for 256 by 144, so changing either size does not
    /// rescale them.
    /// </summary>
    public const int Width = 256;
    public const int Height = 144;

    /// <summary>Chapter 1: inside a road tunnel, strip lights receding into the dark.</summary>
    public static Texture Tunnel()
    {
        var picture = new Picture(Width, Height, Tint.Hex(0x020203), wraps: false);
        const float vanishX = 128f;
        const float vanishY = 70f;
        for (int ring = 0; ring < 8; ring++)
        {
            // Each ring is 0.62 times the one before: 1, 0.62, 0.38, down to 0.035. The nearest is
            // painted first because every further ring lies inside it and would otherwise be
            // hidden.
            float scale = MathF.Pow(0.62f, ring);
            float shade = 0.06f + 0.26f * scale;
            // The slightly larger, brighter arch goes under the darker one, leaving a thin lit rim
            // at each ring.
            picture.Polygon(Tint.Grey(shade * 0.95f), ArchRing(vanishX, vanishY, scale * 1.04f));
            picture.Polygon(Tint.Grey(shade * 0.6f), ArchRing(vanishX, vanishY, scale));
            // The vault's top is 118 * scale above the vanishing point, and 0.92 hangs the lamp
            // just below it. Ring 0 puts it at -38.6, above the picture, where only its glow
            // reaches in; ring 1 puts it at 2.7.
            float lampY = vanishY - 118f * scale * 0.92f;
            picture.Rectangle(vanishX - 14f * scale, lampY, vanishX + 14f * scale, lampY + MathF.Max(1f, 3f * scale), Tint.Hex(0xE8E0C0));
            picture.Glow(vanishX, lampY, 46f * scale + 4f, Tint.Hex(0xC8B890, 0.45f));
        }
        picture.Disc(vanishX, vanishY + 2f, 5f, Tint.Hex(0x010101), 3f);
        // The road goes over the rings, covering the parts of them that lie across the floor.
        picture.Polygon(Tint.Hex(0x121212), new(6f, Height), new(Width - 6f, Height), new(vanishX + 2f, vanishY + 6f), new(vanishX - 2f, vanishY + 6f));
        for (int dash = 0; dash < 8; dash++)
        {
            // Perspective along the road: t is 1 at the bottom edge and shrinks towards the
            // vanishing point. Dash 0 runs from y = 144 to 132.1 and dash 1 starts at 124.2, so
            // dashes and gaps shorten together.
            float t0 = MathF.Pow(0.7f, dash);
            float t1 = t0 * 0.82f;
            float y0 = vanishY + 8f + (Height - vanishY - 8f) * t0;
            float y1 = vanishY + 8f + (Height - vanishY - 8f) * t1;
            picture.Polygon(Tint.Hex(0x9A9070), new(vanishX - 2.5f * t0, y0), new(vanishX + 2.5f * t0, y0), new(vanishX + 2.5f * t1, y1), new(vanishX - 2.5f * t1, y1));
        }
        return Finish(picture, 101);
    }

    /// <summary>Chapter 2: a farmhouse on a hill under a storm, one window lit, lightning and rain.</summary>
    public static Texture Storm()
    {
        var picture = Sky(102, Tint.Hex(0x0A0E14), Tint.Hex(0x2A3038));
        // Drawn before the hill so that the ground hides the bolt's lower end; the rain comes last
        // and falls in front of the house.
        Lightning(picture, 60f, 0f, 102);
        picture.Polygon(Tint.Hex(0x050606), new(0f, Height), new(0f, 108f), new(70f, 96f), new(150f, 92f), new(Width, 104f), new(Width, Height));
        picture.Rectangle(120f, 66f, 176f, 96f, Tint.Hex(0x08090A));
        picture.Polygon(Tint.Hex(0x08090A), new(114f, 68f), new(148f, 44f), new(182f, 68f));
        picture.Rectangle(162f, 44f, 168f, 58f, Tint.Hex(0x08090A));
        picture.Rectangle(132f, 74f, 141f, 84f, Tint.Hex(0xE0A850));
        picture.Glow(136f, 79f, 26f, Tint.Hex(0xC08030, 0.5f));
        picture.Rectangle(154f, 78f, 162f, 96f, Tint.Hex(0x151210));
        Rain(picture, 102);
        return Finish(picture, 102);
    }

    /// <summary>Chapter 3: a corridor of tall hedges under the moon, fog where it turns.</summary>
    public static Texture Maze()
    {
        var picture = Sky(103, Tint.Hex(0x05080C), Tint.Hex(0x1A2228));
        picture.Glow(206f, 26f, 60f, Tint.Hex(0x8090A0, 0.35f));
        picture.Disc(206f, 26f, 11f, Tint.Hex(0xD8DCD0));
        var noise = new TileableNoise(103);
        picture.Polygon(Tint.Hex(0x1A1710), new(0f, Height), new(Width, Height), new(140f, 88f), new(116f, 88f));
        picture.Polygon(Tint.Hex(0x12200E), new(0f, 4f), new(116f, 52f), new(116f, 88f), new(0f, Height));
        picture.Polygon(Tint.Hex(0x0E1A0C), new(Width, 4f), new(140f, 52f), new(140f, 88f), new(Width, Height));
        picture.Rectangle(116f, 54f, 134f, 88f, Tint.Hex(0x0A1408));
        // Leaf texture goes on before the fog glow at the corridor's turn, which therefore stays
        // smooth.
        picture.Adjust((c, u, v) =>
        {
            float leaves = 0.7f + 0.45f * noise.Fractal(u, v, 32, 18, 2);
            // Picks pixels by colour, where green exceeds 1.3 times red: the hedge 0x12200E has 32
            // against 18 and is mottled, the path 0x1A1710 has 23 against 26 and is kept.
            // Recolouring hedge or path must respect this ratio.
            return c.Y > c.X * 1.3f ? Tint.WithAlpha(Tint.Shade(c, leaves), 1f) : c;
        });
        picture.Glow(137f, 80f, 40f, Tint.Hex(0x50585C, 0.5f));
        return Finish(picture, 103);
    }

    /// <summary>Chapter 4: a rusting ship lying low on a dark sea under a pale moon.</summary>
    public static Texture Ship()
    {
        var picture = Sky(104, Tint.Hex(0x04080A), Tint.Hex(0x182428));
        picture.Glow(60f, 40f, 50f, Tint.Hex(0x708080, 0.35f));
        picture.Disc(60f, 40f, 8f, Tint.Hex(0xC8CCC0));
        var noise = new TileableNoise(104);
        picture.Rectangle(0f, 96f, Width, Height, Tint.Hex(0x060C0E));
        // Runs before the ship is drawn, so ripples and moonlight do not show on the hull.
        picture.Adjust((c, u, v) =>
        {
            // Row 96 is the waterline, matching the top of the sea rectangle; the sky above is
            // returned as it is.
            if (v * Height < 96f)
            {
                return c;
            }
            // Bands about 3.7 pixels apart (2 pi / 1.7), bent by noise and scaled to 0 to 1.
            float ripple = 0.5f + 0.5f * MathF.Sin(v * Height * 1.7f + 3f * noise.Fractal(u, v, 8, 4, 2));
            // Centred on the moon's x of 60 and fading out 0.09 of the width to either side; the
            // two positions must move together.
            float moonPath = Tint.Smoothstep(0.09f, 0f, MathF.Abs(u - 60f / Width)) * ripple;
            return Tint.WithAlpha(c + new Vector4(0.16f, 0.18f, 0.17f, 0f) * moonPath, 1f);
        });
        var hull = Tint.Hex(0x1A0E0A);
        picture.Polygon(hull, new(92f, 78f), new(236f, 70f), new(226f, 100f), new(108f, 103f));
        picture.Rectangle(150f, 52f, 196f, 74f, Tint.Hex(0x140C0A));
        picture.Rectangle(160f, 40f, 180f, 54f, Tint.Hex(0x120A08));
        picture.Line(118f, 76f, 122f, 30f, 1.5f, Tint.Hex(0x120A08));
        picture.Line(122f, 30f, 160f, 42f, 0.7f, Tint.Hex(0x120A08));
        picture.Line(108f, 96f, 228f, 92f, 2f, Tint.Hex(0x4A1E0E, 0.8f));
        picture.Rectangle(170f, 58f, 174f, 62f, Tint.Hex(0xD0A050));
        picture.Glow(172f, 60f, 14f, Tint.Hex(0xC08030, 0.5f));
        return Finish(picture, 104);
    }

    /// <summary>Chapter 5: a narrow house with a great clock face in its gable, near midnight.</summary>
    public static Texture ClockHouse()
    {
        var picture = Sky(105, Tint.Hex(0x0A060E), Tint.Hex(0x241C28));
        var wall = Tint.Hex(0x0A080A);
        picture.Rectangle(90f, 60f, 166f, Height, wall);
        picture.Polygon(wall, new(82f, 62f), new(128f, 8f), new(174f, 62f));
        picture.Glow(128f, 46f, 34f, Tint.Hex(0xA89870, 0.4f));
        picture.Disc(128f, 46f, 17f, Tint.Hex(0xC8BC98));
        picture.Ring(128f, 46f, 17f, 2f, Tint.Hex(0x2A2418));
        for (int hour = 0; hour < 12; hour++)
        {
            // Angle clockwise from twelve, hence sine for x and minus cosine for y. Hour 3 gives a
            // tick from (141, 46) to (143, 46).
            float a = hour * MathF.PI / 6f;
            picture.Line(128f + 13f * MathF.Sin(a), 46f - 13f * MathF.Cos(a), 128f + 15f * MathF.Sin(a), 46f - 15f * MathF.Cos(a), 1.2f, Tint.Hex(0x2A2418));
        }
        // The short thick hand and the longer thin one both point slightly left of straight up,
        // which reads as just before twelve.
        picture.Line(128f, 46f, 127f, 35f, 1.8f, Tint.Hex(0x141008));
        picture.Line(128f, 46f, 124f, 32f, 1.1f, Tint.Hex(0x141008));
        // Three dark windows of a two-by-two grid; the lit one below fills the fourth place.
        foreach ((float x, float y) in new[] { (104f, 80f), (140f, 80f), (104f, 108f) })
        {
            picture.Rectangle(x, y, x + 12f, y + 16f, Tint.Hex(0x1C1812));
        }
        picture.Rectangle(140f, 108f, 152f, 124f, Tint.Hex(0x806030));
        picture.Glow(146f, 116f, 18f, Tint.Hex(0x806030, 0.4f));
        Fog(picture, 105, 120f, 0.5f);
        return Finish(picture, 105);
    }

    /// <summary>The outline of the tunnel's cross-section around the vanishing point: walls and an elliptic vault.</summary>
    private static Vector2[] ArchRing(float centerX, float centerY, float scale)
    {
        // Segments in the vault, giving 21 points on the arc and 23 in the whole outline.
        const int steps = 20;
        float halfWidth = 130f * scale;
        float floor = centerY + 74f * scale;
        float springing = centerY - 30f * scale;
        // Points go round in order, left floor corner, vault from left to right, right floor
        // corner, so the polygon does not cross itself. At scale 1 around (128, 70) the floor is
        // at y = 144 and the walls at -2 and 258, just filling the picture.
        var points = new List<Vector2> { new(centerX - halfWidth, floor) };
        for (int i = 0; i <= steps; i++)
        {
            // Falls from pi to 0: i = 0 is the top of the left wall, i = 10 the crown, i = 20 the
            // top of the right wall.
            float a = MathF.PI - MathF.PI * i / steps;
            points.Add(new Vector2(centerX + halfWidth * MathF.Cos(a), springing - 88f * scale * MathF.Sin(a)));
        }
        points.Add(new Vector2(centerX + halfWidth, floor));
        return [.. points];
    }
}
