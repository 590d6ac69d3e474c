namespace Vellmire.Engine.Physics;

/// <summary>A shape on a scene object that is hit by queries and bodies; solid or a trigger volume.</summary>
public abstract class Collider : Component
{
    public bool isTrigger;
}
