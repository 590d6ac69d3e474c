using Vellmire.Engine.Physics;

namespace Vellmire.Engine;

public sealed partial class World
{
    /// <summary>The collision module: queries, trigger events, bodies and the character capsule.</summary>
    public PhysicsWorld Physics => GetSystem<PhysicsWorld>();
}
