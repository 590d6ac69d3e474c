using Vellmire.Engine;
using Vellmire.Engine.Physics;
using Vellmire.Game.Player;
using Vellmire.Game.Scripting;

namespace Vellmire.Game.SetPieces;

/// <summary>The flashlight scare's test (volume entered, spot on screen, flashlight on) firing <see cref="Evento"/> on every such entry.</summary>
public sealed class DarSusto : Component
{
    public Visto? visto;

    /// <summary>Scene data the scare does not read.</summary>
    public SceneObject? Barrera;
    public ORV_Flashlight? Lenterna;
    public EventHook Evento = new();

    /// <summary>Scene data the scare does not read.</summary>
    public bool Activar;

    public void Eliminar() => Destroy(SceneObject);

    protected override void Start()
    {
        Lenterna = World.Find("Player")?.GetComponent<ORV_Flashlight>();
        SetPieceParts.Require(this, Lenterna, "the player's ORV_Flashlight");
        SetPieceParts.Require(this, visto, nameof(visto));
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.CompareTag("Player") && visto != null && visto.visto && Lenterna != null && Lenterna.usingFlashlight)
        {
            Evento.Invoke();
        }
    }
}
