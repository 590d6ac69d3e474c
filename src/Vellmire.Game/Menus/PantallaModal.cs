using Vellmire.Engine;
using Vellmire.Engine.UI;

namespace Vellmire.Game.Menus;

/// <summary>
/// While a screen is open over others, the controls of its canvas outside it stop taking the pointer and
/// the keyboard, so navigation stays on the screen; closing it gives them back.
/// </summary>
internal sealed class PantallaModal
{
    private readonly List<Selectable> bloqueados = new();

    public void Abrir(SceneObject pantalla)
    {
        Soltar();
        Canvas? canvas = pantalla.GetComponentInParent<Canvas>();
        if (canvas == null)
        {
            return;
        }
        foreach (Selectable control in canvas.GetComponentsInChildren<Selectable>())
        {
            if (control.interactable && !Dentro(control.SceneObject, pantalla))
            {
                control.interactable = false;
                bloqueados.Add(control);
            }
        }
    }

    public void Soltar()
    {
        foreach (Selectable control in bloqueados)
        {
            if (control.IsAlive)
            {
                control.interactable = true;
            }
        }
        bloqueados.Clear();
    }

    private static bool Dentro(SceneObject o, SceneObject pantalla)
    {
        for (Transform? t = o.Transform; t is not null; t = t.Parent)
        {
            if (t.SceneObject == pantalla)
            {
                return true;
            }
        }
        return false;
    }
}
