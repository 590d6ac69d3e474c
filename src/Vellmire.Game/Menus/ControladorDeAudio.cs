/*
 * Raises and lowers a looping sound by playing animator states, with the Animator and AudioSource
 * that Start finds on the same object. Until Start has run, both volume methods do nothing;
 * Destruir acts only while destruir is set.
 */
using Vellmire.Engine;
using Vellmire.Engine.Animation;
using Vellmire.Engine.Audio;

namespace Vellmire.Game.Menus;

/// <summary>A looping sound raised and lowered by its animator's states "Subir" and "Bajar".</summary>
public sealed class ControladorDeAudio : Component
{
    public const string SubirState = "Subir";
    public const string BajarState = "Bajar";

    public bool destruir;

    private Animator? an;
    private AudioSource? miAudio;

    protected override void Start()
    {
        an = GetComponent<Animator>();
        miAudio = GetComponent<AudioSource>();
        if (miAudio != null)
        {
            miAudio.loop = true;
        }
    }

    public void SubirVolumen()
    {
        // A source that is already playing is not started again.
        if (miAudio != null && !miAudio.isPlaying)
        {
            miAudio.Play();
        }
        an?.Play(SubirState);
    }

    public void BajarVolumen() => an?.Play(BajarState);

    public void Destruir()
    {
        if (destruir)
        {
            Destroy(SceneObject);
        }
    }
}
