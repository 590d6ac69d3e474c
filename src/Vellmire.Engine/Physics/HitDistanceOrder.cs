/*
 * Compares hits by distance alone, using a stateless comparer that callers can share.
 */
namespace Vellmire.Engine.Physics;

/// <summary>Sorts hits nearest first.</summary>
internal sealed class HitDistanceOrder : IComparer<RaycastHit>
{
    public static readonly HitDistanceOrder Instance = new();

    /// <summary>
    /// Equal distances give 0, so the sort decides their order.
    /// </summary>
    public int Compare(RaycastHit x, RaycastHit y) => x.Distance.CompareTo(y.Distance);
}
