namespace Vellmire.Engine.Animation;

/// <summary>A clip played on a target object from <see cref="Start"/> for <see cref="Duration"/> seconds of timeline time.</summary>
internal sealed record TimelineClip(string Target, AnimationClip Clip, double Start, double Duration, float Speed, string DataPath)
{
    public double End => Start + Duration;

    public double LocalTime(double timelineTime) => (timelineTime - Start) * Speed;
}
