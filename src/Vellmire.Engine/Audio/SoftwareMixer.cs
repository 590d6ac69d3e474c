/*
 * Holds the sounding voices and a stack of ended ones, which are reused before new ones are
 * allocated. Each block, Render starts from silence, brings every voice's settings and gains up to
 * date and lets it play into the span. Ended voices then go to the stack, and the sum passes
 * through the reverb and the master bus, which keep their own state between blocks.
 */
namespace Vellmire.Engine.Audio;

/// <summary>Mixes every voice into stereo float frames: voices, then the reverb send, then the master bus.</summary>
internal sealed class SoftwareMixer
{
    private readonly List<AudioVoice> voices = new();
    private readonly Stack<AudioVoice> spare = new();
    private readonly int sampleRate;
    private readonly Reverb reverb;
    private readonly MasterBus master;

    public SoftwareMixer(int sampleRate)
    {
        this.sampleRate = sampleRate;
        reverb = new Reverb(sampleRate);
        master = new MasterBus(sampleRate);
    }

    public IReadOnlyList<AudioVoice> Voices => voices;

    /// <summary>Starts a voice, reusing one that ended.</summary>
    public AudioVoice Start(AudioClip clip, AudioSource? source, bool isOneShot, float volumeScale, VoiceSettings settings)
    {
        AudioVoice voice;
        if (spare.Count > 0)
        {
            voice = spare.Pop();
            voice.Restart(clip, source, isOneShot, volumeScale, settings);
        }
        else
        {
            voice = new AudioVoice(clip, source, isOneShot, volumeScale, settings);
        }
        voices.Add(voice);
        return voice;
    }

    /// <summary>Fills <paramref name="stereo"/> with the next frames of the mix and drops the voices that ended.</summary>
    public void Render(Span<float> stereo, in AudioListenerPose listener, in MixSettings settings)
    {
        stereo.Clear();
        for (int i = 0; i < voices.Count; i++)
        {
            AudioVoice voice = voices[i];
            // A living source is asked again every block; a voice with no source, or a destroyed
            // one, keeps its last settings.
            if (voice.Source is { IsDestroyed: false } source)
            {
                voice.Settings = source.SettingsFor(voice);
            }
            (float left, float right) = SpatialGains.For(voice.Settings, listener);
            // A voice without a group plays at gain 1.
            float group = voice.GroupIn(settings.Mixer)?.Gain ?? 1f;
            voice.Render(stereo, sampleRate, left * group, right * group);
        }
        // Backwards, so that removing a voice does not shift one still to be visited.
        for (int i = voices.Count - 1; i >= 0; i--)
        {
            AudioVoice voice = voices[i];
            if (voice.Finished)
            {
                voices.RemoveAt(i);
                // The source is told first, because once on the stack the voice may be restarted
                // for another source.
                voice.Source?.Forget(voice);
                spare.Push(voice);
            }
        }
        // Runs even with no voices left, so the reverb's tail and the limiter's delayed frames
        // still come out.
        reverb.Process(stereo, settings.ReverbSend, settings.ReverbPreset);
        master.Process(stereo, settings.Gain, settings.LowPassHz);
    }
}
