namespace Vellmire.Engine.Rendering;

/// <summary>The renderer of animated characters; drawn like a mesh renderer.</summary>
public class SkinnedMeshRenderer : MeshRenderer
{
}
