using Vellmire.Engine;
using Vellmire.Engine.Physics;
using Vellmire.Game.Flow;

namespace Vellmire.Game.SetPieces;

/// <summary>The volume that stops the motorised trap on its own object or the nearest parent when the player walks in.</summary>
public sealed class TrampaStop : Component
{
    protected override void Start()
    {
        if (GetComponentInParent<Trampa_2>() == null)
        {
            Log.Error($"{this}: no {nameof(Trampa_2)} on this object or above it to stop");
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.CompareTag(ORV_PlayerHealth.PlayerTag))
        {
            GetComponentInParent<Trampa_2>()?.DesactivarTrampa();
        }
    }
}
