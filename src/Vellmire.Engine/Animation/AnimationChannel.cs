namespace Vellmire.Engine.Animation;

/// <summary>
/// One animated value on one object (a transform part, the active flag or a member). Each frame the
/// playing clips add their samples with their weights; the weighted result is written once.
/// </summary>
internal abstract class AnimationChannel
{
    private readonly EngineObject owner;
    private float totalWeight;

    protected AnimationChannel(EngineObject owner)
    {
        this.owner = owner;
    }

    protected float TotalWeight => totalWeight;

    public void Reset()
    {
        totalWeight = 0f;
        Clear();
    }

    public void Accumulate(ReadOnlySpan<float> values, float weight)
    {
        if (weight <= 0f)
        {
            return;
        }
        totalWeight += weight;
        Add(values, weight);
    }

    /// <summary>Writes the blend, if any clip touched the value this frame and its object still exists.</summary>
    public void Apply()
    {
        if (totalWeight > 0f && !owner.IsDestroyed)
        {
            Write();
        }
    }

    protected abstract void Clear();

    protected abstract void Add(ReadOnlySpan<float> values, float weight);

    protected abstract void Write();
}
