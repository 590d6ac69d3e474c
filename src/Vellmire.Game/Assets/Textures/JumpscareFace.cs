using System.Numerics;
using Vellmire.Engine.Rendering;
using Vellmire.Game.Assets.Procedural;

namespace Vellmire.Game.Assets.Textures;

/// <summary>256 x 256: a gaunt grey face out of the dark, black hollow eyes with pinpoint pupils and a gaping mouth.</summary>
internal static class JumpscareFace
{
    private const int Size = 256;

    public static Texture Make()
    {
        var noise = new TileableNoise(71);
        var picture = new Picture(Size, Size, Vector4.One, wraps: false).Fill((u, v) => Skin(noise, u, v));
        Hair(picture);
        foreach (float side in new[] { -1f, 1f })
        {
            Eye(picture, 128f + side * 34f, 112f + side * 3f, side);
        }
        Mouth(picture);
        Veins(picture);
        return picture.Adjust((c, u, v) =>
        {
            float grain = noise.Hash((int)(u * Size), (int)(v * Size), 3) - 0.5f;
            float dx = u - 0.5f;
            float dy = v - 0.5f;
            float vignette = 1f - Tint.Smoothstep(0.3f, 0.72f, MathF.Sqrt(dx * dx + dy * dy));
            return Tint.WithAlpha(Tint.Shade(c, vignette) + new Vector4(grain * 0.06f), 1f);
        }).ToTexture();
    }

    private static Vector4 Skin(TileableNoise noise, float u, float v)
    {
        float x = (u - 0.5f) / 0.3f;
        float y = (v - 0.52f) / 0.4f;
        float r = MathF.Sqrt(x * x + y * y);
        float inside = 1f - Tint.Smoothstep(0.92f, 1.0f, r);
        var background = Tint.Shade(Tint.Hex(0x140808), 0.6f + 0.4f * noise.Fractal(u, v, 4, 3));
        float blotch = noise.Fractal(u, v, 6, 4);
        float cheek = 1f - 0.45f * Tint.Smoothstep(0.3f, 0.0f, MathF.Abs(MathF.Abs(x) - 0.62f) + MathF.Abs(y - 0.25f) * 1.5f);
        float rim = 1f - 0.6f * Tint.Smoothstep(0.55f, 0.95f, r);
        var skin = Vector4.Lerp(Tint.Hex(0x9AA096), Tint.Hex(0xC8C8B8), 0.5f + 0.5f * blotch);
        skin = Tint.Shade(skin, rim * cheek);
        return Tint.WithAlpha(Vector4.Lerp(background, skin, inside), 1f);
    }

    private static void Hair(Picture picture)
    {
        var random = new Random(71);
        var hair = Tint.Hex(0x050505, 0.9f);
        for (int i = 0; i < 90; i++)
        {
            float side = i % 2 == 0 ? -1f : 1f;
            float startX = 128f + side * (20f + 70f * (float)random.NextDouble());
            float startY = 18f + 20f * (float)random.NextDouble();
            float endX = startX + side * (10f + 30f * (float)random.NextDouble());
            float endY = 200f + 56f * (float)random.NextDouble();
            picture.Line(startX, startY, endX, endY, 1.5f + 3f * (float)random.NextDouble(), hair, 1.5f);
        }
        picture.Ellipse(128f, 22f, 70f, 22f, hair, 6f);
    }

    private static void Eye(Picture picture, float x, float y, float side)
    {
        picture.Ellipse(x, y, 27f, 21f, Tint.Hex(0x3A1414, 0.8f), 8f);
        picture.Ellipse(x, y, 19f, 15f + side, Tint.Hex(0x020202), 3f);
        picture.Disc(x + 3f * side, y + 1f, 2.2f, Tint.Hex(0xF0EEDC), 1f);
        picture.Glow(x + 3f * side, y + 1f, 7f, Tint.Hex(0xD8D0A0, 0.5f));
        picture.Line(x - 3f, y + 14f, x - 5f + side * 2f, y + 62f, 2.4f, Tint.Hex(0x5A0808, 0.85f), 1.5f);
    }

    private static void Mouth(Picture picture)
    {
        picture.Ellipse(128f, 192f, 34f, 40f, Tint.Hex(0x2A0C0C, 0.8f), 8f);
        picture.Ellipse(128f, 194f, 26f, 34f, Tint.Hex(0x030101), 3f);
        var random = new Random(72);
        for (int i = 0; i < 9; i++)
        {
            float x = 108f + i * 5f;
            float height = 6f + 5f * (float)random.NextDouble();
            float top = 165f + 0.06f * (x - 128f) * (x - 128f);
            picture.Rectangle(x - 1.8f, top, x + 1.8f, top + height, Tint.Hex(0xB8B098, 0.95f));
        }
    }

    private static void Veins(Picture picture)
    {
        var random = new Random(73);
        var vein = Tint.Hex(0x3A3448, 0.55f);
        for (int i = 0; i < 14; i++)
        {
            float x = 70f + 116f * (float)random.NextDouble();
            float y = 60f + 150f * (float)random.NextDouble();
            for (int s = 0; s < 4; s++)
            {
                float nx = x + 14f * ((float)random.NextDouble() - 0.5f);
                float ny = y + 12f * ((float)random.NextDouble() - 0.2f);
                picture.Line(x, y, nx, ny, 0.9f, vein, 1f);
                x = nx;
                y = ny;
            }
        }
    }
}
