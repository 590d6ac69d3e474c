namespace Vellmire.Engine.Audio;

/// <summary>
/// One clip being played: a source's clip, one of its one-shots, or a free-standing sound. The mixer keeps
/// the voices that ended and hands them out again (<see cref="Restart"/>), so playing a sound allocates nothing.
/// </summary>
internal sealed class AudioVoice
{
    /// <summary>Starts, stops and pauses fade over this many frames (3 ms) so they never click.</summary>
    public const int DeclickFrames = 144;

    private const float EnvelopeStep = 1f / DeclickFrames;

    private float envelope;
    private float gainLeft;
    private float gainRight;
    private bool hasGains;
    private AudioMixer? routedBy;
    private AudioMixerGroup? routedTo;

    public AudioVoice(AudioClip clip, AudioSource? source, bool isOneShot, float volumeScale, VoiceSettings settings)
    {
        Restart(clip, source, isOneShot, volumeScale, settings);
    }

    public AudioClip Clip { get; private set; } = null!;

    /// <summary>The source that plays it; none for a free-standing sound.</summary>
    public AudioSource? Source { get; private set; }

    public bool IsOneShot { get; private set; }

    public float VolumeScale { get; private set; }

    public VoiceSettings Settings { get; set; }

    /// <summary>Read position in frames of the clip.</summary>
    public double Position { get; private set; }

    public bool Paused { get; private set; }

    public bool Stopping { get; private set; }

    public bool Finished { get; private set; }

    public bool IsPlaying => !Finished && !Stopping && !Paused;

    public float Seconds => (float)(Position / Clip.SampleRate);

    /// <summary>Makes this voice a new one from the start of <paramref name="clip"/>.</summary>
    public void Restart(AudioClip clip, AudioSource? source, bool isOneShot, float volumeScale, VoiceSettings settings)
    {
        Clip = clip;
        Source = source;
        IsOneShot = isOneShot;
        VolumeScale = volumeScale;
        Settings = settings;
        Position = 0;
        Paused = false;
        Stopping = false;
        Finished = false;
        envelope = 0f;
        gainLeft = 0f;
        gainRight = 0f;
        hasGains = false;
        routedBy = null;
        routedTo = null;
    }

    /// <summary>The group this voice is mixed into: its source's, else the one the mixer picks for its clip.</summary>
    public AudioMixerGroup? GroupIn(AudioMixer? mixer)
    {
        if (Source is { IsDestroyed: false, outputAudioMixerGroup: { } chosen })
        {
            return chosen;
        }
        if (!ReferenceEquals(routedBy, mixer))
        {
            routedBy = mixer;
            routedTo = mixer?.GroupFor(Clip);
        }
        return routedTo;
    }

    public void Stop() => Stopping = true;

    public void Pause() => Paused = true;

    public void UnPause() => Paused = false;

    /// <summary>Adds this voice into the stereo block, gliding its gains from the last block's to the new ones.</summary>
    public void Render(Span<float> mix, int outputRate, float targetLeft, float targetRight)
    {
        int frames = mix.Length / 2;
        if (frames == 0 || Finished)
        {
            return;
        }
        if (Clip.FrameCount == 0)
        {
            Finished = true;
            return;
        }
        if (!hasGains)
        {
            (gainLeft, gainRight, hasGains) = (targetLeft, targetRight, true);
        }
        float[] data = Clip.Data;
        int channels = Clip.Channels;
        int length = Clip.FrameCount;
        bool loop = Settings.Loop;
        double step = Math.Max(0f, Settings.Pitch) * Clip.SampleRate / outputRate;
        float envelopeTarget = Stopping || Paused ? 0f : 1f;
        float left = gainLeft;
        float right = gainRight;
        float leftStep = (targetLeft - left) / frames;
        float rightStep = (targetRight - right) / frames;
        double position = Position;
        for (int i = 0; i < frames; i++)
        {
            if (envelope < envelopeTarget)
            {
                envelope = Math.Min(envelopeTarget, envelope + EnvelopeStep);
            }
            else if (envelope > envelopeTarget)
            {
                envelope = Math.Max(envelopeTarget, envelope - EnvelopeStep);
            }
            else if (envelopeTarget == 0f)
            {
                Finished = Stopping;
                break;
            }
            left += leftStep;
            right += rightStep;

            int at = (int)position;
            float fraction = (float)(position - at);
            int next = at + 1 < length ? at + 1 : loop ? 0 : -1;
            float a = data[at * channels];
            float b = next < 0 ? 0f : data[next * channels];
            float sampleLeft = a + (b - a) * fraction;
            float sampleRight = sampleLeft;
            if (channels == 2)
            {
                a = data[at * 2 + 1];
                b = next < 0 ? 0f : data[next * 2 + 1];
                sampleRight = a + (b - a) * fraction;
            }
            mix[i * 2] += sampleLeft * left * envelope;
            mix[i * 2 + 1] += sampleRight * right * envelope;

            position += step;
            if (position >= length)
            {
                if (!loop)
                {
                    Finished = true;
                    break;
                }
                position %= length;
            }
        }
        Position = position;
        (gainLeft, gainRight) = (targetLeft, targetRight);
    }
}
