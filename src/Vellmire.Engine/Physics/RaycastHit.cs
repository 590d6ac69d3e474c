using System.Numerics;

namespace Vellmire.Engine.Physics;

/// <summary>What a ray or sphere cast touched: the collider, the contact point and normal, and how far along the cast.</summary>
public readonly record struct RaycastHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance)
{
    public SceneObject SceneObject => Collider.SceneObject;

    public Transform Transform => Collider.Transform;

    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;
}
