using System.Numerics;
using Vellmire.Engine.Physics;

namespace Vellmire.Engine.Navigation;

/// <summary>
/// Blocks the walkable cells under it while it is enabled and its object active: a closed door, a cart
/// in the way. Its box is <see cref="center"/> and <see cref="size"/> in the object's frame; with a zero
/// size, the bounds of the enabled solid colliders on the object and its children. Moves are followed.
/// Its colliders are not baked into the grid, so disabling it (the door opens) frees the way.
/// </summary>
public sealed class NavObstacle : Component
{
    public Vector3 center;

    public Vector3 size;

    /// <summary>The floors it blocks now, on <see cref="BlockedOn"/>, worked out for <see cref="BlockedBounds"/>.</summary>
    internal List<int> Blocked { get; set; } = new();

    internal NavGrid? BlockedOn { get; set; }

    internal Bounds? BlockedBounds { get; set; }

    /// <summary>The world box it covers now, or null when it covers nothing.</summary>
    internal Bounds? CurrentBounds()
    {
        if (size == Vector3.Zero)
        {
            return CollidersUnder(SceneObject, null);
        }
        Bounds? box = null;
        Vector3 half = size * 0.5f;
        for (int corner = 0; corner < 8; corner++)
        {
            var local = new Vector3(
                (corner & 1) == 0 ? -half.X : half.X,
                (corner & 2) == 0 ? -half.Y : half.Y,
                (corner & 4) == 0 ? -half.Z : half.Z);
            box = Grow(box, new Bounds(Transform.TransformPoint(center + local), Vector3.Zero));
        }
        return box;
    }

    protected override void OnEnable() => World.GetSystem<NavigationSystem>().Add(this);

    protected override void OnDisable() => World.GetSystem<NavigationSystem>().Remove(this);

    private static Bounds? CollidersUnder(SceneObject o, Bounds? into)
    {
        foreach (Component c in o.Components)
        {
            if (c is Collider { IsActiveAndEnabled: true, isTrigger: false } collider)
            {
                into = Grow(into, collider.Bounds);
            }
        }
        foreach (Transform child in o.Transform.Children)
        {
            if (child.SceneObject.ActiveInHierarchy)
            {
                into = CollidersUnder(child.SceneObject, into);
            }
        }
        return into;
    }

    private static Bounds Grow(Bounds? box, Bounds more) => box is Bounds b ? b.Encapsulate(more) : more;
}
