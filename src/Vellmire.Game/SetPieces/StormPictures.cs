using System.Numerics;
using Vellmire.Engine.Rendering;
using Vellmire.Game.Assets.Procedural;

namespace Vellmire.Game.SetPieces;

/// <summary>Pictures of the storm: rain running down a night window, as a sheet of 2 x 2 frames.</summary>
internal static class StormPictures
{
    private const int Cells = 2;
    private const int CellSize = 128;

    /// <summary>Dark glass with runnels and beads of rain; each frame has the runnels further down.</summary>
    public static Texture RainSheet()
    {
        var noise = new TileableNoise(81);
        const int size = Cells * CellSize;
        return new Picture(size, size, Vector4.One, wraps: false).Fill((u, v) =>
        {
            int x = (int)(u * size);
            int y = (int)(v * size);
            int frame = y / CellSize * Cells + x / CellSize;
            int column = x % CellSize;
            int row = y % CellSize;
            float lane = noise.Hash(column / 6, 0, 3);
            float flow = (row + frame * CellSize / 4f + lane * CellSize) % CellSize / CellSize;
            float runnel = lane > 0.55f && column % 6 < 2 ? Tint.Smoothstep(0.4f, 1f, flow) : 0f;
            float bead = noise.Hash(column / 3, row / 3, frame) > 0.93f ? 0.6f : 0f;
            float sheen = 0.04f + 0.05f * (1f - v);
            float light = Math.Clamp(sheen + 0.35f * runnel + 0.3f * bead, 0f, 1f);
            return new Vector4(light * 0.8f, light * 0.9f, light, 1f);
        }).ToTexture();
    }
}
