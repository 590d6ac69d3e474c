using System.Numerics;
using Vellmire.Engine;
using Vellmire.Engine.Audio;
using Vellmire.Engine.Physics;
using Vellmire.Engine.Scheduling;
using Vellmire.Game.Flow;

namespace Vellmire.Game.Player;

public sealed partial class FirstPersonController
{
    /// <summary>
    /// One move of the capsule from this frame's input. It runs once per drawn frame with the frame's time
    /// rather than once per 50 Hz physics step: stepping the view at 50 Hz on a 60 or 30 Hz screen makes
    /// the picture judder, while a move per frame is smooth at any frame rate.
    /// </summary>
    private void Move()
    {
        float dt = Time.DeltaTime;
        float speed = GetInput();
        if (!m_onLadder && m_CharacterController is not null)
        {
            Vector3 desiredMove = AlongGround(Transform.Forward * m_Input.Y + Transform.Right * m_Input.X);
            m_MoveDir.X = desiredMove.X * speed;
            m_MoveDir.Z = desiredMove.Z * speed;
            if (m_CharacterController.IsGrounded)
            {
                m_MoveDir.Y = -m_StickToGroundForce;
                if (m_Jump)
                {
                    m_MoveDir.Y = m_JumpSpeed;
                    PlayJumpSound();
                    m_Jump = false;
                    m_Jumping = true;
                }
            }
            else
            {
                m_MoveDir += World.Physics.Gravity * m_GravityMultiplier * dt;
            }
            m_CollisionFlags = m_CharacterController.Move(m_MoveDir * dt);
            ProgressStepCycle(speed, dt);
        }
        UpdateCameraPosition(speed, dt);
        m_MouseLook.UpdateCursorLock(Input, Time);
    }

    /// <summary>
    /// The field-of-view kick under way. Only it is stopped when the run key changes: stopping every routine
    /// would also cut the landing dip short and leave the camera lowered until the next landing.
    /// </summary>
    private RoutineHandle fovKickRoutine;

    /// <summary>Reads the movement axes while the input gate is open (held axes count as zero once it shuts); returns the speed.</summary>
    private float GetInput()
    {
        if (GM.movePlayer)
        {
            horizontal = Input.GetAxis("Horizontal");
            vertical = Input.GetAxis("Vertical");
        }
        else
        {
            horizontal = 0f;
            vertical = 0f;
        }
        bool waswalking = m_IsWalking;
        bool runKey = runInput.Wanted(Input);
        m_IsWalking = !runKey;
        float speed = runKey && m_CanRun ? m_RunSpeed : m_WalkSpeed;
        m_Input = new Vector2(horizontal, vertical);
        if (m_Input.LengthSquared() > 1f)
        {
            m_Input = Vector2.Normalize(m_Input);
        }
        if (m_IsWalking != waswalking && UsaPatadaFov && Velocity.LengthSquared() > 0f)
        {
            StopRoutine(fovKickRoutine);
            fovKickRoutine = StartRoutine(!m_IsWalking ? m_FovKick.FOVKickUp(Time) : m_FovKick.FOVKickDown(Time));
        }
        return speed;
    }

    private float StrideFactor => m_IsWalking ? 1f : m_RunstepLenghten;

    private void ProgressStepCycle(float speed, float dt)
    {
        if (Velocity.LengthSquared() > 0f && (m_Input.X != 0f || m_Input.Y != 0f))
        {
            m_StepCycle += (Velocity.Length() + speed * StrideFactor) * dt;
        }
        if (!(m_StepCycle > m_NextStep))
        {
            return;
        }
        m_NextStep = m_StepCycle + m_StepInterval;
        PlayFootStepAudio();
    }

    /// <summary>
    /// A random footstep other than the last one: the clip played is swapped to the front of the list, where
    /// the next draw cannot reach it. A list of one clip plays that clip; an empty list plays nothing.
    /// </summary>
    private void PlayFootStepAudio()
    {
        if (!Grounded || m_AudioSource is null || m_FootstepSounds.Count == 0)
        {
            return;
        }
        if (m_FootstepSounds.Count == 1)
        {
            m_AudioSource.PlayOneShot(m_FootstepSounds[0], footstep_volume);
            return;
        }
        int n = World.Random.Range(1, m_FootstepSounds.Count);
        m_AudioSource.PlayOneShot(m_FootstepSounds[n], footstep_volume);
        (m_FootstepSounds[n], m_FootstepSounds[0]) = (m_FootstepSounds[0], m_FootstepSounds[n]);
    }

    private void UpdateCameraPosition(float speed, float dt)
    {
        if (!m_UseHeadBob || m_Camera is null)
        {
            return;
        }
        Transform camera = m_Camera.Transform;
        Vector3 newCameraPosition;
        if (Velocity.LengthSquared() > 0f && Grounded)
        {
            camera.LocalPosition = ConCabeceo(m_HeadBob.DoHeadBob(Velocity.Length() + speed * StrideFactor, dt));
            newCameraPosition = camera.LocalPosition;
            newCameraPosition.Y = camera.LocalPosition.Y - CaidaAterrizaje;
        }
        else
        {
            newCameraPosition = camera.LocalPosition;
            newCameraPosition.Y = m_OriginalCameraPosition.Y - CaidaAterrizaje;
        }
        camera.LocalPosition = newCameraPosition;
    }

    private void PlayLandingSound()
    {
        if (m_AudioSource is not null)
        {
            m_AudioSource.clip = m_LandSound;
            m_AudioSource.volume = jump_land_volume;
            m_AudioSource.Play();
        }
        m_NextStep = m_StepCycle + 0.5f;
    }

    private void PlayJumpSound()
    {
        if (m_AudioSource is not null)
        {
            m_AudioSource.clip = m_JumpSound;
            m_AudioSource.volume = jump_land_volume;
            m_AudioSource.Play();
        }
    }

    /// <summary>
    /// The desired move laid along the ground found by a sphere cast down from the capsule's centre. Only a
    /// walkable ground tilts it, and it keeps its length: the rounded contact at a ledge's edge faces almost
    /// sideways, and projecting on it shrank the move towards nothing, so the player could never step off.
    /// </summary>
    private Vector3 AlongGround(Vector3 desiredMove)
    {
        CharacterController capsule = m_CharacterController!;
        if (!World.Physics.SphereCast(Transform.Position, capsule.radius, -Vector3.UnitY, out RaycastHit hitInfo,
            capsule.height / 2f, PhysicsWorld.AllLayers, QueryTriggers.Ignore))
        {
            return desiredMove;
        }
        Vector3 normal = hitInfo.Normal;
        if (normal.Y < MathF.Cos(capsule.slopeLimitDegrees * MathF.PI / 180f))
        {
            return desiredMove;
        }
        Vector3 projected = desiredMove - normal * Vector3.Dot(desiredMove, normal);
        float length = projected.Length();
        return length > 1e-6f ? projected * (desiredMove.Length() / length) : desiredMove;
    }
}
