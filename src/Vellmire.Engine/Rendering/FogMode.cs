namespace Vellmire.Engine.Rendering;

public enum FogMode
{
    /// <summary>From clear at the start distance to full fog at the end distance.</summary>
    Linear = 1,

    /// <summary>Visibility e^(-density x distance).</summary>
    Exponential = 2,

    /// <summary>Visibility e^(-(density x distance)^2).</summary>
    ExponentialSquared = 3,
}
