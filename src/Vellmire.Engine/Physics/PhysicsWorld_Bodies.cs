/*
 * Simulates rigid bodies for one fixed step: velocities are integrated, contacts are found and
 * prepared, impulses are solved over several passes, and only then are the transforms moved. It
 * relies on SyncColliders having run first, so that broadphase bounds and cached shapes match the
 * scene. Attachment changes are only flagged when they happen and are worked out in
 * RefreshAttachments, which both the step and PrepareBody call before using a body's collider
 * list. The contact list is rebuilt on each step that has dynamic bodies, and StepIndex ties a
 * body to its place in that step.
 */
using System.Numerics;

namespace Vellmire.Engine.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>
    /// Contacts are made slightly before touching, so a resting body does not lose its support over
    /// a tiny gap.
    /// </summary>
    private const float ContactMargin = 0.02f;
    /// <summary>
    /// Overlap up to this depth is left alone, which keeps resting contacts in place instead of
    /// pushing them apart.
    /// </summary>
    private const float PenetrationSlop = 0.005f;
    /// <summary>
    /// Share of the excess overlap removed per step; the speed this asks for is capped by
    /// MaxCorrectionSpeed.
    /// </summary>
    private const float PenetrationCorrection = 0.2f;
    private const float MaxCorrectionSpeed = 3f;
    /// <summary>
    /// Slower approaches do not bounce, so bodies can come to rest.
    /// </summary>
    private const float BounceThreshold = 1f;
    private const int SolverIterations = 10;

    private readonly List<Rigidbody> bodies = new();
    private readonly List<Rigidbody> dynamicBodies = new();
    private readonly List<BodyContact> contacts = new();
    private readonly List<int> contactCandidates = new();
    /// <summary>
    /// Set when the bodies' collider lists need rebuilding from the colliders' Body fields.
    /// </summary>
    private bool bodiesDirty = true;
    /// <summary>
    /// Set when the Body fields themselves may be wrong; refreshing them also forces the lists to
    /// be rebuilt.
    /// </summary>
    private bool attachmentsStale;

    internal void AddBody(Rigidbody body)
    {
        if (!bodies.Contains(body))
        {
            bodies.Add(body);
        }
        // Colliders on this object or below it may now belong to this body, which is looked up at
        // the next refresh.
        attachmentsStale = true;
    }

    internal void RemoveBody(Rigidbody body)
    {
        bodies.Remove(body);
        body.ClearPending();
        body.Colliders.Clear();
        // The body's colliders may now fall to a body further up the hierarchy, or to none.
        attachmentsStale = true;
    }

    /// <summary>Makes a body's colliders, centre of mass and inertia current (for forces added between steps).</summary>
    internal void PrepareBody(Rigidbody body)
    {
        // The order matters: the sync may find colliders with a new body and set bodiesDirty, the
        // refresh then rebuilds the lists, and the mass frame comes last.
        SyncColliders(checkFields: false);
        RefreshAttachments();
        body.RefreshMassFrame();
    }

    private void RefreshAttachments()
    {
        if (attachmentsStale)
        {
            attachmentsStale = false;
            for (int id = 0; id < proxyEnd; id++)
            {
                // Freed slots stay in the array with a null collider, so both loops here must skip
                // them.
                Collider? c = proxies[id].Collider;
                if (c is not null)
                {
                    c.Body = c.FindBody();
                }
            }
            moversDirty = true;
            bodiesDirty = true;
        }
        if (!bodiesDirty)
        {
            return;
        }
        bodiesDirty = false;
        foreach (Rigidbody body in bodies)
        {
            body.Colliders.Clear();
        }
        for (int id = 0; id < proxyEnd; id++)
        {
            Collider? c = proxies[id].Collider;
            c?.Body?.Colliders.Add(c);
        }
    }

    private void StepBodies(float dt)
    {
        RefreshAttachments();
        dynamicBodies.Clear();
        foreach (Rigidbody body in bodies)
        {
            if (!body.IsDynamic)
            {
                // A negative index makes contacts treat this body as immovable, and its pending
                // forces are dropped rather than saved up.
                body.StepIndex = -1;
                body.ClearPending();
                continue;
            }
            body.StepIndex = dynamicBodies.Count;
            dynamicBodies.Add(body);
            body.RefreshMassFrame();
            body.IntegrateVelocity(dt, Gravity);
        }
        if (dynamicBodies.Count == 0)
        {
            return;
        }
        contacts.Clear();
        // A separate loop, because finding contacts reads the StepIndex and the integrated
        // velocity of other bodies, which must all be set by now.
        foreach (Rigidbody body in dynamicBodies)
        {
            FindContacts(body, dt);
        }
        PrepareContacts(dt);
        // Each pass corrects errors that later contacts caused in earlier ones, so stacks settle
        // better with more passes.
        for (int iteration = 0; iteration < SolverIterations; iteration++)
        {
            SolveContacts();
        }
        foreach (Rigidbody body in dynamicBodies)
        {
            MoveBody(body, dt);
        }
    }

    private void FindContacts(Rigidbody body, float dt)
    {
        Span<ContactPoint> points = stackalloc ContactPoint[ContactBuilder.MaxPoints];
        foreach (Collider mine in body.Colliders)
        {
            if (mine.isTrigger)
            {
                continue;
            }
            // Includes the distance covered this step, so a fast body meets a surface before
            // passing it: 5 units/s over 0.02 s gives 0.1 + 0.02 = 0.12.
            float reach = ContactMargin + body.Velocity.Length() * dt;
            Bounds around = proxies[mine.ProxyId].Bounds.Expanded(reach);
            contactCandidates.Clear();
            hash.BeginQuery();
            hash.Gather(around, contactCandidates);
            foreach (int otherId in contactCandidates)
            {
                Collider other = proxies[otherId].Collider!;
                Rigidbody? otherBody = other.Body;
                if (other.isTrigger || ReferenceEquals(otherBody, body) || !around.Intersects(proxies[otherId].Bounds))
                {
                    continue;
                }
                bool otherMoves = otherBody is not null && otherBody.StepIndex >= 0;
                // Two dynamic bodies could find each other from both sides; only the one with the
                // lower index records the pair, or its contacts would be solved twice.
                if (otherMoves && otherBody!.StepIndex < body.StepIndex)
                {
                    continue;
                }
                float margin = reach + (otherMoves ? otherBody!.Velocity.Length() * dt : 0f);
                int count = ContactBuilder.Build(mine.CachedShape, other.CachedShape, margin, points);
                for (int i = 0; i < count; i++)
                {
                    // A null B stands for something immovable, and then the body's own friction
                    // counts alone. Between two dynamic bodies it is the geometric mean: 0.4 and
                    // 0.9 give 0.6.
                    contacts.Add(new BodyContact
                    {
                        A = body,
                        B = otherMoves ? otherBody : null,
                        Normal = points[i].Normal,
                        OffsetA = points[i].Point - body.CenterOfMass,
                        OffsetB = otherMoves ? points[i].Point - otherBody!.CenterOfMass : Vector3.Zero,
                        Separation = points[i].Separation,
                        Friction = otherMoves ? MathF.Sqrt(body.friction * otherBody!.friction) : body.friction,
                    });
                }
            }
        }
    }

    private void PrepareContacts(float dt)
    {
        for (int i = 0; i < contacts.Count; i++)
        {
            BodyContact c = contacts[i];
            Vector3 n = c.Normal;
            // Crossing with an axis far from the normal avoids a zero vector; a floor normal along
            // Y uses X.
            c.TangentU = Vector3.Normalize(Vector3.Cross(n, MathF.Abs(n.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX));
            c.TangentV = Vector3.Cross(n, c.TangentU);
            // Impulse needed to change the relative velocity along this direction by one; it holds
            // for the whole step, as offsets and inertia stay fixed while solving.
            c.NormalMass = 1f / EffectiveMass(c, n);
            c.TangentMassU = 1f / EffectiveMass(c, c.TangentU);
            c.TangentMassV = 1f / EffectiveMass(c, c.TangentV);
            // Negative while closing. Read before any solving, because the impulses would remove
            // the speed a bounce is based on.
            float approach = Vector3.Dot(RelativeVelocity(c), n);
            float bounciness = MathF.Max(c.A.bounciness, c.B?.bounciness ?? 0f);
            if (c.Separation > 0f)
            {
                // Allows just enough closing speed to use up the gap: 0.01 over 0.02 s gives -0.5.
                c.Target = -c.Separation / dt;
            }
            else
            {
                // An overlap of 0.03 leaves 0.025 past the slop, so the target is 0.2 * 0.025 /
                // 0.02 = 0.25 units/s outwards.
                c.Target = MathF.Min(MaxCorrectionSpeed, PenetrationCorrection * MathF.Max(0f, -c.Separation - PenetrationSlop) / dt);
            }
            // Bounces only if the approach is fast enough and contact is due within this step.
            // Approaching at -4 with bounciness 0.5 asks for 2 outwards.
            if (approach < -BounceThreshold && c.Separation + approach * dt < PenetrationSlop)
            {
                c.Target = MathF.Max(c.Target, -bounciness * approach);
            }
            contacts[i] = c;
        }
    }

    private void SolveContacts()
    {
        for (int i = 0; i < contacts.Count; i++)
        {
            BodyContact c = contacts[i];
            float vn = Vector3.Dot(RelativeVelocity(c), c.Normal);
            float impulse = (c.Target - vn) * c.NormalMass;
            // The running total is clamped, not the single change, so a later pass may take back
            // impulse but contacts never pull. A total of 5 with a change of -8 ends at 0 and
            // applies -5.
            float total = MathF.Max(0f, c.NormalImpulse + impulse);
            Apply(c, c.Normal * (total - c.NormalImpulse));
            c.NormalImpulse = total;

            // Friction is bounded by the normal impulse just updated, so a contact that carries no
            // load has no grip.
            float limit = c.Friction * c.NormalImpulse;
            // Read again, since the normal impulse has changed the velocities.
            Vector3 v = RelativeVelocity(c);
            float totalU = Math.Clamp(c.TangentImpulseU - Vector3.Dot(v, c.TangentU) * c.TangentMassU, -limit, limit);
            float totalV = Math.Clamp(c.TangentImpulseV - Vector3.Dot(v, c.TangentV) * c.TangentMassV, -limit, limit);
            Apply(c, c.TangentU * (totalU - c.TangentImpulseU) + c.TangentV * (totalV - c.TangentImpulseV));
            c.TangentImpulseU = totalU;
            c.TangentImpulseV = totalV;
            contacts[i] = c;
        }
    }

    /// <summary>
    /// Velocity of A's contact point as seen from B's, spin included; an immovable B counts as
    /// still.
    /// </summary>
    private static Vector3 RelativeVelocity(in BodyContact c)
    {
        Vector3 v = c.A.Velocity + Vector3.Cross(c.A.AngularVelocity, c.OffsetA);
        if (c.B is not null)
        {
            v -= c.B.Velocity + Vector3.Cross(c.B.AngularVelocity, c.OffsetB);
        }
        return v;
    }

    /// <summary>
    /// Sums inverse mass and the turning each body does when pushed at its offset; the floor keeps
    /// the callers' division finite.
    /// </summary>
    private static float EffectiveMass(in BodyContact c, Vector3 direction)
    {
        float k = c.A.InverseMass + Vector3.Dot(direction, Vector3.Cross(Vector3.TransformNormal(Vector3.Cross(c.OffsetA, direction), c.A.InverseInertia), c.OffsetA));
        if (c.B is not null)
        {
            k += c.B.InverseMass + Vector3.Dot(direction, Vector3.Cross(Vector3.TransformNormal(Vector3.Cross(c.OffsetB, direction), c.B.InverseInertia), c.OffsetB));
        }
        return MathF.Max(k, 1e-9f);
    }

    /// <summary>
    /// Gives A the impulse and B its opposite, so momentum between two dynamic bodies is kept.
    /// </summary>
    private static void Apply(in BodyContact c, Vector3 impulse)
    {
        c.A.Velocity += impulse * c.A.InverseMass;
        c.A.AngularVelocity += Vector3.TransformNormal(Vector3.Cross(c.OffsetA, impulse), c.A.InverseInertia);
        if (c.B is not null)
        {
            c.B.Velocity -= impulse * c.B.InverseMass;
            c.B.AngularVelocity -= Vector3.TransformNormal(Vector3.Cross(c.OffsetB, impulse), c.B.InverseInertia);
        }
    }

    /// <summary>Moves the body by its velocity, turning it about its centre of mass.</summary>
    private static void MoveBody(Rigidbody body, float dt)
    {
        Transform transform = body.Transform;
        Vector3 center = body.CenterOfMass;
        // The object's origin need not be its centre of mass, so its offset is turned along with
        // the body.
        Vector3 offset = transform.Position - center;
        Vector3 spin = body.AngularVelocity * dt;
        float angle = spin.Length();
        // A negligible spin has no reliable axis, and dividing by its length could fail.
        Quaternion turn = angle > 1e-9f ? Quaternion.CreateFromAxisAngle(spin / angle, angle) : Quaternion.Identity;
        Vector3 newCenter = center + body.Velocity * dt;
        transform.Position = newCenter + Vector3.Transform(offset, turn);
        if (angle > 1e-9f)
        {
            // The turn is in world axes and so goes on the left; normalizing stops rounding errors
            // from building up over many steps.
            transform.Rotation = Quaternion.Normalize(turn * transform.Rotation);
        }
        // Moved along with the transform, so the stored centre matches the new position.
        body.CenterOfMass = newCenter;
    }
}
