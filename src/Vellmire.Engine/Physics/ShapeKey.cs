using System.Numerics;

namespace Vellmire.Engine.Physics;

/// <summary>The scene-set numbers that define a collider's shape, compared to notice edits at run time.</summary>
internal readonly record struct ShapeKey(Vector3 Center, Vector3 Size, int Axis);
