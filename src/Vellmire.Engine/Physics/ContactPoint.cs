using System.Numerics;

namespace Vellmire.Engine.Physics;

/// <summary>A point where a body's shape touches (or nearly touches) another; the normal points towards the body.</summary>
internal readonly record struct ContactPoint(Vector3 Point, Vector3 Normal, float Separation);
