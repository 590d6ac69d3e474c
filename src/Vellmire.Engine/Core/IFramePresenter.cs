namespace Vellmire.Engine;

/// <summary>Draws a world's frame; the window backend is one, a headless recorder another.</summary>
public interface IFramePresenter
{
    void Present(World world);
}
