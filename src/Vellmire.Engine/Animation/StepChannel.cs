/*
 * Keeps a copy of the heaviest sample seen since the last Clear and writes it unchanged. Clear
 * resets only the weight, since the next positive weight overwrites the values.
 */
namespace Vellmire.Engine.Animation;

/// <summary>A value that never blends (flags): the clip with the most weight decides.</summary>
internal sealed class StepChannel : AnimationChannel
{
    private readonly float[] best;
    private readonly Action<float[]> write;
    private float bestWeight;

    public StepChannel(EngineObject owner, int width, Action<float[]> write)
        : base(owner)
    {
        best = new float[width];
        this.write = write;
    }

    protected override void Clear() => bestWeight = 0f;

    protected override void Add(ReadOnlySpan<float> values, float weight)
    {
        // On a tie the earlier sample stays: with two at 0.5, the first one added wins.
        if (weight <= bestWeight)
        {
            return;
        }
        bestWeight = weight;
        for (int i = 0; i < best.Length; i++)
        {
            best[i] = i < values.Length ? values[i] : 1f;
        }
    }

    protected override void Write() => write(best);
}
