using System.Numerics;
using System.Runtime.CompilerServices;
using Vellmire.Engine.Rendering;

namespace Vellmire.Game.Assets.Procedural;

/// <summary>
/// A floating-point RGBA canvas for drawing textures. A wrapping picture draws shapes that cross an
/// edge onto the opposite edge too, so the result tiles.
/// </summary>
public sealed partial class Picture
{
    private readonly Vector4[] pixels;

    public Picture(int width, int height, Vector4 background, bool wraps)
    {
        Width = width;
        Height = height;
        Wraps = wraps;
        pixels = new Vector4[width * height];
        Array.Fill(pixels, background);
    }

    /// <summary>Rows are filled and adjusted on several threads; a picture drawn on a worker of its own draws on that one.</summary>
    public bool RowsInParallel { get; init; } = true;

    /// <summary>Paints the whole picture <paramref name="background"/> again, to draw it anew without a new picture.</summary>
    public Picture Clear(Vector4 background)
    {
        Array.Fill(pixels, background);
        return this;
    }

    public int Width { get; }

    public int Height { get; }

    public bool Wraps { get; }

    /// <summary>Sets every pixel from its tile coordinates (u, v) in [0, 1), taken at the pixel centre; rows run in parallel.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public Picture Fill(Func<float, float, Vector4> colourAt)
    {
        Rows(y =>
        {
            float v = (y + 0.5f) / Height;
            for (int x = 0; x < Width; x++)
            {
                pixels[y * Width + x] = colourAt((x + 0.5f) / Width, v);
            }
        });
        return this;
    }

    /// <summary>Changes every pixel from its old colour and tile coordinates.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public Picture Adjust(Func<Vector4, float, float, Vector4> change)
    {
        Rows(y =>
        {
            float v = (y + 0.5f) / Height;
            for (int x = 0; x < Width; x++)
            {
                int i = y * Width + x;
                pixels[i] = change(pixels[i], (x + 0.5f) / Width, v);
            }
        });
        return this;
    }

    /// <summary>Lays <paramref name="colour"/> over the pixel with its alpha times <paramref name="coverage"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Blend(int x, int y, Vector4 colour, float coverage)
    {
        if (Wraps)
        {
            x = TileableNoise.Wrap(x, Width);
            y = TileableNoise.Wrap(y, Height);
        }
        else if (x < 0 || y < 0 || x >= Width || y >= Height)
        {
            return;
        }
        float a = Math.Clamp(colour.W * coverage, 0f, 1f);
        if (a <= 0f)
        {
            return;
        }
        int i = y * Width + x;
        Vector4 under = pixels[i];
        float outAlpha = a + under.W * (1f - a);
        Vector3 rgb = outAlpha > 0f
            ? (new Vector3(colour.X, colour.Y, colour.Z) * a + new Vector3(under.X, under.Y, under.Z) * under.W * (1f - a)) / outAlpha
            : Vector3.Zero;
        pixels[i] = new Vector4(rgb, outAlpha);
    }

    public Texture ToTexture()
    {
        byte[] rgba = new byte[pixels.Length * 4];
        CopyTo(rgba);
        return new Texture(Width, Height, rgba);
    }

    /// <summary>Writes the picture as RGBA8 bytes, rows from the top, into <paramref name="rgba"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void CopyTo(byte[] rgba)
    {
        for (int i = 0; i < pixels.Length; i++)
        {
            Vector4 c = Vector4.Clamp(pixels[i], Vector4.Zero, Vector4.One);
            rgba[i * 4] = (byte)MathF.Round(c.X * 255f);
            rgba[i * 4 + 1] = (byte)MathF.Round(c.Y * 255f);
            rgba[i * 4 + 2] = (byte)MathF.Round(c.Z * 255f);
            rgba[i * 4 + 3] = (byte)MathF.Round(c.W * 255f);
        }
    }

    private void Rows(Action<int> row)
    {
        if (RowsInParallel)
        {
            System.Threading.Tasks.Parallel.For(0, Height, row);
            return;
        }
        for (int y = 0; y < Height; y++)
        {
            row(y);
        }
    }
}
