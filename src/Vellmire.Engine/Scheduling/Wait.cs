using System.Collections.Concurrent;

namespace Vellmire.Engine.Scheduling;

/// <summary>What a routine yields to pause. Yielding null waits one frame; yielding an IEnumerator runs it to its end.</summary>
public abstract class Wait
{
    /// <summary>Waits that hold nothing but their length are shared, up to this many lengths each, so a looping routine allocates none.</summary>
    private const int MostSharedLengths = 256;

    private static readonly ConcurrentDictionary<float, Wait> ScaledWaits = new();
    private static readonly ConcurrentDictionary<float, Wait> RealWaits = new();

    public static Wait Seconds(float seconds) => Shared(ScaledWaits, seconds, scaled: true);

    /// <summary>Seconds of real time: keeps running while the game is paused.</summary>
    public static Wait RealSeconds(float seconds) => Shared(RealWaits, seconds, scaled: false);

    public static Wait Frames(int frames) => new WaitFrames(frames);

    public static Wait Until(Func<bool> condition) => new WaitUntil(condition);

    public static Wait While(Func<bool> condition) => new WaitUntil(() => !condition());

    private static Wait Shared(ConcurrentDictionary<float, Wait> shared, float seconds, bool scaled)
    {
        if (shared.TryGetValue(seconds, out Wait? wait))
        {
            return wait;
        }
        wait = new WaitSeconds(seconds, scaled);
        return shared.Count < MostSharedLengths ? shared.GetOrAdd(seconds, wait) : wait;
    }

    internal sealed class WaitSeconds(float seconds, bool scaled) : Wait
    {
        public float Duration { get; } = seconds;

        public bool Scaled { get; } = scaled;
    }

    internal sealed class WaitFrames(int frames) : Wait
    {
        public int Count { get; } = frames;
    }

    internal sealed class WaitUntil(Func<bool> condition) : Wait
    {
        public Func<bool> Condition { get; } = condition;
    }
}
