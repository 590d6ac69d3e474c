using Vellmire.Engine;
using Vellmire.Engine.Audio;

namespace Vellmire.Game.Menus;

/// <summary>A footstep picked at random from a list (the same one may come twice in a row).</summary>
public sealed class AudioPisadas : Component
{
    public List<AudioClip?> pisadas = new();
    public AudioSource? Audiopisadas;

    public void pisada()
    {
        if (pisadas.Count == 0 || Audiopisadas == null)
        {
            return;
        }
        Audiopisadas.PlayOneShot(pisadas[World.Random.Range(0, pisadas.Count)]);
    }
}
