namespace Vellmire.Engine.Audio;

/// <summary>A Schroeder all-pass: smears the echoes of the combs into a dense tail without colouring it.</summary>
internal sealed class AllPassFilter
{
    private const float Feedback = 0.5f;

    private readonly float[] buffer;
    private int index;

    public AllPassFilter(int delayFrames)
    {
        buffer = new float[delayFrames];
    }

    public float Process(float input)
    {
        float delayed = buffer[index];
        float output = delayed - input;
        float stored = input + delayed * Feedback;
        buffer[index] = MathF.Abs(stored) < 1e-20f ? 0f : stored;
        if (++index == buffer.Length)
        {
            index = 0;
        }
        return output;
    }
}
