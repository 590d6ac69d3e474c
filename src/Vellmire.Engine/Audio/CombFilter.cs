namespace Vellmire.Engine.Audio;

/// <summary>A feedback delay with a damped (low-passed) loop: the body of the reverb's tail.</summary>
internal sealed class CombFilter
{
    private readonly float[] buffer;
    private int index;
    private float damped;

    public CombFilter(int delayFrames)
    {
        buffer = new float[delayFrames];
    }

    public float Process(float input, float feedback, float damping)
    {
        float output = buffer[index];
        damped = output * (1f - damping) + damped * damping;
        if (MathF.Abs(damped) < 1e-20f)
        {
            damped = 0f;
        }
        buffer[index] = input + damped * feedback;
        if (++index == buffer.Length)
        {
            index = 0;
        }
        return output;
    }
}
