using System.Numerics;
using Vellmire.Engine;
using Vellmire.Engine.Rendering;
using Vellmire.Game.Flow;

namespace Vellmire.Game.Player;

/// <summary>
/// Shakes the player's camera on the message "Shake": a shake of v starts at amplitude v and falls
/// linearly to 0 in one second; a second shake restarts from its own value, 0 stops it at once.
/// </summary>
public sealed class ORV_CameraShake : Component
{
    private float shakeStrength;
    public float shake = 1f;
    public Vector3 originalPosition;

    private Camera? mainCamera;

    protected override void Start() => mainCamera = PlayerCamera.Of(this);

    public void Shake(float value)
    {
        shakeStrength = value;
        shake = value;
    }

    /// <summary>
    /// Moves the camera only while a shake runs and puts it back at <see cref="originalPosition"/> when
    /// the shake ends; between shakes the camera is left to the controller's head bob.
    /// </summary>
    protected override void LateUpdate()
    {
        if (!Control_Puasa.pausa || !PlayerCameraOn() || mainCamera is null || !mainCamera.IsAlive || shake <= 0f)
        {
            return;
        }
        Transform camera = mainCamera.Transform;
        camera.LocalPosition = originalPosition + InsideUnitSphere() * shake;
        shake = Math.Max(0f, shake - Time.DeltaTime * shakeStrength);
        if (shake == 0f)
        {
            camera.LocalPosition = originalPosition;
        }
    }

    private static bool PlayerCameraOn()
    {
        GM? gm = GM.gm;
        return gm != null && gm.cameraPlayer != null && gm.cameraPlayer.IsActiveAndEnabled;
    }

    private Vector3 InsideUnitSphere()
    {
        WorldRandom random = World.Random;
        while (true)
        {
            var point = new Vector3(random.Range(-1f, 1f), random.Range(-1f, 1f), random.Range(-1f, 1f));
            if (point.LengthSquared() <= 1f)
            {
                return point;
            }
        }
    }
}
