namespace Vellmire.Engine.Physics;

/// <summary>Whether a query reports trigger volumes or passes through them.</summary>
public enum QueryTriggers
{
    Ignore,
    Hit,
}
