using System.Numerics;

namespace Vellmire.Engine.Physics;

/// <summary>
/// How far one shape is from another: the gap (negative when they overlap, by the depth that pushing along
/// <see cref="Normal"/> would undo), the direction from the other shape towards this one, and the nearest
/// point on the other shape.
/// </summary>
internal readonly record struct Separation(float Distance, Vector3 Normal, Vector3 PointOnOther);
