using System.Numerics;

namespace Vellmire.Engine.Physics;

/// <summary>
/// A kinematic upright capsule moved only by <see cref="Move"/>: it slides along solid colliders, climbs
/// ledges up to <see cref="stepOffset"/>, will not walk up slopes steeper than
/// <see cref="slopeLimitDegrees"/>, and keeps <see cref="skinWidth"/> of air between itself and what it
/// touches. Its components hear of each collider a move touches through OnControllerColliderHit, once per
/// collider per move, with the capsule already where the move ended and <see cref="Velocity"/>,
/// <see cref="CollisionFlags"/> and <see cref="IsGrounded"/> still those of the move before.
/// </summary>
public sealed partial class CharacterController : Collider
{
    public Vector3 center;

    public float radius = 0.5f;

    /// <summary>End to end, caps included.</summary>
    public float height = 2f;

    public float stepOffset = 0.3f;

    public float slopeLimitDegrees = 45f;

    public float skinWidth = 0.02f;

    private List<ControllerHit> hits = new();
    private List<ControllerHit>? spareHits;

    /// <summary>The last move touched something below.</summary>
    public bool IsGrounded { get; private set; }

    /// <summary>How fast the last move went, in units per second of the frame (or physics step) it ran in.</summary>
    public Vector3 Velocity { get; private set; }

    /// <summary>The flags the last move returned.</summary>
    public CollisionFlags CollisionFlags { get; private set; }

    /// <summary>Moves by <paramref name="motion"/> (world units, not per second), colliding and sliding on the way.</summary>
    public CollisionFlags Move(Vector3 motion)
    {
        if (!IsActiveAndEnabled || !float.IsFinite(motion.X + motion.Y + motion.Z))
        {
            return CollisionFlags.None;
        }
        PhysicsWorld physics = World.Physics;
        physics.SyncColliders(checkFields: false);
        Vector3 start = Transform.Position;
        var mover = new CapsuleMover(this, physics);
        Vector3 position = mover.Depenetrate(start);

        var horizontal = new Vector3(motion.X, 0f, motion.Z);
        bool mayStep = stepOffset > 0f && IsGrounded && horizontal.LengthSquared() > 1e-12f && motion.Y <= 0f;
        hits.Clear();
        MoveOutcome outcome = mover.Run(position, horizontal, motion.Y, mayStep ? stepOffset : 0f, hits);
        if (outcome.LandedOnSteep && mayStep)
        {
            hits.Clear();
            outcome = mover.Run(position, horizontal, motion.Y, 0f, hits);
        }

        Transform.Position = outcome.Position;
        ReportHits();
        float dt = Time.DeltaTime;
        Velocity = dt > 0f ? (outcome.Position - start) / dt : Vector3.Zero;
        CollisionFlags = outcome.Flags;
        IsGrounded = (outcome.Flags & CollisionFlags.Below) != 0;
        return outcome.Flags;
    }

    /// <summary>The capsule's segment ends and radius relative to the object's position.</summary>
    internal (Vector3 Bottom, Vector3 Top, float Radius) LocalCapsule()
    {
        Vector3 scale = Vector3.Abs(Transform.LossyScale);
        float worldRadius = radius * MathF.Max(scale.X, scale.Z);
        float halfSegment = MathF.Max(0f, height * scale.Y * 0.5f - worldRadius);
        Vector3 middle = Transform.TransformPoint(center) - Transform.Position;
        return (middle - Vector3.UnitY * halfSegment, middle + Vector3.UnitY * halfSegment, worldRadius);
    }

    internal override ShapeKey DeclaredShape() => new(center, new Vector3(radius, height, 0f), 0);

    internal override WorldShape BuildShape()
    {
        (Vector3 bottom, Vector3 top, float r) = LocalCapsule();
        Vector3 position = Transform.Position;
        return WorldShape.Round(position + bottom, position + top, r);
    }

    private void ReportHits()
    {
        if (hits.Count == 0)
        {
            return;
        }
        List<ControllerHit> reporting = hits;
        hits = spareHits ?? new List<ControllerHit>();
        spareHits = null;
        HookCalls calls = World.Physics.Hooks;
        foreach (ControllerHit hit in reporting)
        {
            calls.ControllerHit(SceneObject, hit);
        }
        reporting.Clear();
        spareHits = reporting;
    }
}
