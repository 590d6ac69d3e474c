/*
 * Keeps a running weighted sum per component and divides it by the base class's TotalWeight when
 * writing. Values 0 and 8 added with weights 0.25 and 0.75 sum to 6, and 6 / 1 writes 6.
 */
namespace Vellmire.Engine.Animation;

/// <summary>Numbers blended as a weighted mean; values a track does not give count as 1 (a colour's alpha).</summary>
internal sealed class LinearChannel : AnimationChannel
{
    private readonly float[] sum;
    private readonly float[] result;
    private readonly bool rounded;
    private readonly Action<float[]> write;

    public LinearChannel(EngineObject owner, int width, bool rounded, Action<float[]> write)
        : base(owner)
    {
        sum = new float[width];
        result = new float[width];
        this.rounded = rounded;
        this.write = write;
    }

    protected override void Clear() => Array.Clear(sum);

    protected override void Add(ReadOnlySpan<float> values, float weight)
    {
        for (int i = 0; i < sum.Length; i++)
        {
            sum[i] += (i < values.Length ? values[i] : 1f) * weight;
        }
    }

    protected override void Write()
    {
        for (int i = 0; i < sum.Length; i++)
        {
            float value = sum[i] / TotalWeight;
            // MathF.Round takes midpoints to the even neighbour, so 2.5 becomes 2.
            result[i] = rounded ? MathF.Round(value) : value;
        }
        // The same array is handed over on every write, so a callback that keeps it sees later
        // values.
        write(result);
    }
}
