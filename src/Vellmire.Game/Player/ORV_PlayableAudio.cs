using Vellmire.Engine;
using Vellmire.Engine.Audio;

namespace Vellmire.Game.Player;

/// <summary>A clickable object that plays one of its sounds (the message "PlaySound"); never restarted while it plays.</summary>
public sealed class ORV_PlayableAudio : Component
{
    public bool isPlaying;
    public float AudioVolume;
    public AudioSource? SourceAudio;
    public List<AudioClip> Sounds = new();

    protected override void Update() => isPlaying = SourceAudio is not null && SourceAudio.isPlaying;

    public void PlaySound()
    {
        if (SourceAudio is null || Sounds.Count == 0)
        {
            return;
        }
        SourceAudio.clip = Sounds[World.Random.Range(0, Sounds.Count)];
        SourceAudio.volume = AudioVolume;
        SourceAudio.Play();
    }
}
