using Vellmire.Engine.Audio;

namespace Vellmire.Game.Tests.Chapter2;

/// <summary>Keeps the loudest sample of the mix heard since it was set: enough to tell that no sound reached full scale.</summary>
public sealed class PeakSink : IAudioSink
{
    public float Peak { get; private set; }

    public void Reset() => Peak = 0f;

    public void Write(ReadOnlySpan<float> stereoFrames)
    {
        foreach (float s in stereoFrames)
        {
            Peak = Math.Max(Peak, MathF.Abs(s));
        }
    }
}
