namespace Vellmire.Engine.Audio;

/// <summary>Where the finished mix goes: a sound device, or a recording for tests.</summary>
public interface IAudioSink
{
    /// <summary>Takes the next frames of the mix: interleaved stereo (left, right) at <see cref="AudioSystem.SampleRate"/>.</summary>
    void Write(ReadOnlySpan<float> stereoFrames);
}
