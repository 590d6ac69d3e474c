using Vellmire.Engine;
using Vellmire.Engine.Physics;

namespace Vellmire.Game.Interaction;

/// <summary>Keeps an object's click collider on only while the player stands in this object's trigger volume.</summary>
public sealed class ActivarClick : Component
{
    public BoxCollider? box;

    /// <summary>Physics steps run before the first frame's start, so a player already inside is remembered.</summary>
    private bool playerInside;

    protected override void Start() => SetBox(playerInside);

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.CompareTag("Player"))
        {
            playerInside = true;
            SetBox(true);
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.SceneObject.CompareTag("Player"))
        {
            playerInside = false;
            SetBox(false);
        }
    }

    private void SetBox(bool on)
    {
        if (box != null)
        {
            box.Enabled = on;
        }
    }
}
