/*
 * Draws two sheets of sixteen animation frames, each sheet as a single picture. NoiseSheet works
 * out from a pixel's position which frame it belongs to, while DripSheet loops over the frames and
 * offsets its shapes to each cell. The drip shapes are not clipped to their cell, so their sizes
 * and paths must stay within 64 pixels or they would show in a neighbouring frame.
 */
using System.Numerics;
using Vellmire.Engine.Rendering;
using Vellmire.Game.Assets.Procedural;

namespace Vellmire.Game.Assets.Textures;

/// <summary>
/// Animation sheets of 4 x 4 cells of 64 x 64, 256 x 256 in all; cell i is column i mod 4 and row i div 4,
/// row 0 at the top (texture coordinate v = 0).
/// </summary>
internal static class SheetTextures
{
    public const int Cells = 4;
    public const int CellSize = 64;
    private const int Size = Cells * CellSize;

    /// <summary>Television static: grey snow, scan lines and a bright rolling band in each frame.</summary>
    public static Texture NoiseSheet()
    {
        var noise = new TileableNoise(51);
        return new Picture(Size, Size, Vector4.One, wraps: false).Fill((u, v) =>
        {
            int x = (int)(u * Size);
            int y = (int)(v * Size);
            // Whole-number division picks the cell: pixel (70, 130) is in column 1 of row 2, which
            // makes frame 9.
            int frame = y / CellSize * Cells + x / CellSize;
            int row = y % CellSize;
            float snow = noise.Hash(x, y, frame);
            // The band's row comes from a hash of the frame alone, so it is level across a cell
            // and jumps between frames.
            float band = MathF.Abs(row - noise.Hash(frame, 0, 9) * CellSize);
            float bright = 1f - Tint.Smoothstep(1f, 6f, band);
            float scan = row % 2 == 0 ? 1f : 0.7f;
            // Squaring the snow pushes it toward black and leaves fewer bright specks; a value of
            // 0.5 counts as 0.25.
            float grey = Math.Clamp((0.15f + 0.75f * snow * snow) * scan + 0.35f * bright, 0f, 1f);
            return new Vector4(grey, grey, grey * 1.05f, 1f);
        }).ToTexture();
    }

    /// <summary>A drop of water swelling under the top edge, stretching, falling and splashing at the bottom, on transparency.</summary>
    public static Texture DripSheet()
    {
        var picture = new Picture(Size, Size, Vector4.Zero, wraps: false);
        var water = new Vector4(0.72f, 0.82f, 0.9f, 0.85f);
        var glint = new Vector4(1f, 1f, 1f, 0.9f);
        const int frames = Cells * Cells;
        for (int frame = 0; frame < frames; frame++)
        {
            float left = frame % Cells * CellSize;
            float top = frame / Cells * CellSize;
            float cx = left + CellSize / 2f;
            // Frames 0 to 6 swell, 7 to 12 fall and 13 to 15 splash. The divisors 7, 5 and 2 below
            // depend on these limits.
            if (frame < 7)
            {
                float grow = (frame + 1) / 7f;
                float radius = 2f + 3.5f * grow;
                // The centre sinks as the drop grows, from about 3.8 to 9.7 pixels below the
                // cell's top, while its upper end still touches the water above.
                float hang = top + 2f + radius * (0.6f + 0.8f * grow);
                picture.Ellipse(cx, top + 1.5f, 5f + 2f * grow, 2f, water);
                picture.Ellipse(cx, hang, radius * 0.9f, radius * (1f + 0.3f * grow), water);
                picture.Disc(cx - radius * 0.3f, hang - radius * 0.3f, 1f, glint);
            }
            else if (frame < 13)
            {
                float t = (frame - 7) / 5f;
                // Squaring t makes the fall speed up, from 14 to 54 pixels below the top; the
                // stretched drop then ends at 60.5, still inside the cell.
                float y = top + 14f + t * t * 40f;
                picture.Ellipse(cx, top + 1.5f, 4f, 1.5f, water);
                picture.Line(cx, y - 4f - 6f * t, cx, y, 1.5f, Tint.WithAlpha(water, 0.5f));
                picture.Ellipse(cx, y, 3.5f, 4.5f + 2f * t, water);
                picture.Disc(cx - 1f, y - 1.5f, 0.9f, glint);
            }
            else
            {
                float t = (frame - 13) / 2f;
                float floor = top + CellSize - 6f;
                picture.Ellipse(cx, top + 1.5f, 3f + t, 1.2f, water);
                picture.Ellipse(cx, floor, 6f + 8f * t, 1.5f + t, Tint.WithAlpha(water, 0.7f - 0.3f * t));
                for (int k = -2; k <= 2; k++)
                {
                    if (k != 0)
                    {
                        // Four droplets spread outward, the inner pair higher than the outer. The
                        // squared term pulls them down again: at t = 1 the outer pair is 3 pixels
                        // below the floor line, still within the cell.
                        picture.Disc(cx + k * (3f + 6f * t), floor - (4f + 6f * t) * (1f - 0.25f * MathF.Abs(k)) + 8f * t * t, 1.3f, water);
                    }
                }
            }
        }
        return picture.ToTexture();
    }
}
