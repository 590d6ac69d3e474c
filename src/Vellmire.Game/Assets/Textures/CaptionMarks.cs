using System.Numerics;
using Vellmire.Engine.Rendering;
using Vellmire.Game.Assets.Procedural;

namespace Vellmire.Game.Assets.Textures;

/// <summary>32 x 32 arrows for the captions' side marks: a white triangle with a dark rim, pointing left, right, up or down.</summary>
internal static class CaptionMarks
{
    public static Texture Left() => Arrow(new(8f, 16f), new(24f, 6f), new(24f, 26f));

    public static Texture Right() => Arrow(new(24f, 16f), new(8f, 6f), new(8f, 26f));

    public static Texture Ahead() => Arrow(new(16f, 7f), new(6f, 24f), new(26f, 24f));

    public static Texture Behind() => Arrow(new(16f, 25f), new(6f, 8f), new(26f, 8f));

    private static Texture Arrow(Vector2 tip, Vector2 a, Vector2 b)
    {
        var picture = new Picture(32, 32, Vector4.Zero, wraps: false);
        Vector2 centre = (tip + a + b) / 3f;
        Vector2 Grow(Vector2 p) => centre + (p - centre) * 1.25f;
        picture.Polygon(Tint.Grey(0f, 0.6f), Grow(tip), Grow(a), Grow(b));
        picture.Polygon(Tint.Grey(1f, 0.95f), tip, a, b);
        return picture.ToTexture();
    }
}
