using System.Numerics;

namespace Vellmire.Engine.Physics;

/// <summary>Where one attempt at a character move ended, what it touched, and whether a step landed on ground too steep to stand on.</summary>
internal readonly record struct MoveOutcome(Vector3 Position, CollisionFlags Flags, bool LandedOnSteep);
