/*
 * Turns overlaps between colliders into trigger enter, stay and exit calls. StepTriggers drives
 * it: after syncing it refreshes the mover list, finds the touching pairs, sorts them into three
 * lists by comparison with the previous step, and only then dispatches. The lists and dictionaries
 * are reused from step to step, so a step must not be started from inside a hook it is calling.
 * Registering or unregistering a collider merely marks the mover list stale, and the next step
 * rebuilds it.
 */
namespace Vellmire.Engine.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>
    /// Proxy ids, not colliders, so the list is valid only until a collider is registered or
    /// unregistered.
    /// </summary>
    private readonly List<int> movers = new();
    private readonly List<int> pairCandidates = new();
    private readonly List<TriggerPair> exits = new();
    private readonly List<TriggerPair> enters = new();
    private readonly List<TriggerPair> stays = new();
    /// <summary>
    /// Pairs by PairKey as of the last completed comparison; touchingNow is the one being filled,
    /// and the two swap roles each step to avoid new allocations.
    /// </summary>
    private Dictionary<long, TriggerPair> touching = new();
    private Dictionary<long, TriggerPair> touchingNow = new();
    private HookCalls? hooks;
    private bool moversDirty = true;

    internal HookCalls Hooks => hooks ??= new HookCalls(World);

    /// <summary>
    /// Compares this step's overlapping pairs with the last step's: exits first (so moving from one volume
    /// straight into the next ends inside the next), then enters, then stays. A pair counts only while one
    /// side carries a body; a collider that was disabled, deactivated or destroyed is a pair that ended.
    /// </summary>
    private void StepTriggers()
    {
        SyncColliders(checkFields: false);
        RefreshMovers();
        FindTouchingPairs();
        exits.Clear();
        enters.Clear();
        stays.Clear();
        // With pairs A and B before and B and C now, A exits, C enters and B stays. An ended pair
        // is taken from the old dictionary, the only one that still has it.
        foreach (KeyValuePair<long, TriggerPair> before in touching)
        {
            if (!touchingNow.ContainsKey(before.Key))
            {
                exits.Add(before.Value);
            }
        }
        foreach (KeyValuePair<long, TriggerPair> now in touchingNow)
        {
            (touching.ContainsKey(now.Key) ? stays : enters).Add(now.Value);
        }
        (touching, touchingNow) = (touchingNow, touching);
        // The lists are complete and the dictionaries already swapped before any hook runs, so
        // what a hook changes cannot disturb this step's comparison.
        Dispatch(exits, TriggerPhase.Exit);
        Dispatch(enters, TriggerPhase.Enter);
        Dispatch(stays, TriggerPhase.Stay);
    }

    /// <summary>
    /// Searches around each mover only, so two colliders without bodies are never compared.
    /// </summary>
    private void FindTouchingPairs()
    {
        touchingNow.Clear();
        foreach (int id in movers)
        {
            Collider mover = proxies[id].Collider!;
            Bounds moverBounds = proxies[id].Bounds;
            pairCandidates.Clear();
            // Each mover needs its own query, since a collider found near one may be near the next
            // as well.
            hash.BeginQuery();
            hash.Gather(moverBounds, pairCandidates);
            foreach (int otherId in pairCandidates)
            {
                if (otherId == id)
                {
                    continue;
                }
                Collider other = proxies[otherId].Collider!;
                // A pair needs at least one trigger, and the parts of one body do not report each
                // other.
                if ((!mover.isTrigger && !other.isTrigger) || SameBody(mover, other))
                {
                    continue;
                }
                long key = PairKey(mover.Serial, other.Serial);
                // Two movers find each other from both sides, and the key drops the second find.
                // The cheap bounds check comes before the exact test.
                if (touchingNow.ContainsKey(key)
                    || !moverBounds.Intersects(proxies[otherId].Bounds)
                    || !ShapeTests.Overlaps(mover.CachedShape, other.CachedShape))
                {
                    continue;
                }
                (Collider trigger, Collider inside) = mover.isTrigger ? (mover, other) : (other, mover);
                // When both are triggers, the mover takes the trigger side. The body objects are
                // stored now, so the exit call uses those known while the pair was touching.
                touchingNow[key] = new TriggerPair(trigger, inside, BodyObject(trigger), BodyObject(inside));
            }
        }
    }

    /// <summary>
    /// Tells both sides, and also each side's body object where that is a different one, so a pair
    /// causes two to four calls.
    /// </summary>
    private void Dispatch(List<TriggerPair> pairs, TriggerPhase phase)
    {
        HookCalls calls = Hooks;
        foreach (TriggerPair pair in pairs)
        {
            calls.Trigger(pair.Trigger.SceneObject, phase, pair.Other);
            if (pair.TriggerBodyObject is not null)
            {
                calls.Trigger(pair.TriggerBodyObject, phase, pair.Other);
            }
            calls.Trigger(pair.Other.SceneObject, phase, pair.Trigger);
            if (pair.OtherBodyObject is not null)
            {
                calls.Trigger(pair.OtherBodyObject, phase, pair.Trigger);
            }
        }
    }

    /// <summary>The colliders that carry a body: only pairs with one of them report.</summary>
    private void RefreshMovers()
    {
        if (!moversDirty)
        {
            return;
        }
        moversDirty = false;
        movers.Clear();
        for (int id = 0; id < proxyEnd; id++)
        {
            Collider? c = proxies[id].Collider;
            // A CharacterController counts as a mover even without a body. Empty proxy slots are
            // skipped.
            if (c is not null && (c is CharacterController || c.Body is not null))
            {
                movers.Add(id);
            }
        }
    }

    /// <summary>
    /// The null check matters: without it, two colliders with no body would count as sharing one.
    /// </summary>
    private static bool SameBody(Collider a, Collider b) =>
        a.SceneObject == b.SceneObject || (a.Body is not null && a.Body == b.Body);

    /// <summary>
    /// Null when the body sits on the collider's own object, which keeps Dispatch from calling that
    /// object twice.
    /// </summary>
    private static SceneObject? BodyObject(Collider c) =>
        c.Body is not null && c.Body.SceneObject != c.SceneObject ? c.Body.SceneObject : null;

    /// <summary>
    /// Puts the smaller serial in the high half, so (3, 7) and (7, 3) give the same key. The uint
    /// cast stops a negative serial from spreading its sign over the high half.
    /// </summary>
    private static long PairKey(int a, int b) => a < b ? ((long)a << 32) | (uint)b : ((long)b << 32) | (uint)a;

    /// <summary>
    /// The body is looked up here and kept on the collider, where the mover and pair checks read
    /// it.
    /// </summary>
    private void OnColliderRegistered(Collider collider)
    {
        collider.Body = collider.FindBody();
        moversDirty = true;
        bodiesDirty = true;
    }

    /// <summary>
    /// Without the flag, the mover list would keep an id whose slot may no longer hold this
    /// collider.
    /// </summary>
    private void OnColliderUnregistered(Collider collider)
    {
        moversDirty = true;
        bodiesDirty = true;
    }
}
