using Vellmire.Engine;
using Vellmire.Engine.Rendering;

namespace Vellmire.Game.Effects;

/// <summary>Hides the mesh of its object at start; the object, its colliders and children stay.</summary>
public sealed class BorrarRender : Component
{
    public bool borrarRender = true;

    protected override void Start()
    {
        MeshRenderer? mesh = GetComponent<MeshRenderer>();
        if (borrarRender && mesh != null)
        {
            mesh.Enabled = false;
        }
    }
}
