using System.Numerics;

namespace Vellmire.Engine.Physics;

/// <summary>
/// The collision module of one world: the colliders that take part, the broadphase, queries, trigger
/// events, rigid bodies. Each physics step it picks up moved colliders, integrates and resolves the
/// bodies, then reports trigger enters, stays and exits.
/// </summary>
public sealed partial class PhysicsWorld : WorldSystem
{
    public const int AllLayers = ~0;

    /// <summary>Edge of a broadphase cell in world units.</summary>
    public const float CellSize = 2f;

    private readonly SpatialHash hash = new(CellSize);
    private readonly List<int> freeIds = new();
    private Proxy[] proxies = new Proxy[64];
    private int proxyEnd;
    private int serial;
    private int syncedChanges = -1;

    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    /// <summary>Colliders taking part now.</summary>
    public int ColliderCount => proxyEnd - freeIds.Count;

    protected internal override void FixedStep()
    {
        SyncColliders(checkFields: true);
        StepBodies(Time.FixedStep);
        StepTriggers();
    }

    internal void Register(Collider collider)
    {
        if (collider.ProxyId >= 0)
        {
            return;
        }
        int id;
        if (freeIds.Count > 0)
        {
            id = freeIds[^1];
            freeIds.RemoveAt(freeIds.Count - 1);
        }
        else
        {
            if (proxyEnd == proxies.Length)
            {
                Array.Resize(ref proxies, proxies.Length * 2);
            }
            id = proxyEnd++;
        }
        collider.RefreshShape(checkFields: true);
        Bounds bounds = collider.CachedShape.Bounds;
        proxies[id] = new Proxy
        {
            Collider = collider,
            Transform = collider.Transform,
            Version = collider.Transform.Version,
            Bounds = bounds,
            Cells = hash.Insert(id, bounds),
        };
        collider.ProxyId = id;
        collider.Serial = ++serial;
        GrowEverything(bounds);
        OnColliderRegistered(collider);
    }

    internal void Unregister(Collider collider)
    {
        int id = collider.ProxyId;
        if (id < 0)
        {
            return;
        }
        hash.Remove(id, proxies[id].Cells);
        proxies[id] = default;
        freeIds.Add(id);
        collider.ProxyId = -1;
        OnColliderUnregistered(collider);
    }

    /// <summary>Brings the broadphase in line with where the colliders are now.</summary>
    internal void SyncColliders(bool checkFields)
    {
        int changes = World.TransformChanges;
        if (!checkFields && changes == syncedChanges)
        {
            return;
        }
        syncedChanges = changes;
        for (int id = 0; id < proxyEnd; id++)
        {
            ref Proxy proxy = ref proxies[id];
            Collider? collider = proxy.Collider;
            if (collider is null)
            {
                continue;
            }
            int version = proxy.Transform!.Version;
            bool moved = version != proxy.Version;
            if (!moved && !checkFields)
            {
                continue;
            }
            collider.RefreshShape(checkFields);
            Bounds bounds = collider.CachedShape.Bounds;
            if (bounds != proxy.Bounds)
            {
                proxy.Bounds = bounds;
                proxy.Cells = hash.Move(id, proxy.Cells, bounds);
                GrowEverything(bounds);
            }
            if (!moved)
            {
                continue;
            }
            // A move may also be a new parent, and with it another body.
            proxy.Version = version;
            Rigidbody? body = collider.FindBody();
            if (!ReferenceEquals(body, collider.Body))
            {
                collider.Body = body;
                moversDirty = true;
                bodiesDirty = true;
            }
        }
    }

    internal ref Proxy ProxyAt(int id) => ref proxies[id];

    /// <summary>Candidates for the character capsule's sweeps; it calls no game code while it uses them.</summary>
    internal List<int> MoverCandidates { get; } = new();

    /// <summary>Fills <paramref name="into"/> with the colliders filed in cells that touch <paramref name="bounds"/>.</summary>
    internal void GatherCandidates(Bounds bounds, List<int> into)
    {
        into.Clear();
        hash.BeginQuery();
        hash.Gather(bounds, into);
    }
}
