namespace Vellmire.Engine.Animation;

/// <summary>A clip's tracks resolved on one animated object: each track with the channel it drives.</summary>
internal sealed class ClipBinding
{
    public ClipBinding(AnimationClip clip, (ClipTrack Track, AnimationChannel Channel)[] tracks, IReadOnlyList<string> problems)
    {
        Clip = clip;
        Tracks = tracks;
        Problems = problems;
    }

    public AnimationClip Clip { get; }

    /// <summary>The tracks that resolved; the others are skipped.</summary>
    public (ClipTrack Track, AnimationChannel Channel)[] Tracks { get; }

    /// <summary>What did not resolve: missing objects, components, members or event methods.</summary>
    public IReadOnlyList<string> Problems { get; }
}
