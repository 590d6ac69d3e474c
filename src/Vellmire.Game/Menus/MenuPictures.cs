using System.Numerics;
using Vellmire.Engine.Rendering;
using Vellmire.Game.Assets.Procedural;

namespace Vellmire.Game.Menus;

/// <summary>The menu canvas's own pictures: shades behind the screens and the small icons.</summary>
internal static class MenuPictures
{
    /// <summary>Darkness on the left where the main menu stands, thinning towards the right, with darker edges.</summary>
    public static Texture MenuShade() =>
        new Picture(256, 144, Vector4.Zero, wraps: false).Fill((u, v) =>
        {
            float left = 1f - Tint.Smoothstep(0.05f, 0.75f, u);
            float edge = MathF.Max(Tint.Smoothstep(0.7f, 1f, MathF.Abs(v - 0.5f) * 2f), Tint.Smoothstep(0.85f, 1f, u));
            return new Vector4(0.01f, 0.01f, 0.015f, Math.Clamp(0.25f + 0.65f * left + 0.5f * edge, 0f, 0.95f));
        }).ToTexture();

    /// <summary>A dark red rim that closes in from the edges (game over).</summary>
    public static Texture BloodRim()
    {
        var noise = new TileableNoise(17);
        return new Picture(256, 144, Vector4.Zero, wraps: false).Fill((u, v) =>
        {
            float dx = (u - 0.5f) * 2f;
            float dy = (v - 0.5f) * 2f;
            float rim = Tint.Smoothstep(0.35f, 1.25f, MathF.Sqrt(dx * dx + dy * dy) + 0.25f * noise.Fractal(u, v, 6, 3));
            return new Vector4(0.35f * rim, 0.01f, 0.01f, 0.55f + 0.45f * rim);
        }).ToTexture();
    }

    /// <summary>A pair of headphones drawn in light strokes.</summary>
    public static Texture Headphones()
    {
        const int size = 128;
        var light = Tint.Hex(0xD8D2C8);
        var picture = new Picture(size, size, Vector4.Zero, wraps: false);
        for (int step = 0; step <= 40; step++)
        {
            float a0 = MathF.PI * (1f + step / 40f);
            float a1 = MathF.PI * (1f + (step + 1) / 40f);
            picture.Line(64f + 42f * MathF.Cos(a0), 70f + 46f * MathF.Sin(a0), 64f + 42f * MathF.Cos(a1), 70f + 46f * MathF.Sin(a1), 7f, light);
        }
        picture.Ellipse(24f, 82f, 13f, 21f, light, 1.5f);
        picture.Ellipse(104f, 82f, 13f, 21f, light, 1.5f);
        picture.Ellipse(24f, 82f, 6f, 12f, Tint.Hex(0x2A2624), 1.5f);
        picture.Ellipse(104f, 82f, 6f, 12f, Tint.Hex(0x2A2624), 1.5f);
        return picture.ToTexture();
    }

    /// <summary>A shopping bag: the store button's icon.</summary>
    public static Texture StoreBag()
    {
        const int size = 64;
        var light = Tint.Hex(0xD8D2C8);
        var picture = new Picture(size, size, Vector4.Zero, wraps: false);
        picture.Polygon(light, new(12f, 22f), new(52f, 22f), new(56f, 58f), new(8f, 58f));
        picture.Ring(32f, 22f, 11f, 4f, light, 1f);
        picture.Rectangle(10f, 22f, 54f, 30f, light);
        picture.Disc(24f, 30f, 2.5f, Tint.Hex(0x1A1817));
        picture.Disc(40f, 30f, 2.5f, Tint.Hex(0x1A1817));
        return picture.ToTexture();
    }

    /// <summary>A thin horizontal stroke that fades out at both ends.</summary>
    public static Texture Rule() =>
        new Picture(256, 4, Vector4.Zero, wraps: false).Fill((u, _) =>
            new Vector4(1f, 1f, 1f, 1f - MathF.Pow(MathF.Abs(u - 0.5f) * 2f, 3f))).ToTexture();
}
