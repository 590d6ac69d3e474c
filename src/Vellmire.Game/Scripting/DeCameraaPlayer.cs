using System.Numerics;
using Vellmire.Engine;
using Vellmire.Game.Flow;

namespace Vellmire.Game.Scripting;

/// <summary>
/// The opening flight: a cinematic camera flies into the player's view and hands control over once it
/// has arrived and the game clock has reached <see cref="tiempoCambio"/>. Until then the player cannot
/// move, the crosshair and touch controls are hidden and escape does not pause.
/// </summary>
public sealed class DeCameraaPlayer : Component
{
    public SceneObject? posicionCamera;
    public SceneObject? cameraHospital;
    public SceneObject? controlMobil;
    public float speed = 1f;
    public float speedRotacion = 2f;
    public bool inicio;
    public float tiempoCambio = 12f;
    public float tiempo;

    protected override void Start()
    {
        controlMobil?.SetActive(false);
        GM.movePlayer = false;
        GM.gm?.Crosshair?.SetActive(false);
        Control_Puasa.pausa = false;
        if (posicionCamera == null || cameraHospital == null)
        {
            Log.Error($"{this}: 'posicionCamera' or 'cameraHospital' is not set");
        }
    }

    /// <summary>Until the handover nothing else may bring the crosshair or the pause back.</summary>
    protected override void LateUpdate()
    {
        GM.gm?.Crosshair?.SetActive(false);
        Control_Puasa.pausa = false;
    }

    protected override void Update()
    {
        if (!inicio || posicionCamera == null || cameraHospital == null)
        {
            return;
        }
        Transform camera = cameraHospital.Transform;
        Transform target = posicionCamera.Transform;
        camera.Position = MoveTowards(camera.Position, target.Position, speed * Time.DeltaTime);
        camera.Rotation = Quaternion.Slerp(camera.Rotation, target.Rotation, Math.Clamp(speedRotacion * Time.DeltaTime, 0f, 1f));
        float clock = (float)Time.GameTime;
        if (camera.Position == target.Position && clock >= tiempoCambio)
        {
            CambioDeCamera();
        }
        tiempo = clock;
    }

    public void InicioTransicion() => inicio = true;

    public void CambioDeCamera()
    {
        if (GM.gm != null && GM.gm.plataforma == GM.Platform.Android)
        {
            controlMobil?.SetActive(true);
        }
        GM.gm?.Crosshair?.SetActive(true);
        GM.movePlayer = true;
        Control_Puasa.pausa = true;
        Destroy(SceneObject);
    }

    private static Vector3 MoveTowards(Vector3 from, Vector3 to, float step)
    {
        Vector3 left = to - from;
        float distance = left.Length();
        return distance <= step || distance == 0f ? to : from + left / distance * step;
    }
}
