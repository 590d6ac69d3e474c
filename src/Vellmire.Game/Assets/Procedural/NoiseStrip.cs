using System.Runtime.CompilerServices;

namespace Vellmire.Game.Assets.Procedural;

/// <summary>
/// Fractal noise worked out once over a strip of tile coordinates, for pictures that drift across it
/// frame after frame: each row of the picture has its own line of samples, four to a pixel along u, read
/// back with linear steps between them.
/// </summary>
public sealed class NoiseStrip
{
    private const int SamplesPerPixel = 4;

    private readonly float[] samples;
    private readonly float uFrom;
    private readonly float perSample;
    private readonly int columns;

    /// <param name="uFrom">The smallest u asked for.</param>
    /// <param name="uTo">The largest u asked for.</param>
    /// <param name="pixelU">How far u moves from one pixel to the next.</param>
    /// <param name="rowV">The v of each row of the picture.</param>
    public NoiseStrip(TileableNoise noise, int cells, int octaves, float uFrom, float uTo, float pixelU, Func<int, float> rowV, int rows)
    {
        this.uFrom = uFrom;
        perSample = pixelU / SamplesPerPixel;
        columns = (int)MathF.Ceiling((uTo - uFrom) / perSample) + 2;
        samples = new float[columns * rows];
        Parallel.For(0, rows, y =>
        {
            float v = rowV(y);
            for (int x = 0; x < columns; x++)
            {
                samples[y * columns + x] = noise.Fractal(uFrom + x * perSample, v, cells, octaves);
            }
        });
    }

    /// <summary>The noise at <paramref name="u"/> on row <paramref name="row"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float At(float u, int row)
    {
        float at = Math.Clamp((u - uFrom) / perSample, 0f, columns - 1.001f);
        int x = (int)at;
        int i = row * columns + x;
        return samples[i] + (samples[i + 1] - samples[i]) * (at - x);
    }
}
