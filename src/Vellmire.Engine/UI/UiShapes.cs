using Vellmire.Engine.Rendering;

namespace Vellmire.Engine.UI;

/// <summary>Small pictures the interface draws its own controls with.</summary>
public static class UiShapes
{
    private const int DiscSize = 64;

    /// <summary>A white disc with a soft edge on a transparent square.</summary>
    public static Texture Disc { get; } = MakeDisc();

    private static Texture MakeDisc()
    {
        var pixels = new byte[DiscSize * DiscSize * 4];
        float radius = DiscSize / 2f;
        for (int y = 0; y < DiscSize; y++)
        {
            for (int x = 0; x < DiscSize; x++)
            {
                float dx = x + 0.5f - radius;
                float dy = y + 0.5f - radius;
                float coverage = Math.Clamp(radius - MathF.Sqrt(dx * dx + dy * dy), 0f, 1f);
                int at = (y * DiscSize + x) * 4;
                pixels[at] = 255;
                pixels[at + 1] = 255;
                pixels[at + 2] = 255;
                pixels[at + 3] = (byte)MathF.Round(coverage * 255f);
            }
        }
        return new Texture(DiscSize, DiscSize, pixels);
    }
}
