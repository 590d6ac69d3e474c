using Vellmire.Engine;
using Vellmire.Engine.Audio;

namespace Vellmire.Game.Interaction;

/// <summary>
/// A pickup taken by a click on the <see cref="ZT_DynamicObject"/> of its object: its sound plays on the
/// player, <see cref="EventoCojer"/> runs and the object goes. The relay reaches it both through its click
/// hook and by message; only the first of those in a click counts.
/// </summary>
public sealed class Objeto : Component
{
    public AudioClip? sonidoCojer;
    public EventHook EventoCojer = new();

    private AudioSource? miAudio;
    private bool cogido;

    public void CojerObjeto()
    {
        if (cogido)
        {
            return;
        }
        cogido = true;
        miAudio?.PlayOneShot(sonidoCojer);
        EventoCojer.Invoke();
        GetComponent<ZT_DynamicObject>()?.EventoClick.RemoveListener(CojerObjeto);
        Destroy(SceneObject);
    }

    protected override void Start()
    {
        miAudio = World.Find("Player")?.GetComponent<AudioSource>();
        if (miAudio == null)
        {
            Destroy(SceneObject);
            return;
        }
        GetComponent<ZT_DynamicObject>()?.EventoClick.AddListener(CojerObjeto);
    }
}
