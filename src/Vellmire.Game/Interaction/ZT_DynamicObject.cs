using Vellmire.Engine;

namespace Vellmire.Game.Interaction;

/// <summary>A click relay: the raycaster's "EventClick" invokes <see cref="EventoClick"/>, the once-only hook, and hands pickups to <see cref="Objeto"/>.</summary>
public sealed class ZT_DynamicObject : Component
{
    public bool ClickActivado = true;
    public bool DeUnaVez = true;
    public EventHook EventoClick = new();
    public EventHook EventoClickDeunaVez = new();

    public void EventClick()
    {
        if (ClickActivado)
        {
            EventoClick.Invoke();
        }
        if (DeUnaVez)
        {
            EventoClickDeunaVez.Invoke();
            DeUnaVez = false;
        }
        GetComponent<Objeto>()?.SendMessageUpwards(KitMessages.CojerObjeto, required: true);
    }

    public void ActivacionClick(bool valor) => ClickActivado = valor;

    public void Destruir() => Destroy(SceneObject);

    public void ActivarDeUnaVez() => DeUnaVez = true;
}
