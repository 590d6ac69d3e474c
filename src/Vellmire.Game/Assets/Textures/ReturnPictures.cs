using System.Numerics;
using Vellmire.Engine.Rendering;
using Vellmire.Game.Assets.Procedural;

namespace Vellmire.Game.Assets.Textures;

/// <summary>Chapter 9's pictures: an old photograph of the couple by their car, and the night the last shot fades into.</summary>
internal static class ReturnPictures
{
    public const int PhotoWidth = 256;
    public const int PhotoHeight = 160;

    /// <summary>A faded sepia snapshot with a white border: a man and a woman side by side on a road, their car behind them.</summary>
    public static Texture Photo()
    {
        var p = new Picture(PhotoWidth, PhotoHeight, Tint.Hex(0xE8E0CC), wraps: false);
        p.Rectangle(10f, 10f, 246f, 150f, Tint.Hex(0x8A7458));
        p.Fill((u, v) =>
        {
            bool inside = u > 10f / PhotoWidth && u < 246f / PhotoWidth && v > 10f / PhotoHeight && v < 150f / PhotoHeight;
            if (!inside)
            {
                return Tint.Hex(0xE8E0CC);
            }
            return v < 0.62f
                ? Vector4.Lerp(Tint.Hex(0xB8A07C), Tint.Hex(0x9C8462), v / 0.62f)
                : Vector4.Lerp(Tint.Hex(0x6E5A42), Tint.Hex(0x4A3C2C), (v - 0.62f) / 0.38f);
        });
        p.Polygon(Tint.Hex(0x5A4834), new(150f, 100f), new(158f, 84f), new(200f, 82f), new(214f, 98f), new(230f, 100f), new(230f, 112f), new(150f, 112f));
        p.Disc(166f, 112f, 6f, Tint.Hex(0x2A2018));
        p.Disc(214f, 112f, 6f, Tint.Hex(0x2A2018));
        Figure(p, 92f, Tint.Hex(0x3A3024), dress: false);
        Figure(p, 120f, Tint.Hex(0x7A3A2C), dress: true);
        var noise = new TileableNoise(1908);
        p.Adjust((c, u, v) =>
        {
            float grain = 0.9f + 0.1f * noise.Hash((int)(u * PhotoWidth), (int)(v * PhotoHeight), 5);
            float fade = 0.85f + 0.15f * noise.Fractal(u, v, 3, 2);
            return new Vector4(c.X * grain * fade, c.Y * grain * fade * 0.97f, c.Z * grain * fade * 0.9f, 1f);
        });
        return p.ToTexture();
    }

    /// <summary>The night sky over the road the last shot fades into: black at the top, the faintest blue at the horizon, 64 x 64.</summary>
    public static Texture Night()
    {
        var p = new Picture(64, 64, Tint.Hex(0x000000), wraps: false);
        p.Fill((_, v) => Vector4.Lerp(Tint.Hex(0x000000), Tint.Hex(0x06080E), Tint.Smoothstep(0.2f, 1f, v)));
        return p.ToTexture();
    }

    private static void Figure(Picture p, float x, Vector4 clothes, bool dress)
    {
        var skin = Tint.Hex(0xC8A888);
        p.Disc(x, 62f, 7f, skin);
        p.Disc(x, 59f, 7.5f, dress ? Tint.Hex(0x2A1C14) : Tint.Hex(0x3A2C20));
        p.Disc(x, 63f, 6f, skin);
        if (dress)
        {
            p.Polygon(clothes, new(x - 8f, 71f), new(x + 8f, 71f), new(x + 14f, 114f), new(x - 14f, 114f));
            p.Line(x - 4f, 114f, x - 4f, 128f, 3f, skin);
            p.Line(x + 4f, 114f, x + 4f, 128f, 3f, skin);
        }
        else
        {
            p.Rectangle(x - 10f, 71f, x + 10f, 108f, clothes);
            p.Line(x - 5f, 108f, x - 5f, 128f, 6f, Tint.Hex(0x2A2620));
            p.Line(x + 5f, 108f, x + 5f, 128f, 6f, Tint.Hex(0x2A2620));
        }
    }
}
