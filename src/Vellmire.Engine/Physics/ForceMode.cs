namespace Vellmire.Engine.Physics;

/// <summary>How a force or torque added to a body is applied.</summary>
public enum ForceMode
{
    /// <summary>A force in newtons (torque in newton metres) acting over the next physics step.</summary>
    Force,

    /// <summary>An instant change of momentum, scaled by mass (and inertia).</summary>
    Impulse,

    /// <summary>An instant change of velocity, whatever the mass.</summary>
    VelocityChange,
}
