using Vellmire.Engine;
using Vellmire.Engine.Rendering;

namespace Vellmire.Game.Player;

/// <summary>Finds the player's view: the camera tagged "MainCamera" below the player, else the scene's main camera.</summary>
internal static class PlayerCamera
{
    public static Camera? Of(Component player)
    {
        foreach (Camera camera in player.GetComponentsInChildren<Camera>(includeInactive: true))
        {
            if (camera.SceneObject.CompareTag(Camera.MainCameraTag))
            {
                return camera;
            }
        }
        return Camera.Main(player.World);
    }
}
