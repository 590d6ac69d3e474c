using Vellmire.Engine.Physics;

namespace Vellmire.Engine.Navigation;

/// <summary>How a walkable grid is baked: its cell size and the agent it is made for. Lengths in metres.</summary>
public sealed record NavBakeSettings
{
    public float CellSize { get; init; } = 0.25f;

    /// <summary>Walkable cells keep about this much room from walls and drops.</summary>
    public float AgentRadius { get; init; } = 0.35f;

    /// <summary>Free height needed above a floor.</summary>
    public float AgentHeight { get; init; } = 1.8f;

    /// <summary>Neighbouring floors this much higher or lower are walked between (stairs).</summary>
    public float StepHeight { get; init; } = 0.4f;

    /// <summary>Steeper surfaces are not floors.</summary>
    public float MaxSlopeDegrees { get; init; } = 45f;

    /// <summary>The layers whose solid colliders make floors and walls.</summary>
    public int LayerMask { get; init; } = PhysicsWorld.AllLayers;

    /// <summary>How far a point off the walkable area may be moved onto it (destinations, agents).</summary>
    public float MaxSnapDistance { get; init; } = 3f;
}
