using Vellmire.Engine.Physics;

namespace Vellmire.Engine;

public sealed partial class World
{
    /// <summary>Rises whenever any transform moves, so physics can skip looking for moved colliders when nothing moved.</summary>
    internal int TransformChanges;

    private PhysicsWorld? physics;

    /// <summary>The collision module: queries, trigger events, bodies and the character capsule.</summary>
    public PhysicsWorld Physics => physics ??= GetSystem<PhysicsWorld>();
}
