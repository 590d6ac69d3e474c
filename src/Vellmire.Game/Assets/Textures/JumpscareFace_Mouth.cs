using Vellmire.Game.Assets.Procedural;

namespace Vellmire.Game.Assets.Textures;

/// <summary>The gaping mouth: a dark throat behind cracked lips, long uneven teeth tapering to points.</summary>
internal static partial class JumpscareFace
{
    private const float MouthX = 128f;
    private const float MouthY = 192f;

    private static void Mouth(Picture picture)
    {
        picture.Ellipse(MouthX * Scale, MouthY * Scale, 31f * Scale, 37f * Scale, Tint.Hex(0x3A1A1C, 0.85f), 10f * Scale);
        picture.Ellipse(MouthX * Scale, (MouthY + 2f) * Scale, 24f * Scale, 31f * Scale, Tint.Hex(0x120404), 4f * Scale);
        picture.Ellipse(MouthX * Scale, (MouthY + 6f) * Scale, 15f * Scale, 20f * Scale, Tint.Hex(0x000000), 8f * Scale);
        var random = new Random(72);
        Teeth(picture, random, MouthY - 26f, 1f);
        Teeth(picture, random, MouthY + 30f, -1f);
    }

    /// <summary>One row along the rim of the mouth; <paramref name="down"/> is 1 for the upper row, -1 for the lower.</summary>
    private static void Teeth(Picture picture, Random random, float rimY, float down)
    {
        const int count = 8;
        for (int i = 0; i < count; i++)
        {
            float t = (i + 0.5f) / count * 2f - 1f;
            float x = MouthX + t * 19f + ((float)random.NextDouble() - 0.5f) * 2f;
            float root = rimY + down * 6f * t * t;
            float length = (6f + 9f * (float)random.NextDouble()) * (1f - 0.45f * MathF.Abs(t));
            float width = 2.4f + 1.2f * (float)random.NextDouble();
            float lean = ((float)random.NextDouble() - 0.5f) * 3f + t * 2f;
            Fang(picture, x, root, x + lean, root + down * length, width);
        }
    }

    /// <summary>A tooth: a stroke that narrows from its root to a point, yellowed and darker towards the gum.</summary>
    private static void Fang(Picture picture, float rootX, float rootY, float tipX, float tipY, float width)
    {
        const int steps = 14;
        for (int s = 0; s <= steps; s++)
        {
            float t = s / (float)steps;
            float radius = width * (1f - 0.85f * t) / 2f;
            float shade = 0.55f + 0.45f * Tint.Smoothstep(0f, 0.6f, t);
            var colour = Tint.Shade(Tint.Hex(0xC8BE9A), shade);
            float x = rootX + (tipX - rootX) * t;
            float y = rootY + (tipY - rootY) * t;
            picture.Disc(x * Scale, y * Scale, radius * Scale, Tint.WithAlpha(colour, 0.95f), 0.6f * Scale);
        }
    }
}
