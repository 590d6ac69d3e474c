/*
 * Draws a 66-frame clip at 12 frames a second, 5.5 seconds in all, with each picture worked out
 * from its frame number. Make hands Draw to the clip; Draw asks LampAt and FigureAt what is
 * visible, paints the scene from back to front and copies the result into the given texture. No
 * scene state passes from one frame to the next: the fog strip is shared, and each thread has its
 * own canvas, which is cleared before use.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Vellmire.Engine.Rendering;
using Vellmire.Engine.Video;
using Vellmire.Game.Assets.Procedural;

namespace Vellmire.Game.Menus;

/// <summary>
/// The intro's title sequence, drawn frame by frame: a road in drifting fog under a street lamp that
/// flickers; in two of its flashes a figure stands beneath it; the lamp dies and the road sinks into black.
/// </summary>
internal static class TitleVideo
{
    public const int Width = 320;
    public const int Height = 180;
    public const double FrameRate = 12;
    /// <summary>
    /// The fade ends four frames before this count and the fog strip's length follows it, but the
    /// lamp and figure use fixed frame numbers, so a new length needs those checked too.
    /// </summary>
    public const int Frames = 66;

    private static readonly TileableNoise Noise = new(44);

    /// <summary>The drifting fog, worked out once for every frame.</summary>
    private static readonly Lazy<NoiseStrip> Fog = new(() => new NoiseStrip(
        Noise, cells: 4, octaves: 3, uFrom: 0f, uTo: 0.7f + 0.03f * Frames / (float)FrameRate, pixelU: 0.7f / Width,
        rowV: y => (y + 0.5f) / Height * 0.5f, rows: Height));

    /// <summary>The picture each drawing thread draws its frames on.</summary>
    private static readonly ThreadLocal<Picture> Canvas = new(() => new Picture(Width, Height, Vector4.Zero, wraps: false) { RowsInParallel = false });

    public static VideoClip Make() => new(Width, Height, Frames, FrameRate, Draw, drawAhead: true);

    /// <summary>How strongly the lamp burns in a frame: steady, stuttering, then out.</summary>
    public static float LampAt(int frame)
    {
        if (frame >= 52)
        {
            return 0f;
        }
        // The stutter comes from a hash of the frame number, so it keeps no random state between
        // frames.
        float stutter = Noise.Hash(frame, 3) > 0.72f ? 0.15f : 1f;
        // Forced dark frames override the stutter. The pairs 20-21 and 46-47 come right before the
        // figure's two appearances; 33 is a blackout with no figure after it.
        return frame is 20 or 21 or 33 or 46 or 47 ? 0f : stutter;
    }

    /// <summary>The figure is there in the frames just after the lamp went dark and came back.</summary>
    public static bool FigureAt(int frame) => frame is >= 22 and <= 25 or >= 48 and <= 51;

    /// <summary>
    /// Later shapes cover earlier ones, so the order of the steps is the depth order of the scene.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Draw(int frame, Texture into)
    {
        const float horizon = 96f;
        float time = frame / (float)FrameRate;
        float lamp = LampAt(frame);
        // Full until frame 52, when the lamp goes out for good, half at 57 and zero from 62.
        float fade = 1f - Tint.Smoothstep(52f, Frames - 4f, frame);
        NoiseStrip drift = Fog.Value;
        Picture picture = Canvas.Value!.Clear(Vector4.Zero).Fill([MethodImpl(MethodImplOptions.AggressiveOptimization)] (u, v) =>
        {
            // The drift moves the sample 0.03 per second. The last frame reaches at most about
            // 0.8625, inside the strip's end at 0.865.
            float fog = 0.5f + 0.5f * drift.At(u * 0.7f + time * 0.03f, (int)(v * Height));
            float y = v * Height;
            Vector4 tone = y < horizon
                ? Vector4.Lerp(Tint.Hex(0x05070A), Tint.Hex(0x1E232B), Tint.Smoothstep(0f, horizon, y) * (0.55f + 0.45f * fog))
                : Vector4.Lerp(Tint.Hex(0x15181D), Tint.Hex(0x060708), Tint.Smoothstep(horizon, Height, y));
            // A haze centred on the horizon that falls to about 37 % ten rows away.
            float band = MathF.Exp(-MathF.Pow((y - horizon) / 10f, 2f)) * (0.6f + 0.4f * fog);
            // The glow's centre, 0.32 by 0.36, is about pixel (102, 65), next to the lamp head
            // drawn at (103, 63); moving the lamp means changing both.
            float dx = (u - 0.32f) * 1.7f;
            float dy = (v - 0.36f) * 1.2f;
            float glow = lamp * MathF.Exp(-(dx * dx + dy * dy) * 7f) * (0.75f + 0.25f * fog);
            // Shifting the row by the frame number gives the grain a different pattern in each
            // frame.
            float grain = (Noise.Hash((int)(u * Width), (int)(v * Height) + frame * 997, 1) - 0.5f) * 0.05f;
            Vector3 rgb = new Vector3(tone.X, tone.Y, tone.Z) + new Vector3(0.09f, 0.1f, 0.11f) * band
                + new Vector3(0.55f, 0.45f, 0.3f) * glow + new Vector3(grain);
            return new Vector4(rgb * fade, 1f);
        });
        for (int tree = 0; tree < 26; tree++)
        {
            float x = tree * 13f + Noise.Hash(tree, 5) * 8f - 6f;
            float tall = 8f + 16f * Noise.Hash(tree, 6);
            // Leaves a gap in the tree line around the road's far end, which spans 156 to 164.
            if (x is > 140f and < 176f)
            {
                continue;
            }
            picture.Polygon(Tint.Grey(0.025f * fade), new(x - 6f, horizon + 1f), new(x + 6f, horizon + 1f), new(x, horizon - tall));
        }
        picture.Polygon(Tint.Grey(0.075f * fade), new(30f, Height), new(Width - 30f, Height), new(164f, horizon), new(156f, horizon));
        for (int dash = 0; dash < 6; dash++)
        {
            // Here t is 1 at the bottom edge and 0 at the horizon, so dashes shrink and crowd
            // together with distance. Dash 0 runs from y 180 to 159, dash 1 from about 148 to 135.
            float t0 = MathF.Pow(0.62f, dash);
            float t1 = t0 * 0.75f;
            float y0 = horizon + (Height - horizon) * t0;
            float y1 = horizon + (Height - horizon) * t1;
            picture.Polygon(Tint.Grey(0.22f * fade), new(160f - 2f * t0, y0), new(160f + 2f * t0, y0), new(160f + 2f * t1, y1), new(160f - 2f * t1, y1));
        }
        // The light cone is drawn before the post so that the post stays dark in front of it.
        if (lamp > 0f)
        {
            picture.Polygon(Tint.Hex(0xE8D6A8, 0.12f * lamp * fade), new(104f, 62f), new(150f, 170f), new(50f, 170f));
        }
        picture.Line(80f, 172f, 80f, 56f, 2.4f, Tint.Grey(0.015f));
        picture.Line(80f, 56f, 102f, 60f, 2f, Tint.Grey(0.015f));
        if (lamp > 0f)
        {
            picture.Glow(103f, 63f, 30f, Tint.Hex(0xF2DDAA, 0.8f * lamp * fade));
            picture.Disc(103f, 63f, 2.5f, Tint.Hex(0xFFF4D0, lamp * fade));
        }
        // These shapes need no fade, since the figure's last frame is 51 and the fade starts after
        // 52.
        if (FigureAt(frame))
        {
            picture.Ellipse(130f, 121f, 2.4f, 3f, Tint.Grey(0.01f), 0.8f);
            picture.Polygon(Tint.Grey(0.01f), new(126.5f, 124f), new(133.5f, 124f), new(135f, 146f), new(125f, 146f));
        }
        // Runs last so the darkened edges cover the whole scene. The squared distance is 0 at the
        // centre and 2 in the corners; brightness is full up to 0.4 and drops to 40 % from 1.5.
        // The pixels are copied out because the canvas is reused.
        picture.Adjust([MethodImpl(MethodImplOptions.AggressiveOptimization)] (c, u, v) =>
        {
            float dx = (u - 0.5f) * 2f;
            float dy = (v - 0.5f) * 2f;
            float vignette = 1f - 0.6f * Tint.Smoothstep(0.4f, 1.5f, dx * dx + dy * dy);
            return new Vector4(c.X * vignette, c.Y * vignette, c.Z * vignette, 1f);
        }).CopyTo(into.Pixels);
    }
}
