namespace Vellmire.Engine.Animation;

/// <summary>Clip, controller or timeline data that cannot be used; the message lists every problem found.</summary>
public sealed class AnimationDataException : Exception
{
    public AnimationDataException(IReadOnlyList<string> problems)
        : base(string.Join(Environment.NewLine, problems))
    {
        Problems = problems;
    }

    /// <summary>One line per problem: the file, the path inside it and what was expected.</summary>
    public IReadOnlyList<string> Problems { get; }
}
