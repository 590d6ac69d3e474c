using Vellmire.Engine;
using Vellmire.Engine.Physics;

namespace Vellmire.Game.Interaction;

/// <summary>
/// Keeps an object's click collider on only while the player stands in this object's trigger volume. The
/// collider starts off even for a player already inside: it comes on at the next entry.
/// </summary>
public sealed class ActivarClick : Component
{
    public BoxCollider? box;

    protected override void Start() => SetBox(false);

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.CompareTag("Player"))
        {
            SetBox(true);
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.SceneObject.CompareTag("Player"))
        {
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
