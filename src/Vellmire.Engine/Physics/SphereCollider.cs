using System.Numerics;

namespace Vellmire.Engine.Physics;

/// <summary>A sphere around <see cref="center"/> (object space); the radius grows with the object's largest scale.</summary>
public sealed class SphereCollider : Collider
{
    public Vector3 center;

    public float radius = 0.5f;

    internal override ShapeKey DeclaredShape() => new(center, new Vector3(radius, 0f, 0f), 0);

    internal override WorldShape BuildShape()
    {
        Vector3 scale = Vector3.Abs(Transform.LossyScale);
        Vector3 world = Transform.TransformPoint(center);
        return WorldShape.Round(world, world, radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)));
    }
}
