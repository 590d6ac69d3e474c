using System.Numerics;

namespace Vellmire.Engine.Physics;

/// <summary>A box of <see cref="size"/> around <see cref="center"/>, in the object's own (rotated and scaled) frame.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 center;

    public Vector3 size = Vector3.One;

    internal override ShapeKey DeclaredShape() => new(center, size, 0);

    internal override WorldShape BuildShape() =>
        WorldShape.Box(Transform.TransformPoint(center), Transform.Rotation, size * Transform.LossyScale * 0.5f);
}
