using Vellmire.Engine.Rendering;

namespace Vellmire.Engine.Audio;

/// <summary>
/// The world's sound: every frame it mixes the real (unscaled) frame time's worth of 48 kHz stereo from all
/// playing voices, heard from the main camera, through <see cref="Mixer"/>, and hands it to <see cref="Output"/>.
/// Voices advance whether or not an output listens, so a headless run keeps the same playing state.
/// </summary>
public sealed class AudioSystem : WorldSystem
{
    public const int SampleRate = 48000;

    private readonly SoftwareMixer mixer = new(SampleRate);
    private readonly List<AudioReverbZone> zones = new();
    private double owedFrames;
    private float[] block = [];

    /// <summary>The device or recording that receives the mix; none drops it.</summary>
    public IAudioSink? Output { get; set; }

    /// <summary>The mixer whose "Master" level and snapshots shape the whole mix; none leaves it at full level.</summary>
    public AudioMixer? Mixer { get; set; }

    /// <summary>The whole mix is silent while the window has lost the focus.</summary>
    public float FocusGain => World.Input.HasFocus ? 1f : 0f;

    /// <summary>Clips sounding now, free-standing ones included.</summary>
    public int PlayingVoiceCount
    {
        get
        {
            IReadOnlyList<AudioVoice> voices = mixer.Voices;
            int playing = 0;
            for (int i = 0; i < voices.Count; i++)
            {
                playing += voices[i].IsPlaying ? 1 : 0;
            }
            return playing;
        }
    }

    /// <summary>Replaces the contents of <paramref name="into"/> with every clip sounding now (paused and stopping ones left out).</summary>
    public void CopyPlaying(List<PlayingSound> into)
    {
        into.Clear();
        AudioListenerPose listener = Listener();
        IReadOnlyList<AudioVoice> voices = mixer.Voices;
        for (int i = 0; i < voices.Count; i++)
        {
            AudioVoice voice = voices[i];
            if (!voice.IsPlaying)
            {
                continue;
            }
            VoiceSettings settings = voice.Source is { IsDestroyed: false } source ? source.SettingsFor(voice) : voice.Settings;
            (float left, float right) = SpatialGains.For(settings, listener);
            into.Add(new PlayingSound(voice.Clip, voice.Source, settings.Position, settings.SpatialBlend, Math.Max(left, right)));
        }
    }

    protected internal override void AfterUpdate()
    {
        owedFrames += World.Time.UnscaledDeltaTime * (double)SampleRate;
        int frames = (int)owedFrames;
        if (frames <= 0)
        {
            return;
        }
        owedFrames -= frames;
        if (block.Length < frames * 2)
        {
            block = new float[frames * 2];
        }
        Span<float> stereo = block.AsSpan(0, frames * 2);
        AudioListenerPose listener = Listener();
        (float send, AudioReverbPreset preset) = ReverbAt(listener);
        var settings = new MixSettings(
            Mixer,
            (Mixer?.Gain ?? 1f) * FocusGain,
            Mixer?.LowPassHz ?? AudioMixerSnapshot.OpenFilterHz,
            send,
            preset);
        mixer.Render(stereo, listener, settings);
        Output?.Write(stereo);
    }

    internal AudioVoice Play(AudioClip clip, AudioSource? source, bool isOneShot, float volumeScale, VoiceSettings settings) =>
        mixer.Start(clip, source, isOneShot, volumeScale, settings);

    internal void AddZone(AudioReverbZone zone)
    {
        if (!zones.Contains(zone))
        {
            zones.Add(zone);
        }
    }

    internal void RemoveZone(AudioReverbZone zone) => zones.Remove(zone);

    private AudioListenerPose Listener()
    {
        Camera? camera = Camera.Main(World);
        return camera is null
            ? AudioListenerPose.Origin
            : new AudioListenerPose(camera.Transform.Position, camera.Transform.Rotation);
    }

    private (float Send, AudioReverbPreset Preset) ReverbAt(in AudioListenerPose listener)
    {
        float strongest = 0f;
        AudioReverbPreset preset = AudioReverbPreset.Hallway;
        foreach (AudioReverbZone zone in zones)
        {
            float amount = zone.AmountAt(listener.Position);
            if (amount > strongest)
            {
                (strongest, preset) = (amount, zone.reverbPreset);
            }
        }
        return (strongest, preset);
    }
}
