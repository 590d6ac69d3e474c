/*
 * Turns the player's ORV_Hiding flag on at entry and off at exit, and ORV_Enemy reads that flag
 * each frame to choose patrol over chase. HaveTrigger is checked at both moments.
 */
using Vellmire.Engine;
using Vellmire.Engine.Physics;

namespace Vellmire.Game.SetPieces;

/// <summary>A hiding place: while <see cref="HaveTrigger"/> is set, the player inside its volume counts as hidden.</summary>
public sealed class ORV_HidingZone : Component
{
    private SceneObject? Player;
    public bool ShowGUI;
    public bool HaveTrigger;

    protected override void Start() => Player = World.Find("Player");

    protected override void OnTriggerEnter(Collider other)
    {
        if (HaveTrigger && other.SceneObject.CompareTag("Player"))
        {
            Hiding(other.SceneObject)?.OnHide(ShowGUI);
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (HaveTrigger && other.SceneObject.CompareTag("Player"))
        {
            Hiding(other.SceneObject)?.OffHide(ShowGUI);
        }
    }

    private ORV_Hiding? Hiding(SceneObject body)
    {
        // Prefers the object Start found by name; the collider's own object serves when there was
        // none, so the flag may sit on either.
        SceneObject? player = Player != null ? Player : body;
        ORV_Hiding? hiding = player.GetComponent<ORV_Hiding>();
        return hiding != null ? hiding : null;
    }
}
