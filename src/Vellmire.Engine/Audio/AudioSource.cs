using System.Numerics;

namespace Vellmire.Engine.Audio;

/// <summary>
/// Plays clips from its object: one clip of its own (<see cref="Play"/>, looping or not) and any number of
/// overlapping one-shots. Heard in 2D, or in 3D from its position with falloff and pan (<see cref="spatialBlend"/>).
/// Voices advance on real time, so a paused game keeps its sound running.
/// </summary>
public class AudioSource : Component
{
    public const float DefaultMinDistance = 1f;

    public const float DefaultMaxDistance = 500f;

    private readonly List<AudioVoice> voices = new();
    private AudioVoice? main;

    public AudioClip? clip;

    /// <summary>0 to 1; a value outside is heard clamped.</summary>
    public float volume = 1f;

    /// <summary>Playback speed: 2 plays an octave up in half the time.</summary>
    public float pitch = 1f;

    public bool loop;

    /// <summary>Plays <see cref="clip"/> whenever the source becomes enabled and active.</summary>
    public bool playOnAwake = true;

    /// <summary>0 is plain 2D sound, 1 is fully placed in the world.</summary>
    public float spatialBlend;

    /// <summary>Full level within this distance of the listener.</summary>
    public float minDistance = DefaultMinDistance;

    /// <summary>Silent from this distance on.</summary>
    public float maxDistance = DefaultMaxDistance;

    public bool mute;

    /// <summary>The mixer group its sounds go to; none lets the mixer pick one by clip.</summary>
    public AudioMixerGroup? outputAudioMixerGroup;

    /// <summary>True while its clip or any of its one-shots sounds (not when paused).</summary>
    public bool isPlaying
    {
        get
        {
            foreach (AudioVoice voice in voices)
            {
                if (voice.IsPlaying)
                {
                    return true;
                }
            }
            return false;
        }
    }

    /// <summary>Seconds into the clip started by <see cref="Play"/>; 0 when it is not playing.</summary>
    public float time => main is { Finished: false, Stopping: false } ? main.Seconds : 0f;

    /// <summary>Starts <see cref="clip"/> from the beginning, cutting (with a short fade) what it was playing.</summary>
    public void Play()
    {
        if (!CanPlay(clip))
        {
            return;
        }
        main?.Stop();
        main = StartVoice(clip!, isOneShot: false, volumeScale: 1f);
    }

    /// <summary>Stops its clip and its one-shots.</summary>
    public void Stop()
    {
        foreach (AudioVoice voice in voices)
        {
            voice.Stop();
        }
        main = null;
    }

    public void Pause()
    {
        foreach (AudioVoice voice in voices)
        {
            voice.Pause();
        }
    }

    public void UnPause()
    {
        foreach (AudioVoice voice in voices)
        {
            voice.UnPause();
        }
    }

    /// <summary>Plays a clip once over whatever the source is playing, at the source's volume times <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(AudioClip? oneShot, float volumeScale = 1f)
    {
        if (CanPlay(oneShot))
        {
            StartVoice(oneShot!, isOneShot: true, volumeScale: Math.Max(0f, volumeScale));
        }
    }

    /// <summary>A free-standing 3D sound at a point; it plays to its end whatever happens to the scene.</summary>
    public static void PlayClipAtPoint(World world, AudioClip? oneShot, Vector3 position, float volume = 1f)
    {
        if (oneShot is not null)
        {
            world.GetSystem<AudioSystem>().Play(oneShot, null, true, 1f, VoiceSettings.AtPoint(position, Math.Clamp(volume, 0f, 1f)));
        }
    }

    protected override void OnEnable()
    {
        if (playOnAwake && clip is not null)
        {
            Play();
        }
    }

    protected override void OnDisable() => Stop();

    internal VoiceSettings SettingsFor(AudioVoice voice) => new(
        mute ? 0f : Math.Clamp(volume, 0f, 1f) * voice.VolumeScale,
        pitch,
        loop && !voice.IsOneShot,
        spatialBlend,
        minDistance,
        maxDistance,
        Transform.Position);

    internal void Forget(AudioVoice voice)
    {
        voices.Remove(voice);
        if (ReferenceEquals(main, voice))
        {
            main = null;
        }
    }

    private bool CanPlay(AudioClip? candidate)
    {
        if (candidate is null || IsDestroyed)
        {
            return false;
        }
        if (!IsActiveAndEnabled)
        {
            Log.Warning($"cannot play '{candidate.Name}' on {this}: the audio source is disabled or inactive");
            return false;
        }
        return true;
    }

    private AudioVoice StartVoice(AudioClip played, bool isOneShot, float volumeScale)
    {
        AudioVoice voice = World.GetSystem<AudioSystem>().Play(played, this, isOneShot, volumeScale, default);
        voice.Settings = SettingsFor(voice);
        voices.Add(voice);
        return voice;
    }
}
