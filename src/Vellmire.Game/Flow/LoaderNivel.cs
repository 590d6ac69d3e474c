using Vellmire.Engine;
using Vellmire.Engine.Physics;
using Vellmire.Game.SetPieces;

namespace Vellmire.Game.Flow;

/// <summary>The volume at a chapter's end: the player, healed, goes on to the next chapter, hidden from enemies meanwhile.</summary>
public sealed class LoaderNivel : Component
{
    public bool Trigger = true;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.SceneObject.CompareTag("Player") || !Trigger || GM.gm == null)
        {
            return;
        }
        ORV_PlayerHealth? health = other.SceneObject.GetComponent<ORV_PlayerHealth>();
        if (health != null)
        {
            health.Health = 10000f;
        }
        GM.gm.NexLevel();
        ORV_Hiding? hiding = GM.gm.player?.SceneObject.GetComponent<ORV_Hiding>();
        if (hiding != null)
        {
            hiding.Hiding = true;
        }
    }
}
