namespace Vellmire.Window.Tests;

/// <summary>
/// A test that records what the game plays through a PulseAudio null sink. Without PulseAudio (the
/// pulseaudio and pulseaudio-utils packages) it is skipped with the reason, unless CI is set: there it must run.
/// </summary>
public sealed class AudioCaptureFactAttribute : FactAttribute
{
    public AudioCaptureFactAttribute()
    {
        if (!AudioNullSink.Available && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("CI")))
        {
            Skip = "no PulseAudio: install pulseaudio and pulseaudio-utils to record the game's sound";
        }
    }
}
