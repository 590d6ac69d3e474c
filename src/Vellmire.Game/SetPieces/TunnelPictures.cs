using System.Numerics;
using Vellmire.Engine.Rendering;
using Vellmire.Game.Assets.Procedural;

namespace Vellmire.Game.SetPieces;

/// <summary>
/// The signs chapter 1's interface shows instead of words, so they need no translation: an eye over what can
/// be examined, the mouse's right button that examines it, the flashlight found, and the F key that lights it.
/// 64 x 64, white on transparency; the interface tints them.
/// </summary>
internal static class TunnelPictures
{
    private const int Size = 64;

    private static readonly Vector4 Ink = Vector4.One;

    public static Texture Eye()
    {
        Picture p = Blank();
        Vector2[] upper = Arc(-1f);
        Vector2[] lower = Arc(1f);
        for (int i = 0; i + 1 < upper.Length; i++)
        {
            p.Line(upper[i].X, upper[i].Y, upper[i + 1].X, upper[i + 1].Y, 3.2f, Ink);
            p.Line(lower[i].X, lower[i].Y, lower[i + 1].X, lower[i + 1].Y, 3.2f, Ink);
        }
        p.Ring(32f, 32f, 9f, 3f, Ink);
        p.Disc(32f, 32f, 4f, Ink);
        return p.ToTexture();
    }

    public static Texture MouseRightButton()
    {
        Picture p = Blank();
        p.Ring(32f, 36f, 19f, 3f, Ink);
        p.Line(13.5f, 30f, 50.5f, 30f, 3f, Ink);
        p.Line(32f, 17f, 32f, 30f, 3f, Ink);
        p.Polygon(Ink, new(34f, 19f), new(42f, 21f), new(47f, 25f), new(49f, 29f), new(34f, 29f));
        return p.ToTexture();
    }

    public static Texture Flashlight()
    {
        Picture p = Blank();
        p.Rectangle(10f, 27f, 34f, 37f, Ink);
        p.Polygon(Ink, new(34f, 24f), new(44f, 21f), new(44f, 43f), new(34f, 40f));
        foreach (float y in new[] { 16f, 32f, 48f })
        {
            p.Line(49f, 32f + (y - 32f) * 0.3f, 58f, y, 2.4f, Ink);
        }
        return p.ToTexture();
    }

    public static Texture KeyF()
    {
        Picture p = Blank();
        p.Line(8f, 8f, 56f, 8f, 3f, Ink);
        p.Line(56f, 8f, 56f, 56f, 3f, Ink);
        p.Line(56f, 56f, 8f, 56f, 3f, Ink);
        p.Line(8f, 56f, 8f, 8f, 3f, Ink);
        p.Line(25f, 18f, 25f, 46f, 4.5f, Ink);
        p.Line(25f, 18f, 41f, 18f, 4.5f, Ink);
        p.Line(25f, 31f, 37f, 31f, 4.5f, Ink);
        return p.ToTexture();
    }

    private static Picture Blank() => new(Size, Size, Vector4.Zero, wraps: false);

    /// <summary>One lid of the eye from corner to corner, bulging up (-1) or down (1).</summary>
    private static Vector2[] Arc(float side)
    {
        const int steps = 12;
        var points = new Vector2[steps + 1];
        for (int i = 0; i <= steps; i++)
        {
            float t = i / (float)steps;
            points[i] = new Vector2(6f + 52f * t, 32f + side * 15f * MathF.Sin(MathF.PI * t));
        }
        return points;
    }
}
