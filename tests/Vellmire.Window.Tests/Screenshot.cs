/*
 * Holds a saved picture as an array of colours and offers the measurements that the window tests
 * assert on. Load copies the pixels out of a raylib image and frees that image, so an instance
 * owns no native memory. The measurements read pixels through At and mostly compare Brightness,
 * which ignores alpha. Count clips its rectangle to the picture; BrightnessAround and
 * StrongestStep expect an area that lies inside it.
 */
using System.Drawing;
using Raylib_cs;
using static Raylib_cs.Raylib;
using Color = Raylib_cs.Color;
using Rectangle = System.Drawing.Rectangle;

namespace Vellmire.Window.Tests;

/// <summary>The pixels of a saved screenshot.</summary>
public sealed class Screenshot
{
    private readonly Color[] pixels;

    private Screenshot(int width, int height, Color[] pixels)
    {
        Width = width;
        Height = height;
        this.pixels = pixels;
    }

    public int Width { get; }

    public int Height { get; }

    public static Screenshot Load(string path)
    {
        Image image = LoadImage(path);
        try
        {
            var pixels = new Color[image.Width * image.Height];
            for (int y = 0; y < image.Height; y++)
            {
                for (int x = 0; x < image.Width; x++)
                {
                    // Pixels are stored row by row from the top, the order that At relies on.
                    pixels[y * image.Width + x] = GetImageColor(image, x, y);
                }
            }
            return new Screenshot(image.Width, image.Height, pixels);
        }
        finally
        {
            // The image is native memory that the garbage collector does not free, so it is
            // released even when copying fails.
            UnloadImage(image);
        }
    }

    /// <summary>
    /// Needs 0 &lt;= x &lt; Width and 0 &lt;= y &lt; Height. An x equal to Width reads the first
    /// pixel of the next row.
    /// </summary>
    public Color At(int x, int y) => pixels[y * Width + x];

    /// <summary>
    /// Ranges from 0 for black to 1 for white; pure red gives one third.
    /// </summary>
    public static float Brightness(Color c) => (c.R + c.G + c.B) / (3f * 255f);

    /// <summary>Mean brightness of a square of pixels around a point.</summary>
    public float BrightnessAround(int x, int y, int half = 4)
    {
        float sum = 0f;
        int count = 0;
        // Both ends are included, so a half of 4 averages 9 x 9 = 81 pixels.
        for (int j = y - half; j <= y + half; j++)
        {
            for (int i = x - half; i <= x + half; i++)
            {
                sum += Brightness(At(i, j));
                count++;
            }
        }
        return sum / count;
    }

    public int DistinctColors() => pixels.Select(p => (p.R, p.G, p.B)).Distinct().Count();

    /// <summary>Pixels inside a rectangle for which <paramref name="match"/> holds.</summary>
    public int Count(RectangleF rect, Func<Color, bool> match)
    {
        int count = 0;
        // Edges are widened to whole pixels: a rectangle from 10.4 to 12.2 covers rows 10, 11 and
        // 12.
        for (int y = Math.Max(0, (int)rect.Top); y < Math.Min(Height, (int)MathF.Ceiling(rect.Bottom)); y++)
        {
            for (int x = Math.Max(0, (int)rect.Left); x < Math.Min(Width, (int)MathF.Ceiling(rect.Right)); x++)
            {
                if (match(At(x, y)))
                {
                    count++;
                }
            }
        }
        return count;
    }

    /// <summary>The largest brightness difference between horizontally neighbouring pixels in a rectangle.</summary>
    public float StrongestStep(Rectangle rect)
    {
        float strongest = 0f;
        for (int y = rect.Top; y < rect.Bottom; y++)
        {
            // Stops one column early because each pixel is compared with its right neighbour. A
            // rectangle one pixel wide gives 0.
            for (int x = rect.Left; x < rect.Right - 1; x++)
            {
                strongest = MathF.Max(strongest, MathF.Abs(Brightness(At(x + 1, y)) - Brightness(At(x, y))));
            }
        }
        return strongest;
    }
}
