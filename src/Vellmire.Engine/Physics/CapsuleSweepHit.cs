using System.Numerics;

namespace Vellmire.Engine.Physics;

/// <summary>
/// The first solid collider a character capsule meets: how far it can go, the contact, and the normal of
/// the face touched (on a box edge, the flattest face there), which decides whether it can stand on it.
/// </summary>
internal readonly record struct CapsuleSweepHit(Collider Collider, float Distance, Vector3 Point, Vector3 Normal, Vector3 SurfaceNormal);
