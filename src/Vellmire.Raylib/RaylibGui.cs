/*
 * Gives the immediate-mode GUI its output: texture quads resolve through the GpuCache passed in
 * and go to InterfaceRenderer, covering the full 0 to 1 source range.
 */
using System.Drawing;
using System.Numerics;
using Vellmire.Engine;
using Vellmire.Engine.Rendering;
using Vellmire.Engine.UI;

namespace Vellmire.Raylib;

/// <summary>The OnGui pass drawn straight onto the window.</summary>
internal sealed class RaylibGui : ImmediateGui
{
    private static readonly RectangleF Whole = new(0f, 0f, 1f, 1f);

    private readonly Screen screen;
    private readonly GpuCache cache;

    public RaylibGui(Screen screen, GpuCache cache)
    {
        this.screen = screen;
        this.cache = cache;
    }

    /// <summary>
    /// Read from the Screen at each call, so a resize shows without rebuilding this object.
    /// </summary>
    public override int ScreenWidth => screen.Width;

    public override int ScreenHeight => screen.Height;

    public override void DrawTexture(RectangleF screenRect, Texture? texture, Vector4 tint) =>
        InterfaceRenderer.DrawQuad(cache.Texture(texture), screenRect, Whole, RaylibMath.ToColor(tint));
}
