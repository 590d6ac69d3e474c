namespace Vellmire.Engine.Navigation;

public enum NavPathStatus
{
    /// <summary>The path reaches the destination.</summary>
    Complete,

    /// <summary>The destination cannot be reached; the path ends as near to it as the agent can get.</summary>
    Partial,

    /// <summary>No path: the start or the destination is off the walkable area.</summary>
    Invalid,
}
