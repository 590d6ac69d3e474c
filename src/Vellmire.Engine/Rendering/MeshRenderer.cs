namespace Vellmire.Engine.Rendering;

/// <summary>Draws a mesh with a material at its object's transform.</summary>
public class MeshRenderer : Component
{
    public Mesh? mesh;

    /// <summary>The material as assigned, possibly shared with other renderers.</summary>
    public Material? sharedMaterial;

    private bool ownsMaterial;

    /// <summary>
    /// This renderer's own material: the first access replaces a shared material by a copy, so changes
    /// made through it touch this renderer only. Setting it makes the given material this renderer's own.
    /// </summary>
    public Material? material
    {
        get
        {
            if (!ownsMaterial && sharedMaterial is not null)
            {
                sharedMaterial = new Material(sharedMaterial);
                ownsMaterial = true;
            }
            return sharedMaterial;
        }
        set
        {
            sharedMaterial = value;
            ownsMaterial = value is not null;
        }
    }

    /// <summary>Seen by at least one enabled camera in the last visibility pass.</summary>
    public bool isVisible { get; internal set; }

    /// <summary>The world-space box around the mesh; a point at the object when there is no mesh.</summary>
    public BoundingBox Bounds
    {
        get
        {
            if (mesh is null)
            {
                return new BoundingBox(Transform.Position, Transform.Position);
            }
            return new BoundingBox(mesh.BoundsMin, mesh.BoundsMax).Transformed(Transform.LocalToWorld);
        }
    }

    protected override void OnEnable() => World.GetSystem<RenderingSystem>().Add(this);

    protected override void OnDisable() => World.GetSystem<RenderingSystem>().Remove(this);
}
