namespace Vellmire.Engine.Physics;

/// <summary>A sweep against one shape: how far the mover got before touching, and the contact there.</summary>
internal readonly record struct SweepResult(SweepOutcome Outcome, float Distance, Separation Contact);
