using Vellmire.Engine.Audio;

namespace Vellmire.Game.Tests.SetPieces;

/// <summary>Keeps only the last left sample of the mix: enough to hear which steady test tones sound now.</summary>
public sealed class LastSampleSink : IAudioSink
{
    public float Left { get; private set; }

    public void Write(ReadOnlySpan<float> stereoFrames)
    {
        if (stereoFrames.Length >= 2)
        {
            Left = stereoFrames[^2];
        }
    }
}
