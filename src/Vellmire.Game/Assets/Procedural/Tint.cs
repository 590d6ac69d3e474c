/*
 * Builds and adjusts colour vectors without clamping them, and offers a smooth ramp for blending.
 */
using System.Numerics;

namespace Vellmire.Game.Assets.Procedural;

/// <summary>Colours as RGBA vectors in [0, 1].</summary>
public static class Tint
{
    /// <summary>
    /// Takes red from the highest of three bytes, so 0xFF8000 gives about (1, 0.502, 0); bits above
    /// them are ignored.
    /// </summary>
    public static Vector4 Hex(uint rgb, float alpha = 1f) =>
        new(((rgb >> 16) & 0xFF) / 255f, ((rgb >> 8) & 0xFF) / 255f, (rgb & 0xFF) / 255f, alpha);

    public static Vector4 Grey(float level, float alpha = 1f) => new(level, level, level, alpha);

    /// <summary>The colour with its red, green and blue multiplied; alpha kept.</summary>
    public static Vector4 Shade(Vector4 colour, float factor) =>
        new(colour.X * factor, colour.Y * factor, colour.Z * factor, colour.W);

    public static Vector4 WithAlpha(Vector4 colour, float alpha) => new(colour.X, colour.Y, colour.Z, alpha);

    public static float Smoothstep(float edge0, float edge1, float x)
    {
        // The edges must differ. A quarter of the way gives 0.0625 * 2.5 = 0.156, and swapped
        // edges give a falling ramp.
        float t = Math.Clamp((x - edge0) / (edge1 - edge0), 0f, 1f);
        return t * t * (3f - 2f * t);
    }
}
