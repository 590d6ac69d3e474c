/*
 * Answers ray, sphere-cast and overlap queries against the registered colliders. A cast first goes
 * through PrepareCast, which normalises the direction and syncs the colliders, and
 * ClipToEverything, which makes its length finite. It then walks the ray in slices of CellSize:
 * GatherAlong collects nearby proxy ids, Accepts filters them and an exact shape test decides. An
 * overlap needs no walk and gathers once over the shape's bounds. All of them share one scratch
 * list, so a query must not start while another is still looping over its candidates.
 */
using System.Numerics;

namespace Vellmire.Engine.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>
    /// Gap at which Sweep reports contact, in world units.
    /// </summary>
    private const float SphereCastTolerance = 1e-4f;

    /// <summary>
    /// Proxy ids from the latest gather; every gather clears the list first, so its contents do not
    /// outlive one slice or one overlap.
    /// </summary>
    private readonly List<int> candidates = new();
    /// <summary>
    /// Union of the bounds given to GrowEverything, meaningful only once hasEverything is set.
    /// Being larger than needed only costs extra slices, while being too small would cut casts
    /// short.
    /// </summary>
    private Bounds everything;
    private bool hasEverything;

    /// <summary>The nearest collider along the ray. A collider the ray starts inside is not hit.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = AllLayers, QueryTriggers triggers = QueryTriggers.Ignore) =>
        Cast(origin, 0f, direction, maxDistance, layerMask, triggers, null, out hit);

    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = AllLayers, QueryTriggers triggers = QueryTriggers.Ignore) =>
        Cast(origin, 0f, direction, maxDistance, layerMask, triggers, null, out _);

    /// <summary>Every collider along the ray, nearest first.</summary>
    public RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = AllLayers, QueryTriggers triggers = QueryTriggers.Ignore)
    {
        var results = new List<RaycastHit>();
        RaycastAll(origin, direction, results, maxDistance, layerMask, triggers);
        return results.ToArray();
    }

    /// <summary>Appends every collider along the ray to <paramref name="results"/>, nearest first; returns how many.</summary>
    public int RaycastAll(Vector3 origin, Vector3 direction, List<RaycastHit> results, float maxDistance = float.PositiveInfinity,
        int layerMask = AllLayers, QueryTriggers triggers = QueryTriggers.Ignore)
    {
        // Entries the caller already had stay untouched: with 3 in the list and 2 hits found, only
        // indices 3 and 4 are sorted and 2 is returned.
        int start = results.Count;
        if (!PrepareCast(ref direction, maxDistance))
        {
            return 0;
        }
        float limit = ClipToEverything(origin, direction, maxDistance, 0f);
        // Begun once for the whole ray, not per slice. The loop below does not look for
        // duplicates, so a collider spanning several slices is listed once only because its id is
        // gathered once per query.
        hash.BeginQuery();
        for (float from = 0f; from < limit; from += CellSize)
        {
            GatherAlong(origin, direction, from, MathF.Min(from + CellSize, limit), 0f);
            foreach (int id in candidates)
            {
                Collider collider = proxies[id].Collider!;
                // Tested against the full limit rather than the slice's end, because a collider
                // gathered here may be entered further along and might not be offered again.
                if (Accepts(collider, layerMask, triggers, null)
                    && ShapeTests.Ray(origin, direction, limit, collider.CachedShape, out float distance, out Vector3 normal))
                {
                    results.Add(new RaycastHit(collider, origin + direction * distance, normal, distance));
                }
            }
        }
        // Candidates arrive in cell order and hits may lie beyond their slice, so the order by
        // distance has to be made at the end.
        results.Sort(start, results.Count - start, HitDistanceOrder.Instance);
        return results.Count - start;
    }

    /// <summary>
    /// The first collider a sphere of <paramref name="radius"/> touches moving from <paramref name="origin"/>;
    /// colliders the sphere overlaps where it starts are not hit. The hit's distance is how far the centre moved.
    /// </summary>
    public bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = AllLayers, QueryTriggers triggers = QueryTriggers.Ignore) =>
        Cast(origin, MathF.Max(0f, radius), direction, maxDistance, layerMask, triggers, null, out hit);

    public Collider[] OverlapSphere(Vector3 center, float radius, int layerMask = AllLayers, QueryTriggers triggers = QueryTriggers.Ignore)
    {
        var results = new List<Collider>();
        OverlapSphere(center, radius, results, layerMask, triggers);
        return results.ToArray();
    }

    /// <summary>Appends the colliders overlapping the sphere to <paramref name="results"/>; returns how many.</summary>
    public int OverlapSphere(Vector3 center, float radius, List<Collider> results, int layerMask = AllLayers, QueryTriggers triggers = QueryTriggers.Ignore) =>
        Overlap(WorldShape.Round(center, center, radius), results, layerMask, triggers);

    public Collider[] OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion orientation, int layerMask = AllLayers,
        QueryTriggers triggers = QueryTriggers.Ignore)
    {
        var results = new List<Collider>();
        OverlapBox(center, halfExtents, orientation, results, layerMask, triggers);
        return results.ToArray();
    }

    /// <summary>Appends the colliders overlapping the oriented box to <paramref name="results"/>; returns how many.</summary>
    public int OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion orientation, List<Collider> results, int layerMask = AllLayers,
        QueryTriggers triggers = QueryTriggers.Ignore) =>
        Overlap(WorldShape.Box(center, Quaternion.Normalize(orientation), halfExtents), results, layerMask, triggers);

    /// <summary>Appends the colliders overlapping the capsule between the two cap centres to <paramref name="results"/>.</summary>
    public int OverlapCapsule(Vector3 point0, Vector3 point1, float radius, List<Collider> results, int layerMask = AllLayers,
        QueryTriggers triggers = QueryTriggers.Ignore) =>
        Overlap(WorldShape.Round(point0, point1, radius), results, layerMask, triggers);

    /// <summary>
    /// The mask holds one bit per layer: layer 3 passes when the mask contains 8. A null ignoreRoot
    /// excludes nothing.
    /// </summary>
    internal static bool Accepts(Collider collider, int layerMask, QueryTriggers triggers, Transform? ignoreRoot) =>
        (layerMask & (1 << collider.SceneObject.Layer)) != 0
        && (!collider.isTrigger || triggers == QueryTriggers.Hit)
        && (ignoreRoot is null || !collider.Transform.IsChildOf(ignoreRoot));

    /// <summary>
    /// Finds the nearest hit for a ray (radius 0) or a moving sphere. A hit does not end the walk
    /// at once, since it may lie beyond the current slice and a later slice may hold something
    /// nearer. With slices of 4 and a best of 5, the slices from 0 and 4 are searched and the one
    /// from 8 is not.
    /// </summary>
    internal bool Cast(Vector3 origin, float radius, Vector3 direction, float maxDistance, int layerMask, QueryTriggers triggers,
        Transform? ignoreRoot, out RaycastHit hit)
    {
        hit = default;
        if (!PrepareCast(ref direction, maxDistance))
        {
            return false;
        }
        float limit = ClipToEverything(origin, direction, maxDistance, radius);
        float best = float.PositiveInfinity;
        hash.BeginQuery();
        for (float from = 0f; from < limit && from <= best; from += CellSize)
        {
            GatherAlong(origin, direction, from, MathF.Min(from + CellSize, limit), radius);
            foreach (int id in candidates)
            {
                Collider collider = proxies[id].Collider!;
                if (!Accepts(collider, layerMask, triggers, ignoreRoot))
                {
                    continue;
                }
                // Passing the best distance so far lets the test reject farther shapes early; the
                // strict comparison keeps the first collider found when two are equally far.
                if (CastOne(origin, radius, direction, MathF.Min(limit, best), collider.CachedShape, out float distance, out Vector3 point, out Vector3 normal)
                    && distance < best)
                {
                    best = distance;
                    hit = new RaycastHit(collider, point, normal, distance);
                }
            }
        }
        // The hit was reset to default above, so its collider is null unless some candidate was
        // accepted.
        return hit.Collider is not null;
    }

    /// <summary>
    /// Casts against a single shape. A sphere against a round shape equals a ray against that shape
    /// grown by the sphere's radius: radius 0.5 against radius 1 becomes a ray against 1.5. A box
    /// grown that way has rounded edges and is no longer a box, so a sphere with a real radius is
    /// swept instead. The distance means something only when the result is true.
    /// </summary>
    internal static bool CastOne(Vector3 origin, float radius, Vector3 direction, float limit, in WorldShape shape,
        out float distance, out Vector3 point, out Vector3 normal)
    {
        point = Vector3.Zero;
        if (shape.Kind == ShapeKind.Round || radius == 0f)
        {
            float reach = shape.Kind == ShapeKind.Round ? shape.Radius + radius : 0f;
            bool hit = shape.Kind == ShapeKind.Round
                ? ShapeTests.RayRound(origin, direction, limit, shape.SegmentA, shape.SegmentB, reach, out distance, out normal)
                : ShapeTests.RayBox(origin, direction, limit, shape, out distance, out normal);
            if (hit)
            {
                // The ray's end is the sphere's centre at contact; going back along the normal by
                // the radius gives the point on the collider's surface.
                point = origin + direction * distance - normal * radius;
            }
            return hit;
        }
        SweepResult sweep = ShapeTests.Sweep(origin, origin, radius, direction, limit, shape, SphereCastTolerance);
        distance = sweep.Distance;
        normal = sweep.Contact.Normal;
        // A sweep that starts inside is also refused here, which keeps shapes overlapped at the
        // start out of the results.
        if (sweep.Outcome != SweepOutcome.Hit)
        {
            return false;
        }
        point = sweep.Contact.PointOnOther;
        return true;
    }

    /// <summary>
    /// Gathers by the shape's axis-aligned bounds, then keeps what the exact test confirms.
    /// Colliders are synced first because both the gather and CachedShape depend on it. Results
    /// come in gather order, not by distance.
    /// </summary>
    internal int Overlap(in WorldShape shape, List<Collider> results, int layerMask, QueryTriggers triggers)
    {
        SyncColliders(checkFields: false);
        int start = results.Count;
        hash.BeginQuery();
        candidates.Clear();
        hash.Gather(shape.Bounds, candidates);
        foreach (int id in candidates)
        {
            Collider collider = proxies[id].Collider!;
            if (Accepts(collider, layerMask, triggers, null) && ShapeTests.Overlaps(shape, collider.CachedShape))
            {
                results.Add(collider);
            }
        }
        return results.Count - start;
    }

    /// <summary>
    /// Rejects a direction too short to normalise and a maxDistance that is zero, negative or NaN;
    /// the negated comparison is what catches NaN. The direction is made unit length in place, so
    /// (0, 0, 5) becomes (0, 0, 1) and cast distances are in world units. Also fails while no
    /// bounds have been recorded, as there is nothing to clip against.
    /// </summary>
    private bool PrepareCast(ref Vector3 direction, float maxDistance)
    {
        float length = direction.Length();
        if (length < 1e-9f || float.IsNaN(length) || !(maxDistance > 0f))
        {
            return false;
        }
        direction /= length;
        SyncColliders(checkFields: false);
        return hasEverything;
    }

    /// <summary>Where the cast leaves the space any collider has occupied, so an endless ray ends.</summary>
    private float ClipToEverything(Vector3 origin, Vector3 direction, float maxDistance, float radius)
    {
        // A sphere touches a collider while its centre is still a radius away, so the room grows
        // by that much, plus one unit of margin.
        Bounds room = everything.Expanded(radius + 1f);
        float exit = maxDistance;
        for (int i = 0; i < 3; i++)
        {
            float d = direction[i];
            // A ray parallel to this pair of planes never leaves through them, and dividing would
            // blow up. A unit direction always has some larger component, so an infinite
            // maxDistance still becomes finite.
            if (MathF.Abs(d) < 1e-12f)
            {
                continue;
            }
            float toMin = (room.Min[i] - origin[i]) / d;
            float toMax = (room.Max[i] - origin[i]) / d;
            // The larger crossing is where the ray leaves the pair of planes: from 0 heading +1 in
            // a room from -5 to 20, the crossings are -5 and 20, and the exit is 20.
            exit = MathF.Min(exit, MathF.Max(toMin, toMax));
        }
        // The exit is negative when the room lies wholly behind the origin; clamped to zero, the
        // slice loops do not run.
        return MathF.Max(0f, exit);
    }

    /// <summary>
    /// Gathers around one stretch of the ray. Short stretches keep the boxes of a diagonal ray
    /// small, where a single box over its full length would take in much empty space. The caller
    /// must already have begun the query.
    /// </summary>
    private void GatherAlong(Vector3 origin, Vector3 direction, float from, float to, float radius)
    {
        Vector3 a = origin + direction * from;
        Vector3 b = origin + direction * to;
        var pad = new Vector3(radius + 1e-3f);
        candidates.Clear();
        hash.Gather(Bounds.FromMinMax(Vector3.Min(a, b) - pad, Vector3.Max(a, b) + pad), candidates);
    }

    /// <summary>
    /// The first bounds replace the default value instead of being merged with it.
    /// </summary>
    private void GrowEverything(Bounds bounds)
    {
        everything = hasEverything ? everything.Encapsulate(bounds) : bounds;
        hasEverything = true;
    }
}
