using Vellmire.Engine;
using Vellmire.Engine.Audio;

namespace Vellmire.Game.Menus;

/// <summary>The interface sounds beside the game manager: accept, alert, error, switch, window and pointer-over.</summary>
public sealed class AudioMENU : Component
{
    public AudioSource? AudioMenu;
    public AudioClip? ClickAceptar;
    public AudioClip? ClickAlerta;
    public AudioClip? ClickError;
    public AudioClip? ClickSwitch;
    public AudioClip? ClickVentana;
    public AudioClip? PasarRaton;

    protected override void Start() => AudioMenu = GetComponent<AudioSource>();

    public void Aceptar() => Disparar(ClickAceptar);

    public void Alerta() => Disparar(ClickAlerta);

    public void Error() => Disparar(ClickError);

    public void Switch() => Disparar(ClickSwitch);

    public void Ventana() => Disparar(ClickVentana);

    /// <summary>The pointer-over sound as the source's own clip: started only when the source is silent, so it never stacks.</summary>
    public void Puntero()
    {
        if (AudioMenu == null)
        {
            return;
        }
        AudioMenu.clip = PasarRaton;
        if (!AudioMenu.isPlaying)
        {
            AudioMenu.Play();
        }
    }

    private void Disparar(AudioClip? clip) => AudioMenu?.PlayOneShot(clip);
}
