namespace Vellmire.Engine.Animation;

/// <summary>
/// A move from state <see cref="From"/> (null: from any state) to <see cref="To"/> once every condition
/// holds and, with an <see cref="ExitTime"/>, the source state has reached that point (a fraction of its
/// length; below 1 it is met once in every pass). The two states blend for <see cref="Duration"/> seconds.
/// </summary>
public sealed record AnimatorTransition(string? From, string To)
{
    public IReadOnlyList<AnimatorCondition> Conditions { get; init; } = [];

    public float? ExitTime { get; init; }

    public float Duration { get; init; }

    /// <summary>For transitions from any state: whether it may restart the state it leads to.</summary>
    public bool CanTransitionToSelf { get; init; }
}
