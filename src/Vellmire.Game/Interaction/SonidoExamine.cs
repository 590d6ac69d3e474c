using Vellmire.Engine;
using Vellmire.Engine.Audio;

namespace Vellmire.Game.Interaction;

/// <summary>Plays <see cref="audioFoto"/> whenever its piece of the examine display is shown; without a source it removes itself.</summary>
public sealed class SonidoExamine : Component
{
    public AudioClip? audioFoto;
    public AudioSource? audioPlayer;

    protected override void OnEnable()
    {
        if (audioPlayer == null)
        {
            Destroy(this);
            return;
        }
        audioPlayer.PlayOneShot(audioFoto);
    }
}
