/*
 * Walks the draw list in order, sending text commands to the font library and the others to
 * DrawQuad with a texture from the GPU cache. The cache and fonts are borrowed, not disposed here.
 */
using System.Drawing;
using System.Numerics;
using Raylib_cs;
using Vellmire.Engine.UI;
using static Raylib_cs.Raylib;
using Color = Raylib_cs.Color;
using Rectangle = Raylib_cs.Rectangle;

namespace Vellmire.Raylib;

/// <summary>Draws the engine's interface draw list: textured or plain rectangles and lines of text.</summary>
internal sealed class InterfaceRenderer
{
    private readonly GpuCache cache;
    private readonly FontLibrary fonts;

    public InterfaceRenderer(GpuCache cache, FontLibrary fonts)
    {
        this.cache = cache;
        this.fonts = fonts;
    }

    public void Draw(IReadOnlyList<UiDrawCommand> commands)
    {
        for (int i = 0; i < commands.Count; i++)
        {
            UiDrawCommand command = commands[i];
            Color color = RaylibMath.ToColor(command.Color);
            if (command.Kind == UiDrawKind.Text)
            {
                fonts.Draw(command.Text ?? string.Empty, command.Face, command.FontSize, new Vector2(command.Rect.X, command.Rect.Y), color);
            }
            else
            {
                // A command without a texture gets the cache's white pixel, so the tint alone
                // gives a plain rectangle.
                DrawQuad(cache.Texture(command.Texture), command.Rect, command.Source, color);
            }
        }
    }

    /// <summary>Part of a texture (fractions, top-left origin) stretched over a screen rectangle.</summary>
    public static void DrawQuad(Texture2D texture, RectangleF rect, RectangleF source, Color color)
    {
        // Scales fractions to texels: source (0.5, 0, 0.5, 1) on a 64x32 texture becomes (32, 0,
        // 32, 32), its right half.
        var from = new Rectangle(source.X * texture.Width, source.Y * texture.Height, source.Width * texture.Width, source.Height * texture.Height);
        var to = new Rectangle(rect.X, rect.Y, rect.Width, rect.Height);
        DrawTexturePro(texture, from, to, Vector2.Zero, 0f, color);
    }
}
