/*
 * Draws a ten-second clip, 120 frames at 12 per second, in which a frame's look depends on its
 * number alone. Make hands Draw to the VideoClip as its drawing callback. Draw turns the frame
 * number into dawn, fade and walking progress, paints sky, hills, road and two figures from back
 * to front, then copies the result into the target texture. Frames share the haze strip, while the
 * scratch picture belongs to one thread, so threads do not paint over each other.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Vellmire.Engine.Rendering;
using Vellmire.Engine.Video;
using Vellmire.Game.Assets.Procedural;

namespace Vellmire.Game.Menus;

/// <summary>
/// The closing images, drawn frame by frame: dawn breaks over the road out of the valley while two
/// figures walk away from the camera; the light grows, then everything fades to black.
/// </summary>
internal static class EndingVideo
{
    public const int Width = 320;
    public const int Height = 180;
    public const double FrameRate = 12;
    public const int Frames = 120;

    private static readonly TileableNoise Noise = new(91);

    /// <summary>The drifting haze, worked out once for every frame.</summary>
    private static readonly Lazy<NoiseStrip> Haze = new(() => new NoiseStrip(
        Noise, cells: 4, octaves: 3, uFrom: 0f, uTo: 1.05f, pixelU: 1f / Width,
        rowV: y => (y + 0.5f) / Height * 0.6f, rows: Height));

    /// <summary>The picture each drawing thread draws its frames on.</summary>
    private static readonly ThreadLocal<Picture> Canvas = new(() => new Picture(Width, Height, Vector4.Zero, wraps: false) { RowsInParallel = false });

    public static VideoClip Make() => new(Width, Height, Frames, FrameRate, Draw, drawAhead: true);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Draw(int frame, Texture into)
    {
        // Dividing by Frames - 1 puts the last frame exactly on t = 1 (119 / 119), where fade is 0
        // and the clip ends in full black.
        float t = frame / (float)(Frames - 1);
        float dawn = Tint.Smoothstep(0f, 0.7f, t);
        float fade = 1f - Tint.Smoothstep(0.85f, 1f, t);
        NoiseStrip drift = Haze.Value;
        Picture picture = Canvas.Value!.Clear(Vector4.Zero).Fill([MethodImpl(MethodImplOptions.AggressiveOptimization)] (u, v) =>
        {
            // The haze slides sideways by up to 0.05, which is why the strip is built to u = 1.05;
            // a faster drift needs a wider strip.
            float haze = 0.5f + 0.5f * drift.At(u + t * 0.05f, (int)(v * Height));
            var night = Vector4.Lerp(Tint.Hex(0x06080E), Tint.Hex(0x151A24), v);
            var morning = Vector4.Lerp(Tint.Hex(0x2A3444), Tint.Hex(0xC88A5A), Tint.Smoothstep(0.15f, 0.56f, v));
            Vector4 sky = Vector4.Lerp(night, morning, dawn * (0.8f + 0.2f * haze));
            float sun = dawn * MathF.Exp(-((u - 0.5f) * (u - 0.5f) * 18f + (v - 0.56f) * (v - 0.56f) * 60f));
            Vector3 rgb = new Vector3(sky.X, sky.Y, sky.Z) + new Vector3(0.6f, 0.42f, 0.22f) * sun;
            return new Vector4(rgb * fade, 1f);
        });
        // The fill above darkens only the sky, so each shape's grey is multiplied by fade too;
        // otherwise the land would stay visible against black.
        float hills = 0.08f + 0.1f * dawn;
        picture.Polygon(Tint.Grey(hills * 0.6f * fade), new(0f, 96f), new(70f, 86f), new(130f, 100f), new(0f, 110f));
        picture.Polygon(Tint.Grey(hills * 0.5f * fade), new(Width, 92f), new(250f, 84f), new(190f, 101f), new(Width, 112f));
        picture.Polygon(Tint.Grey(hills * 0.35f * fade), new(0f, 101f), new(Width, 101f), new(Width, Height), new(0f, Height));
        picture.Polygon(Tint.Grey((0.05f + 0.09f * dawn) * fade), new(70f, Height), new(Width - 70f, Height), new(163f, 101f), new(157f, 101f));
        // Height and distance below the horizon (y = 101) shrink by the same factor, giving
        // perspective: from first to last frame the feet rise from 153 to 124.4 and the first
        // figure drops from 20 to 9 pixels.
        float walked = 1f - 0.55f * t;
        DrawFigure(picture, 153f, 101f + 52f * walked, 20f * walked, fade);
        DrawFigure(picture, 166f, 101f + 52f * walked, 18f * walked, fade);
        picture.CopyTo(into.Pixels);
    }

    private static void DrawFigure(Picture picture, float x, float feetY, float height, float fade)
    {
        var shadow = Tint.Grey(0.015f, fade);
        picture.Ellipse(x, feetY - height * 0.9f, height * 0.09f, height * 0.11f, shadow, 0.8f);
        picture.Polygon(shadow, new(x - height * 0.14f, feetY - height * 0.78f), new(x + height * 0.14f, feetY - height * 0.78f),
            new(x + height * 0.11f, feetY), new(x - height * 0.11f, feetY));
    }
}
