namespace Vellmire.Engine.Animation;

/// <summary>
/// Time on a clip. A player keeps the unwrapped time (seconds since the clip started, looping or not)
/// and asks here for the time to sample and for the events that time passed.
/// </summary>
internal static class ClipTiming
{
    /// <summary>The time to sample: wrapped for a loop, clamped to the length otherwise.</summary>
    public static float Local(AnimationClip clip, ClipWrap wrap, double time)
    {
        double length = clip.Length;
        if (wrap == ClipWrap.Loop && length > 0)
        {
            double wrapped = time % length;
            return (float)(wrapped < 0 ? wrapped + length : wrapped);
        }
        return (float)Math.Clamp(time, 0, length);
    }

    /// <summary>
    /// Adds, in order, the events whose time falls in (<paramref name="from"/>, <paramref name="to"/>];
    /// with <paramref name="includeStart"/> also those exactly at <paramref name="from"/> (a clip just started).
    /// Each loop of a looping clip passes its events again; a frame that jumps several loops passes them all.
    /// </summary>
    public static void CollectEvents(AnimationClip clip, ClipWrap wrap, double from, double to, bool includeStart,
        List<ClipEvent> into)
    {
        IReadOnlyList<ClipEvent> events = clip.Events;
        if (events.Count == 0 || to < from)
        {
            return;
        }
        double length = clip.Length;
        if (wrap != ClipWrap.Loop || length <= 0)
        {
            for (int i = 0; i < events.Count; i++)
            {
                ClipEvent e = events[i];
                if (Passed(e.Time, from, Math.Min(to, length), includeStart))
                {
                    into.Add(e);
                }
            }
            return;
        }
        long firstCycle = (long)Math.Floor(from / length);
        long lastCycle = (long)Math.Floor(to / length);
        for (long cycle = firstCycle; cycle <= lastCycle; cycle++)
        {
            double start = cycle * length;
            for (int i = 0; i < events.Count; i++)
            {
                ClipEvent e = events[i];
                if (Passed(start + e.Time, from, to, includeStart))
                {
                    into.Add(e);
                }
            }
        }
    }

    private static bool Passed(double at, double from, double to, bool includeStart) =>
        at <= to && (at > from || (includeStart && at == from));
}
