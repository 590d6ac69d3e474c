using System.Numerics;
using Vellmire.Engine;
using Vellmire.Engine.Rendering;
using Vellmire.Game.Flow;

namespace Vellmire.Game.Interaction;

/// <summary>
/// The examine viewer near the camera, enabled exactly while the player examines: it lights the held object,
/// hides the crosshair, shows the object facing the viewer turned 20 degrees, and turns it with the look axes
/// about the viewer's own up and right directions.
/// </summary>
public sealed class ORV_ExamineRotation : Component
{
    public const float FacingYawDegrees = 20f;

    public Transform? target;
    public float speedy;
    public float speedx;
    public SceneObject? lightExamine;

    private float rootx;
    private float rooty;
    private bool on;

    protected override void OnEnable()
    {
        on = true;
        lightExamine?.SetActive(true);
        GM.gm?.Crosshair?.SetActive(false);
    }

    protected override void OnDisable()
    {
        lightExamine?.SetActive(false);
        GM.gm?.Crosshair?.SetActive(true);
        if (target != null)
        {
            SetTargetRendererOn();
        }
    }

    protected override void Update()
    {
        if (target == null)
        {
            return;
        }
        if (on)
        {
            target.LookAt(Transform.Position, Vector3.UnitY);
            target.EulerAngles += new Vector3(0f, FacingYawDegrees, 0f);
            on = false;
            SetTargetRendererOn();
        }
        rooty = Input.GetAxis("Mouse Y") * speedy;
        rootx = Input.GetAxis("Mouse X") * speedx;
        TurnInWorld(Transform.Up, -rootx);
        TurnInWorld(Transform.Right, rooty);
    }

    private void TurnInWorld(Vector3 axis, float degrees)
    {
        if (degrees != 0f)
        {
            target!.Rotation = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degrees * MathF.PI / 180f) * target.Rotation;
        }
    }

    private void SetTargetRendererOn()
    {
        MeshRenderer? renderer = target!.SceneObject.GetComponent<MeshRenderer>();
        if (renderer != null)
        {
            renderer.Enabled = true;
        }
    }
}
