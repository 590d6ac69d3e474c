using Vellmire.Engine;
using Vellmire.Engine.Physics;
using Vellmire.Game.SetPieces;

namespace Vellmire.Game.Flow;

/// <summary>The volume at a chapter's end: the player goes on to the next chapter, hidden from enemies meanwhile.</summary>
public sealed class LoaderNivel : Component
{
    public bool Trigger = true;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.SceneObject.CompareTag("Player") || !Trigger || GM.gm == null)
        {
            return;
        }
        GM.gm.NexLevel();
        ORV_Hiding? hiding = GM.gm.player?.SceneObject.GetComponent<ORV_Hiding>();
        if (hiding != null)
        {
            hiding.Hiding = true;
        }
    }
}
