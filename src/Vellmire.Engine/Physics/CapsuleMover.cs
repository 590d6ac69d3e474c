/*
 * Works out where a character capsule ends up, without writing to the transform.
 * CharacterController.Move syncs the colliders, builds a mover, calls Depenetrate and then Run,
 * and calls Run again without step lift when the first try landed on steep ground. Run lifts with
 * Sweep, then hands the cross and down passes to Slide, which repeats Sweep and bends the
 * remaining motion along what it hits. The capsule's size, skin and slope limit are read once in
 * the constructor, so a mover serves a single move.
 */
using System.Numerics;

namespace Vellmire.Engine.Physics;

/// <summary>
/// One character move, in three passes: up (by the vertical motion if rising, plus the step lift), across
/// (collide and slide), then down (the fall, plus the step lift taken back). Walkable ground stops the down
/// pass; steeper ground lets the capsule slide down it and acts as a wall to the cross pass.
/// </summary>
internal readonly struct CapsuleMover
{
    private const int MaxSlides = 5;
    private const int MaxDepenetration = 4;
    private const float DownIsBelow = 0.05f;

    private readonly CharacterController controller;
    private readonly PhysicsWorld physics;
    private readonly Vector3 bottom;
    private readonly Vector3 top;
    private readonly float radius;
    private readonly float skin;
    private readonly float walkableY;

    public CapsuleMover(CharacterController controller, PhysicsWorld physics)
    {
        this.controller = controller;
        this.physics = physics;
        (bottom, top, radius) = controller.LocalCapsule();
        // The gap never drops below 0.001, even when the controller's skin width is zero or
        // negative.
        skin = MathF.Max(1e-3f, controller.skinWidth);
        // A unit normal's Y is the cosine of its slope, so 45 degrees gives about 0.707. The small
        // slack lets a slope exactly at the limit pass despite rounding.
        walkableY = MathF.Cos(Math.Clamp(controller.slopeLimitDegrees, 0f, 90f) * MathF.PI / 180f) - 1e-4f;
    }

    public MoveOutcome Run(Vector3 position, Vector3 horizontal, float vertical, float stepLift, List<ControllerHit> hits)
    {
        CollisionFlags flags = CollisionFlags.None;
        // The capsule's lowest point before the lift. Slide measures ledge heights from here, so
        // the lift itself cannot make a higher ledge acceptable.
        float footHeight = position.Y + bottom.Y - radius;
        float rise = MathF.Max(vertical, 0f) + stepLift;
        float risen = rise;
        if (rise > 0f && Sweep(position, Vector3.UnitY, rise, out CapsuleSweepHit ceiling))
        {
            risen = ceiling.Distance;
            flags |= CollisionFlags.Above;
            Record(ceiling, Vector3.UnitY, hits);
        }
        position += Vector3.UnitY * risen;
        // Counts only the step lift really gained: with no vertical motion, a lift of 0.3 stopped
        // by a ceiling at 0.1 gives 0.1. Taking back the full 0.3 would add a fall nobody asked
        // for.
        float lifted = MathF.Max(0f, risen - MathF.Max(vertical, 0f));

        if (horizontal.LengthSquared() > 1e-12f)
        {
            position = Slide(position, horizontal, downPass: false, ref flags, hits, out _, footHeight);
        }

        bool landedOnSteep = false;
        float drop = MathF.Max(-vertical, 0f) + lifted;
        if (drop > 0f)
        {
            position = Slide(position, -Vector3.UnitY * drop, downPass: true, ref flags, hits, out bool? stood, footHeight);
            // Only a first contact on unfit ground counts; meeting nothing leaves stood null. Move
            // uses this to redo the move without the lift, so stepping cannot carry the capsule
            // onto a steep slope.
            landedOnSteep = stepLift > 0f && stood == false;
        }
        return new MoveOutcome(position, flags, landedOnSteep);
    }

    /// <summary>Pushes the capsule out of solid colliders it already overlaps (something moved into it).</summary>
    public Vector3 Depenetrate(Vector3 position)
    {
        List<int> candidates = physics.MoverCandidates;
        // Leaving one collider can push the capsule into another, so candidates are gathered again
        // from the new position, up to four times or until a round pushes nothing.
        for (int round = 0; round < MaxDepenetration; round++)
        {
            Vector3 a = position + bottom;
            Vector3 b = position + top;
            physics.GatherCandidates(Bounds.FromMinMax(Vector3.Min(a, b) - new Vector3(radius), Vector3.Max(a, b) + new Vector3(radius)), candidates);
            bool pushed = false;
            foreach (int id in candidates)
            {
                Collider other = physics.ProxyAt(id).Collider!;
                if (!Blocks(other))
                {
                    continue;
                }
                Separation gap = ShapeTests.Between(a, b, radius, other.CachedShape);
                if (gap.Distance < -1e-5f)
                {
                    // Distance is negative by the depth of overlap. A depth of 0.1 with a skin of
                    // 0.02 moves the capsule 0.11, leaving half the skin as a gap.
                    position += gap.Normal * (skin * 0.5f - gap.Distance);
                    // The ends must follow the push, or the next collider in this round would be
                    // measured from the old place.
                    a = position + bottom;
                    b = position + top;
                    pushed = true;
                }
            }
            if (!pushed)
            {
                break;
            }
        }
        return position;
    }

    /// <summary>
    /// Collide and slide. In the down pass the capsule stops on ground it can stand on: a walkable face
    /// touched within the slope limit, or the edge of one no higher than a step above where the move began
    /// (<paramref name="stood"/> tells whether the first thing met was such ground).
    /// </summary>
    private Vector3 Slide(Vector3 position, Vector3 motion, bool downPass, ref CollisionFlags flags, List<ControllerHit> hits, out bool? stood,
        float footHeight)
    {
        // Stays null until something is met, then keeps the verdict on the first contact only.
        stood = null;
        Span<Vector3> planes = stackalloc Vector3[3];
        int planeCount = 0;
        Vector3 remaining = motion;
        for (int slide = 0; slide < MaxSlides; slide++)
        {
            float length = remaining.Length();
            if (length < 1e-6f)
            {
                break;
            }
            Vector3 direction = remaining / length;
            if (!Sweep(position, direction, length, out CapsuleSweepHit hit))
            {
                position += remaining;
                break;
            }
            position += direction * hit.Distance;
            Record(hit, direction, hits);
            Vector3 normal = hit.Normal;
            bool walkable = hit.SurfaceNormal.Y >= walkableY;
            if (downPass)
            {
                // The surface must be walkable, and either the contact itself faces up enough or
                // it lies within step height. With feet at 0 and a step of 0.3, an edge at 0.25
                // holds the capsule but one at 0.4 lets it slide off.
                bool ground = walkable && (normal.Y >= walkableY || hit.Point.Y - footHeight <= controller.stepOffset);
                stood ??= ground;
                // Steep ground raises Below as well, and Move derives IsGrounded from that flag.
                flags |= normal.Y > DownIsBelow ? CollisionFlags.Below : CollisionFlags.Sides;
                if (ground)
                {
                    break;
                }
            }
            else
            {
                // Only a walkable face may lift the capsule while it slides; an edge is climbed by stepping.
                bool climbable = walkable && Vector3.Dot(normal, hit.SurfaceNormal) > 0.999f;
                flags |= climbable ? CollisionFlags.Below : normal.Y <= -walkableY ? CollisionFlags.Above : CollisionFlags.Sides;
                if (!climbable && normal.Y > 0f)
                {
                    normal = Flatten(normal);
                }
            }
            remaining -= direction * hit.Distance;
            remaining = ProjectOnPlanes(remaining, normal, planes, ref planeCount);
            // Stops once what is left no longer advances along the requested motion, so a corner
            // cannot turn the capsule back.
            if (Vector3.Dot(remaining, motion) <= 1e-9f)
            {
                break;
            }
        }
        return position;
    }

    /// <summary>A surface too steep to climb pushes back only sideways, so sliding never lifts the capsule up it.</summary>
    private static Vector3 Flatten(Vector3 normal)
    {
        var flat = new Vector3(normal.X, 0f, normal.Z);
        float length = flat.Length();
        // A normal that is almost vertical has no usable sideways direction and is returned
        // unchanged.
        return length > 1e-3f ? flat / length : normal;
    }

    /// <summary>Removes the motion into the newest plane; against two planes, slides along their crease; against three, stops.</summary>
    private static Vector3 ProjectOnPlanes(Vector3 motion, Vector3 normal, Span<Vector3> planes, ref int planeCount)
    {
        // Motion (1, 0, -1) against normal (0, 0, 1) has a dot product of -1 and becomes (1, 0,
        // 0).
        Vector3 result = motion - normal * Vector3.Dot(motion, normal);
        for (int i = 0; i < planeCount; i++)
        {
            if (Vector3.Dot(result, planes[i]) >= -1e-6f)
            {
                continue;
            }
            Vector3 crease = Vector3.Cross(planes[i], normal);
            // Parallel or opposed planes share no crease, so there is no direction to slide in and
            // the motion ends.
            if (crease.LengthSquared() < 1e-10f)
            {
                result = Vector3.Zero;
                break;
            }
            crease = Vector3.Normalize(crease);
            // Projects the incoming motion, not the partly corrected result, onto the one line
            // that enters neither plane.
            result = crease * Vector3.Dot(motion, crease);
            for (int j = 0; j < planeCount; j++)
            {
                if (j != i && Vector3.Dot(result, planes[j]) < -1e-6f)
                {
                    result = Vector3.Zero;
                }
            }
            break;
        }
        if (planeCount < planes.Length)
        {
            planes[planeCount++] = normal;
        }
        else
        {
            // Five slides can meet more planes than the three slots hold, so the oldest is
            // dropped.
            planes[0] = planes[1];
            planes[1] = planes[2];
            planes[2] = normal;
        }
        return result;
    }

    private bool Sweep(Vector3 position, Vector3 direction, float distance, out CapsuleSweepHit hit)
    {
        hit = default;
        Vector3 a = position + bottom;
        Vector3 b = position + top;
        Vector3 end = direction * distance;
        var pad = new Vector3(radius + skin);
        Bounds swept = Bounds.FromMinMax(Vector3.Min(Vector3.Min(a, b), Vector3.Min(a + end, b + end)) - pad,
            Vector3.Max(Vector3.Max(a, b), Vector3.Max(a + end, b + end)) + pad);
        // Depenetrate fills this same list, so neither loop may call the other method while it is
        // going through the candidates.
        List<int> candidates = physics.MoverCandidates;
        physics.GatherCandidates(swept, candidates);
        // Shrinks with each hit, so later colliders are swept only as far as the nearest contact
        // so far. On equal distances the later candidate wins.
        float best = distance;
        bool found = false;
        foreach (int id in candidates)
        {
            Collider other = physics.ProxyAt(id).Collider!;
            if (!Blocks(other) || !swept.Intersects(other.CachedShape.Bounds))
            {
                continue;
            }
            SweepResult result = ShapeTests.Sweep(a, b, radius, direction, best, other.CachedShape, skin);
            if (result.Outcome != SweepOutcome.Hit || result.Distance > best)
            {
                continue;
            }
            best = result.Distance;
            found = true;
            Separation contact = result.Contact;
            hit = new CapsuleSweepHit(other, best, contact.PointOnOther, contact.Normal, SurfaceNormal(other.CachedShape, contact));
        }
        return found;
    }

    /// <summary>
    /// Triggers, the controller itself and colliders under its transform do not block, so a
    /// character is not stopped by what it carries.
    /// </summary>
    private bool Blocks(Collider other) =>
        !other.isTrigger && !ReferenceEquals(other, controller) && !other.Transform.IsChildOf(controller.Transform);

    /// <summary>The normal of the face touched; where faces meet, the one that faces most upwards.</summary>
    private static Vector3 SurfaceNormal(in WorldShape shape, Separation contact)
    {
        if (shape.Kind != ShapeKind.Box)
        {
            return contact.Normal;
        }
        Vector3 local = shape.ToLocal(contact.PointOnOther);
        Vector3 h = shape.HalfExtents;
        Vector3 best = contact.Normal;
        bool any = false;
        for (int i = 0; i < 3; i++)
        {
            // A point this close to a face plane counts as on it, so an edge point belongs to two
            // faces and a corner point to three.
            float tolerance = 1e-3f + h[i] * 1e-4f;
            if (MathF.Abs(local[i]) < h[i] - tolerance)
            {
                continue;
            }
            Vector3 face = shape.Axis(i) * MathF.Sign(local[i]);
            if (Vector3.Dot(face, contact.Normal) < -1e-3f)
            {
                continue;
            }
            // The first face found replaces the contact normal even if it faces up less. On a
            // box's top edge the top (Y 1) then beats the side (Y 0), so the ledge counts as
            // walkable although the contact normal is tilted.
            if (!any || face.Y > best.Y)
            {
                best = face;
                any = true;
            }
        }
        return best;
    }

    private void Record(CapsuleSweepHit hit, Vector3 direction, List<ControllerHit> hits)
    {
        // One list runs through all three passes, so a collider is kept once, with its earliest
        // contact.
        foreach (ControllerHit earlier in hits)
        {
            if (ReferenceEquals(earlier.Collider, hit.Collider))
            {
                return;
            }
        }
        hits.Add(new ControllerHit(controller, hit.Collider, hit.Point, hit.Normal, direction, hit.Distance));
    }
}
