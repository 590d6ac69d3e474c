namespace Vellmire.Engine.Physics;

/// <summary>A registered collider as the broadphase holds it: the bounds and cells it was filed with.</summary>
internal struct Proxy
{
    public Collider? Collider;
    public Transform? Transform;
    public int Version;
    public Bounds Bounds;
    public CellRange Cells;
}
