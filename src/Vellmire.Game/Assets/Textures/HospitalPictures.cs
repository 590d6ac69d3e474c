/*
 * Builds one opaque picture by painting from back to front: a background glow, the doorway, the
 * dress with its limbs, the face and then the hair. Girl draws in pixel coordinates, except in the
 * fill and the closing adjustment, which work per pixel with u and v from 0 to 1. Later shapes
 * cover earlier ones, so the order of the calls is part of the picture.
 */
using System.Numerics;
using Vellmire.Engine.Rendering;
using Vellmire.Game.Assets.Procedural;

namespace Vellmire.Game.Assets.Textures;

/// <summary>The hospital's flat picture of the girl, 200 x 260 for a canvas of "mesh/painting-frame": she stands in a pale dress in a dark doorway, her face hidden by her hair.</summary>
internal static class HospitalPictures
{
    public const int Width = 200;
    public const int Height = 260;

    public static Texture Girl()
    {
        var p = new Picture(Width, Height, Tint.Hex(0x06080A), wraps: false);
        p.Fill((u, v) =>
        {
            // The glow has run out at a distance of 1 / 1.8, about 0.56; a corner such as (0, 0)
            // lies 0.67 away and is held at the dark colour by the clamp.
            float d = Vector2.Distance(new Vector2(u, v), new Vector2(0.5f, 0.45f));
            return Vector4.Lerp(Tint.Hex(0x2A3034), Tint.Hex(0x06080A), Math.Clamp(d * 1.8f, 0f, 1f));
        });
        p.Rectangle(50f, 30f, 150f, 250f, Tint.Hex(0x0A0C0E));
        var dress = Tint.Hex(0xC8C4B8);
        p.Polygon(dress, new(86f, 110f), new(114f, 110f), new(130f, 200f), new(70f, 200f));
        p.Line(90f, 200f, 90f, 236f, 6f, Tint.Hex(0x8A8070));
        p.Line(110f, 200f, 110f, 236f, 6f, Tint.Hex(0x8A8070));
        p.Line(86f, 116f, 74f, 170f, 5f, Tint.Hex(0x9A9080));
        p.Line(114f, 116f, 126f, 170f, 5f, Tint.Hex(0x9A9080));
        p.Disc(100f, 92f, 16f, Tint.Hex(0x9A9080));
        // Must follow the face disc, which it covers except for a sliver: the notch at (100, 104)
        // stops just above the disc's lowest point at y = 108.
        p.Polygon(Tint.Hex(0x0C0A08), new(82f, 84f), new(100f, 72f), new(118f, 84f), new(120f, 132f), new(106f, 122f), new(100f, 104f), new(94f, 122f), new(80f, 132f));
        var noise = new TileableNoise(808);
        p.Adjust((c, u, v) =>
        {
            // Scaling by 200 and 260 gives each pixel its own grain, so these factors have to
            // follow Width and Height.
            float grain = 0.9f + 0.1f * noise.Hash((int)(u * 200f), (int)(v * 260f), 3);
            return new Vector4(c.X * grain * 0.92f, c.Y * grain * 0.95f, c.Z * grain, 1f);
        });
        return p.ToTexture();
    }
}
