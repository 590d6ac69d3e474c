using System.Numerics;
using Vellmire.Engine;
using Vellmire.Engine.Rendering;
using Vellmire.Game.Flow;

namespace Vellmire.Game.Player;

/// <summary>
/// Shakes the player's camera on the message "Shake": a shake of v starts at amplitude v and falls
/// linearly to 0 in one second; a second shake restarts from its own value, 0 stops it at once. The
/// camera-shake setting scales the amplitude (0 keeps the camera still).
/// </summary>
public sealed class ORV_CameraShake : Component
{
    /// <summary>What is left after a frame's decay below this share of it is float rounding: the second is over.</summary>
    private const float RoundingShare = 1e-3f;

    private float shakeStrength;
    public float shake = 1f;
    public Vector3 originalPosition;

    private Camera? mainCamera;

    /// <summary>The camera stands away from <see cref="originalPosition"/> because of a shake.</summary>
    private bool moved;

    protected override void Start() => mainCamera = PlayerCamera.Of(this);

    public void Shake(float value)
    {
        shakeStrength = value;
        shake = value;
    }

    /// <summary>
    /// Moves the camera only while a shake runs and puts it back at <see cref="originalPosition"/> when
    /// the shake ends or is stopped; between shakes the camera is left to the controller's head bob.
    /// </summary>
    protected override void LateUpdate()
    {
        if (!Control_Puasa.pausa || !PlayerCameraOn() || mainCamera is null || !mainCamera.IsAlive)
        {
            return;
        }
        Transform camera = mainCamera.Transform;
        if (shake <= 0f)
        {
            // Deliberately not holding the camera at originalPosition every frame while no shake runs:
            // that would freeze the controller's head bob. The camera is put back once, when a shake ends.
            if (moved)
            {
                camera.LocalPosition = originalPosition;
                moved = false;
            }
            return;
        }
        camera.LocalPosition = originalPosition + InsideUnitSphere() * shake * Comodidad.Sacudida;
        moved = true;
        float decay = Time.DeltaTime * shakeStrength;
        shake = shake - decay <= decay * RoundingShare ? 0f : shake - decay;
        if (shake == 0f)
        {
            camera.LocalPosition = originalPosition;
            moved = false;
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
