namespace Vellmire.Engine.Animation;

/// <summary>A named state of an animator controller: the clip it plays (none for an empty state) and its speed.</summary>
public sealed record AnimatorState(string Name, AnimationClip? Clip = null, float Speed = 1f)
{
    /// <summary>Seconds of one pass; a state without a clip counts as 1 s, so exit times work on it.</summary>
    public float Length => Clip is { Length: > 0f } clip ? clip.Length : 1f;
}
