using System.Numerics;

namespace Vellmire.Engine.Physics;

/// <summary>
/// Makes its object a moving body: each physics step gravity, forces and drag change its velocity, it moves,
/// and the colliders on its object and its children are kept out of solid colliders. A kinematic body is
/// moved only by code, and is an immovable obstacle to other bodies.
/// </summary>
public sealed class Rigidbody : Component
{
    public float mass = 1f;

    public bool useGravity = true;

    public bool isKinematic;

    /// <summary>Share of linear velocity lost per second.</summary>
    public float drag;

    /// <summary>Share of angular velocity lost per second.</summary>
    public float angularDrag = 0.05f;

    /// <summary>0 for no bounce, 1 for a perfect bounce.</summary>
    public float bounciness = 0.2f;

    public float friction = 0.6f;

    private Vector3 pendingForce;
    private Vector3 pendingTorque;

    /// <summary>Linear velocity in world units per second.</summary>
    public Vector3 Velocity { get; set; }

    /// <summary>Angular velocity in radians per second about world axes.</summary>
    public Vector3 AngularVelocity { get; set; }

    internal float InverseMass => isKinematic || mass <= 0f ? 0f : 1f / mass;

    internal bool IsDynamic => !isKinematic && mass > 0f;

    /// <summary>Where the body's mass sits, in world space, as of the last physics step.</summary>
    internal Vector3 CenterOfMass;

    /// <summary>Inverse inertia in world axes, as of the last physics step.</summary>
    internal Matrix4x4 InverseInertia;

    /// <summary>The body's colliders, gathered each physics step.</summary>
    internal readonly List<Collider> Colliders = new();

    /// <summary>Index among the bodies of this step, to take each pair of bodies once.</summary>
    internal int StepIndex;

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (!IsDynamic)
        {
            return;
        }
        switch (mode)
        {
            case ForceMode.Force:
                pendingForce += force;
                break;
            case ForceMode.Impulse:
                Velocity += force / mass;
                break;
            case ForceMode.VelocityChange:
                Velocity += force;
                break;
        }
    }

    /// <summary>A force along the body's own axes.</summary>
    public void AddRelativeForce(Vector3 force, ForceMode mode = ForceMode.Force) => AddForce(Transform.TransformDirection(force), mode);

    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (!IsDynamic)
        {
            return;
        }
        switch (mode)
        {
            case ForceMode.Force:
                pendingTorque += torque;
                break;
            case ForceMode.Impulse:
                AngularVelocity += Vector3.TransformNormal(torque, CurrentInverseInertia());
                break;
            case ForceMode.VelocityChange:
                AngularVelocity += torque;
                break;
        }
    }

    /// <summary>A torque about the body's own axes.</summary>
    public void AddRelativeTorque(Vector3 torque, ForceMode mode = ForceMode.Force) => AddTorque(Transform.TransformDirection(torque), mode);

    /// <summary>A force applied at a world point, which also turns the body about its centre of mass.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 position, ForceMode mode = ForceMode.Force)
    {
        if (!IsDynamic)
        {
            return;
        }
        AddForce(force, mode);
        AddTorque(Vector3.Cross(position - MassCenterNow(), force), mode);
    }

    /// <summary>Turns the pending forces into velocity over one step, with gravity and drag.</summary>
    internal void IntegrateVelocity(float dt, Vector3 gravity)
    {
        Vector3 velocity = Velocity + (pendingForce / mass + (useGravity ? gravity : Vector3.Zero)) * dt;
        Vector3 angular = AngularVelocity + Vector3.TransformNormal(pendingTorque, InverseInertia) * dt;
        pendingForce = Vector3.Zero;
        pendingTorque = Vector3.Zero;
        Velocity = velocity / (1f + MathF.Max(0f, drag) * dt);
        AngularVelocity = angular / (1f + MathF.Max(0f, angularDrag) * dt);
    }

    internal void ClearPending()
    {
        pendingForce = Vector3.Zero;
        pendingTorque = Vector3.Zero;
    }

    /// <summary>Recomputes the centre of mass and the inverse inertia from the body's first solid collider.</summary>
    internal void RefreshMassFrame()
    {
        Collider? main = null;
        foreach (Collider c in Colliders)
        {
            if (!c.isTrigger)
            {
                main = c;
                break;
            }
        }
        if (main is null)
        {
            CenterOfMass = Transform.Position;
            InverseInertia = Inertia.Sphere(mass, 0.5f);
            return;
        }
        WorldShape shape = main.CachedShape;
        CenterOfMass = shape.Center;
        InverseInertia = Inertia.InverseOf(shape, mass);
    }

    private Matrix4x4 CurrentInverseInertia()
    {
        World.Physics.PrepareBody(this);
        return InverseInertia;
    }

    private Vector3 MassCenterNow()
    {
        World.Physics.PrepareBody(this);
        return CenterOfMass;
    }

    protected override void OnEnable() => World.Physics.AddBody(this);

    protected override void OnDisable() => World.Physics.RemoveBody(this);
}
