/*
 * Gives tests a view of a texture's pixel bytes by column and row, along with averages over them.
 * At turns a position into a byte offset, and Alpha and the step measures are built on it. Pixels
 * are read from the texture on each call, with no copy kept.
 */
using Vellmire.Engine.Rendering;

namespace Vellmire.Game.Tests.Assets;

/// <summary>Reads a texture's RGBA8 pixels by position and measures steps between neighbouring lines.</summary>
internal sealed class PixelReader(Texture texture)
{
    public int Width => texture.Width;

    public int Height => texture.Height;

    public bool AllOpaque => Enumerable.Range(0, Width * Height).All(i => texture.Pixels[i * 4 + 3] == 255);

    /// <summary>
    /// The weights add up to 1, so the result runs from 0 to 255; alpha plays no part.
    /// </summary>
    public float MeanLuminance
    {
        get
        {
            double sum = 0;
            for (int i = 0; i < Width * Height; i++)
            {
                sum += 0.3 * texture.Pixels[i * 4] + 0.59 * texture.Pixels[i * 4 + 1] + 0.11 * texture.Pixels[i * 4 + 2];
            }
            return (float)(sum / (Width * Height));
        }
    }

    public (byte R, byte G, byte B, byte A) At(int x, int y)
    {
        // Rows are stored one after another with four bytes a pixel: in a texture 4 wide, (1, 2)
        // starts at byte 36. Callers must keep x below Width, or the offset lands in the next row.
        int i = (y * Width + x) * 4;
        return (texture.Pixels[i], texture.Pixels[i + 1], texture.Pixels[i + 2], texture.Pixels[i + 3]);
    }

    public byte Alpha(int x, int y) => At(x, y).A;

    /// <summary>Mean absolute colour difference between two columns, row by row.</summary>
    public float ColumnStep(int a, int b) => MeanStep(Height, i => (a, i), i => (b, i));

    /// <summary>Mean absolute colour difference between two rows, column by column.</summary>
    public float RowStep(int a, int b) => MeanStep(Width, i => (i, a), i => (i, b));

    public byte[] Block(int left, int top, int width, int height)
    {
        var block = new byte[width * height * 4];
        for (int y = 0; y < height; y++)
        {
            // Copies row by row, because a block's rows aren't adjacent in the texture.
            Array.Copy(texture.Pixels, ((top + y) * Width + left) * 4, block, y * width * 4, width * 4);
        }
        return block;
    }

    private float MeanStep(int count, Func<int, (int X, int Y)> first, Func<int, (int X, int Y)> second)
    {
        double sum = 0;
        for (int i = 0; i < count; i++)
        {
            var p = At(first(i).X, first(i).Y);
            var q = At(second(i).X, second(i).Y);
            sum += Math.Abs(p.R - q.R) + Math.Abs(p.G - q.G) + Math.Abs(p.B - q.B);
        }
        // Averages over three channels: one pair differing by 3, 0 and 6 gives 3.
        return (float)(sum / (3.0 * count));
    }
}
