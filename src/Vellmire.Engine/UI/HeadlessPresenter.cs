namespace Vellmire.Engine.UI;

/// <summary>Presents nothing but still runs the OnGui pass, so headless runs keep the same logic.</summary>
public sealed class HeadlessPresenter : IFramePresenter
{
    private RecordingGui? gui;

    public RecordingGui? Gui => gui;

    public void Present(World world)
    {
        gui ??= new RecordingGui(world.Screen);
        gui.BeginFrame();
        world.RunGui(gui);
    }
}
