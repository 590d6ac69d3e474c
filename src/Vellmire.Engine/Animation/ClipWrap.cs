namespace Vellmire.Engine.Animation;

/// <summary>What happens when a clip's time passes its length.</summary>
public enum ClipWrap
{
    /// <summary>On a <see cref="ClipAnimation"/>: keep each clip's own mode. Clips themselves never use it.</summary>
    Default,

    /// <summary>Play to the end, hold the last pose and stop.</summary>
    Once,

    /// <summary>Start over from the beginning.</summary>
    Loop,
}
