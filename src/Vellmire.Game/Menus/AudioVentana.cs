/*
 * Plays one of two sounds through Audioventana on enable, chosen by AlertaAudio. While
 * ActivarEscape is set, Update watches the pause action and, when it is pressed, hides the window,
 * plays the accept sound and calls Entrar on Ani.
 */
using Vellmire.Engine;

namespace Vellmire.Game.Menus;

/// <summary>A menu window's sound when it opens, and, where allowed, closing it with the escape key.</summary>
public sealed class AudioVentana : Component
{
    public enum ALERTA
    {
        Ventana = 0,
        Alerta = 1,
    }

    public AudioMENU? Audioventana;
    public ALERTA AlertaAudio;
    public AnimacionMenuPrincipal? Ani;
    public bool ActivarEscape;

    protected override void OnEnable()
    {
        if (Audioventana == null)
        {
            return;
        }
        if (AlertaAudio == ALERTA.Alerta)
        {
            Audioventana.Alerta();
        }
        else
        {
            Audioventana.Ventana();
        }
    }

    protected override void Update()
    {
        if (!Input.Actions.Down(GameActions.Pause) || !ActivarEscape)
        {
            return;
        }
        SceneObject.SetActive(false);
        // Sound and animation are both optional; the window closes without them.
        Audioventana?.Aceptar();
        Ani?.Entrar();
    }
}
