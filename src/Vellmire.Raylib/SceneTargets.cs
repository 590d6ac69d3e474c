using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Vellmire.Raylib;

/// <summary>
/// The off-screen pictures the 3D view is drawn into at its quality size: the view itself, a scratch
/// picture for blur and the history of motion trails.
/// </summary>
internal sealed class SceneTargets : IDisposable
{
    private RenderTexture2D? view;
    private RenderTexture2D? scratch;
    private RenderTexture2D? history;

    public int Width { get; private set; }

    public int Height { get; private set; }

    /// <summary>The history holds a frame from the frame before this one.</summary>
    public bool HistoryValid { get; set; }

    public RenderTexture2D View => view ??= Make();

    public RenderTexture2D Scratch => scratch ??= Make();

    public RenderTexture2D History => history ??= Make();

    /// <summary>Drops every picture when the size changes; they are made again on first use.</summary>
    public void Resize(int width, int height)
    {
        if (width == Width && height == Height)
        {
            return;
        }
        Dispose();
        Width = width;
        Height = height;
    }

    public void Dispose()
    {
        Release(ref view);
        Release(ref scratch);
        Release(ref history);
        HistoryValid = false;
    }

    private RenderTexture2D Make()
    {
        RenderTexture2D target = LoadRenderTexture(Width, Height);
        SetTextureWrap(target.Texture, TextureWrap.Clamp);
        SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        return target;
    }

    private static void Release(ref RenderTexture2D? target)
    {
        if (target is { } t)
        {
            UnloadRenderTexture(t);
        }
        target = null;
    }
}
