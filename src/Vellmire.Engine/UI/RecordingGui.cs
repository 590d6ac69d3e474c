/*
 * Stores the texture draws of a GUI pass in a list instead of painting them. HeadlessPresenter
 * reuses one instance and calls BeginFrame before every pass; without that call, draws from
 * earlier frames would pile up.
 */
using System.Drawing;
using System.Numerics;
using Vellmire.Engine.Rendering;

namespace Vellmire.Engine.UI;

/// <summary>The headless OnGui pass: remembers what was drawn in the last frame.</summary>
public sealed class RecordingGui : ImmediateGui
{
    private readonly Screen screen;
    private readonly List<(RectangleF Rect, Texture? Texture, Vector4 Tint)> draws = new();

    public RecordingGui(Screen screen)
    {
        this.screen = screen;
    }

    public override int ScreenWidth => screen.Width;

    public override int ScreenHeight => screen.Height;

    /// <summary>
    /// A live view of the list, so BeginFrame empties it for holders too.
    /// </summary>
    public IReadOnlyList<(RectangleF Rect, Texture? Texture, Vector4 Tint)> Draws => draws;

    public void BeginFrame() => draws.Clear();

    public override void DrawTexture(RectangleF screenRect, Texture? texture, Vector4 tint) =>
        draws.Add((screenRect, texture, tint));
}
