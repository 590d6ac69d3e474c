using Vellmire.Engine.Assets;

namespace Vellmire.Engine.Rendering;

/// <summary>A picture made by code: RGBA8 pixels, rows from the top.</summary>
public class Texture : Asset
{
    public Texture(int width, int height, byte[] rgba)
    {
        if (rgba.Length != width * height * 4)
        {
            throw new ArgumentException("pixel data does not match the size", nameof(rgba));
        }
        Width = width;
        Height = height;
        Pixels = rgba;
    }

    public int Width { get; }

    public int Height { get; }

    public byte[] Pixels { get; }

    /// <summary>Counts the times <see cref="MarkChanged"/> was called; the window uploads the pixels again when it moves.</summary>
    public int Version { get; private set; }

    /// <summary>Tells the window that <see cref="Pixels"/> were rewritten.</summary>
    public void MarkChanged() => Version++;
}
