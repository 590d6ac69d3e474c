using System.Numerics;
using Vellmire.Engine;
using Vellmire.Game.Flow;

namespace Vellmire.Game.Player;

/// <summary>Turns the body left and right and the camera up and down from the look axes, and keeps the cursor locked.</summary>
public sealed class MouseLook
{
    public float XSensitivity = 2f;
    public float YSensitivity = 2f;
    public bool clampVerticalRotation = true;
    public float MinimumX = -90f;
    public float MaximumX = 90f;
    public bool smooth;
    public float smoothTime = 5f;
    public bool lockCursor = true;

    private float yRot;
    private float xRot;
    private Quaternion m_CharacterTargetRot = Quaternion.Identity;
    private Quaternion m_CameraTargetRot = Quaternion.Identity;
    private bool m_cursorIsLocked = true;

    public void Init(Transform character, Transform? camera)
    {
        m_CharacterTargetRot = character.LocalRotation;
        m_CameraTargetRot = camera?.LocalRotation ?? Quaternion.Identity;
    }

    /// <summary>One look step: yaw on the body, pitch on the camera, both held while the input gate is shut.</summary>
    public void LookRotation(Transform character, Transform? camera, Input input, Time time)
    {
        if (GM.movePlayer)
        {
            yRot = input.GetAxis("Mouse X") * XSensitivity * GM.Sensibilidad * LookOptions.Horizontal;
            xRot = input.GetAxis("Mouse Y") * YSensitivity * GM.Sensibilidad * LookOptions.Vertical;
        }
        else
        {
            yRot = 0f;
            xRot = 0f;
        }
        m_CharacterTargetRot *= EulerAngles.ToQuaternion(new Vector3(0f, yRot, 0f));
        m_CameraTargetRot *= EulerAngles.ToQuaternion(new Vector3(-xRot, 0f, 0f));
        if (clampVerticalRotation)
        {
            m_CameraTargetRot = ClampRotationAroundXAxis(m_CameraTargetRot);
        }
        if (smooth)
        {
            float t = Math.Clamp(smoothTime * time.DeltaTime, 0f, 1f);
            character.LocalRotation = Quaternion.Slerp(character.LocalRotation, m_CharacterTargetRot, t);
            if (camera is not null)
            {
                camera.LocalRotation = Quaternion.Slerp(camera.LocalRotation, m_CameraTargetRot, t);
            }
        }
        else
        {
            character.LocalRotation = m_CharacterTargetRot;
            if (camera is not null)
            {
                camera.LocalRotation = m_CameraTargetRot;
            }
        }
        UpdateCursorLock(input, time);
    }

    /// <summary>
    /// The pause key released frees the cursor, the use key released locks it again; both in one frame end locked.
    /// While time stands still (the pause screen) the cursor is left to the menus, so clicking their
    /// buttons does not lock it away.
    /// </summary>
    public void UpdateCursorLock(Input input, Time time)
    {
        if (lockCursor && time.TimeScale > 0f)
        {
            InternalLockUpdate(input);
        }
    }

    private void InternalLockUpdate(Input input)
    {
        if (input.Actions.Up(GameActions.Pause))
        {
            m_cursorIsLocked = false;
        }
        if (input.Actions.Up(GameActions.Use))
        {
            m_cursorIsLocked = true;
        }
        input.CursorLocked = m_cursorIsLocked;
        input.CursorVisible = !m_cursorIsLocked;
    }

    private Quaternion ClampRotationAroundXAxis(Quaternion q)
    {
        q = new Quaternion(q.X / q.W, q.Y / q.W, q.Z / q.W, 1f);
        float angleX = 2f * MathF.Atan(q.X) * 180f / MathF.PI;
        angleX = Math.Clamp(angleX, MinimumX, MaximumX);
        q.X = MathF.Tan(0.5f * angleX * MathF.PI / 180f);
        return Quaternion.Normalize(q);
    }
}
