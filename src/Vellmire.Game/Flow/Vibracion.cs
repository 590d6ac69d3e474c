/*
 * On a call to Viracion, passes vibracionMobil to the game manager's Vibrar and sends
 * vibracionCamera as a Shake message to the player found at start.
 */
using Vellmire.Engine;

namespace Vellmire.Game.Flow;

/// <summary>A scene's vibration and camera jolt, fired by hooks and animation events.</summary>
public sealed class Vibracion : Component
{
    private Transform? player;
    public int vibracionMobil = 100;
    public float vibracionCamera = 0.1f;

    protected override void Start() => player = World.Find("Player")?.Transform;

    public void Viracion()
    {
        if (GM.gm != null)
        {
            GM.gm.Vibrar(vibracionMobil, 0f);
        }
        // Death destroys the player object, so the Transform kept since Start may be stale.
        if (player is not null && player.SceneObject.IsAlive)
        {
            player.SceneObject.SendMessage(KitMessages.Shake, vibracionCamera);
        }
    }
}
