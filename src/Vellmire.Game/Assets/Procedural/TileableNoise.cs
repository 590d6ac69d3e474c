using System.Runtime.CompilerServices;

namespace Vellmire.Game.Assets.Procedural;

/// <summary>
/// Seeded noise that repeats: gradient noise and cell noise over a square tile of whole lattice cells,
/// so a texture filled from tile coordinates in [0, 1) joins itself seamlessly. Each texture is made once,
/// cold, so the hot methods are compiled fully optimised from their first call.
/// </summary>
public sealed class TileableNoise(int seed)
{
    private const int GradientCount = 16;
    private static readonly float[] GradientX = [.. Enumerable.Range(0, GradientCount).Select(i => MathF.Cos(MathF.Tau * (i + 0.5f) / GradientCount))];
    private static readonly float[] GradientY = [.. Enumerable.Range(0, GradientCount).Select(i => MathF.Sin(MathF.Tau * (i + 0.5f) / GradientCount))];

    /// <summary>A hash of a lattice point in [0, 1).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float Hash(int x, int y, int channel = 0)
    {
        uint h = (uint)seed * 0x9E3779B1u;
        h ^= (uint)x * 0x85EBCA77u;
        h = (h << 13 | h >> 19) * 0xC2B2AE3Du;
        h ^= (uint)y * 0x27D4EB2Fu;
        h = (h << 11 | h >> 21) * 0x165667B1u;
        h ^= (uint)channel * 0xFD7046C5u;
        h ^= h >> 15;
        h *= 0x2C1B3C6Du;
        h ^= h >> 12;
        h *= 0x297A2D39u;
        h ^= h >> 15;
        return (h >> 8) / 16777216f;
    }

    /// <summary>Gradient noise in about [-1, 1] at lattice coordinates that wrap every period cells.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float Gradient(float x, float y, int periodX, int periodY)
    {
        int x0 = (int)MathF.Floor(x);
        int y0 = (int)MathF.Floor(y);
        float fx = x - x0;
        float fy = y - y0;
        float a = Corner(x0, y0, fx, fy, periodX, periodY);
        float b = Corner(x0 + 1, y0, fx - 1f, fy, periodX, periodY);
        float c = Corner(x0, y0 + 1, fx, fy - 1f, periodX, periodY);
        float d = Corner(x0 + 1, y0 + 1, fx - 1f, fy - 1f, periodX, periodY);
        float sx = Fade(fx);
        float sy = Fade(fy);
        return 1.41f * Lerp(Lerp(a, b, sx), Lerp(c, d, sx), sy);
    }

    /// <summary>
    /// Octaves of gradient noise over tile coordinates (u, v) in [0, 1); the first octave has
    /// <paramref name="cells"/> lattice cells across the tile. Result about [-1, 1].
    /// </summary>
    public float Fractal(float u, float v, int cells, int octaves, float persistence = 0.5f) =>
        Fractal(u, v, cells, cells, octaves, persistence);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float Fractal(float u, float v, int cellsX, int cellsY, int octaves, float persistence = 0.5f)
    {
        float sum = 0f;
        float amplitude = 1f;
        float total = 0f;
        for (int o = 0; o < octaves; o++)
        {
            int px = cellsX << o;
            int py = cellsY << o;
            sum += amplitude * Gradient(u * px, v * py, px, py);
            total += amplitude;
            amplitude *= persistence;
        }
        return sum / total;
    }

    /// <summary>
    /// Cell noise: distances (in cells) to the nearest and second nearest seed point of a jittered
    /// grid of <paramref name="cells"/> x <paramref name="cells"/> points over the tile, and the nearest point's id.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public CellSample Cells(float u, float v, int cells, float jitter = 1f)
    {
        float x = u * cells;
        float y = v * cells;
        int cx = (int)MathF.Floor(x);
        int cy = (int)MathF.Floor(y);
        float nearest = float.MaxValue;
        float second = float.MaxValue;
        int id = 0;
        for (int j = -1; j <= 1; j++)
        {
            for (int i = -1; i <= 1; i++)
            {
                int gx = cx + i;
                int gy = cy + j;
                int wx = Wrap(gx, cells);
                int wy = Wrap(gy, cells);
                float px = gx + 0.5f + (Hash(wx, wy, 1) - 0.5f) * jitter;
                float py = gy + 0.5f + (Hash(wx, wy, 2) - 0.5f) * jitter;
                float dx = px - x;
                float dy = py - y;
                float d = MathF.Sqrt(dx * dx + dy * dy);
                if (d < nearest)
                {
                    second = nearest;
                    nearest = d;
                    id = wy * cells + wx;
                }
                else if (d < second)
                {
                    second = d;
                }
            }
        }
        return new CellSample(nearest, second, id);
    }

    public static int Wrap(int value, int period)
    {
        int m = value % period;
        return m < 0 ? m + period : m;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private float Corner(int ix, int iy, float dx, float dy, int periodX, int periodY)
    {
        int g = (int)(Hash(Wrap(ix, periodX), Wrap(iy, periodY)) * GradientCount);
        return GradientX[g] * dx + GradientY[g] * dy;
    }

    private static float Fade(float t) => t * t * t * (t * (t * 6f - 15f) + 10f);

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
