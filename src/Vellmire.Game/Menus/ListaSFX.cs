using Vellmire.Engine;
using Vellmire.Engine.Audio;

namespace Vellmire.Game.Menus;

/// <summary>Plays one of a list of sounds by its position.</summary>
public sealed class ListaSFX : Component
{
    public List<AudioClip?> Clip = new();

    private AudioSource? miAudio;

    protected override void Start() => miAudio = GetComponent<AudioSource>();

    /// <summary>A position outside the list plays nothing.</summary>
    public void Reproducir(int clip)
    {
        if (clip >= 0 && clip < Clip.Count)
        {
            miAudio?.PlayOneShot(Clip[clip]);
        }
    }
}
