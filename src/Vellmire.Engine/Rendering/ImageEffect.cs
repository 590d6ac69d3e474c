namespace Vellmire.Engine.Rendering;

/// <summary>
/// A post-process pass on the camera of the same object. It runs while enabled and while the quality
/// settings allow post-processing.
/// </summary>
public abstract class ImageEffect : Component
{
    protected override void OnEnable() => World.GetSystem<RenderingSystem>().Add(this);

    protected override void OnDisable() => World.GetSystem<RenderingSystem>().Remove(this);
}
