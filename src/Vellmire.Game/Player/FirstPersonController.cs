using System.Numerics;
using Vellmire.Engine;
using Vellmire.Engine.Audio;
using Vellmire.Engine.Physics;
using Vellmire.Engine.Rendering;
using Vellmire.Game.Flow;

namespace Vellmire.Game.Player;

/// <summary>
/// The player's movement and look; the game manager enables and disables it as a whole. Walks and runs from
/// the movement axes (gated by <see cref="GM.movePlayer"/>), climbs volumes tagged "Ladder", measures falls
/// and hurts the player after a long one, tilts the view on landing, bobs the camera and plays its steps.
/// </summary>
public sealed partial class FirstPersonController : Component
{
    public const string LadderTag = "Ladder";

    private bool m_IsWalking;
    private readonly RunInput runInput = new();
    public float m_JumpSpeed;
    public float m_WalkSpeed;
    public float m_RunSpeed;
    private readonly float climbSpeed = 3f;
    private readonly float climbRate = 0.5f;
    private readonly float climbDownThreshold = -0.4f;
    public float m_RunstepLenghten;
    public float m_StickToGroundForce;
    public float m_GravityMultiplier;
    public MouseLook m_MouseLook = new();
    public bool m_UseFovKick;
    public FovKick m_FovKick = new();
    public bool m_UseHeadBob;
    public CurveControlledBob m_HeadBob = new();
    public LerpControlledBob m_JumpBob = new();
    public float m_StepInterval;
    public List<AudioClip> m_FootstepSounds = new();
    public List<AudioClip> m_LadderSounds = new();
    public float footstep_volume;
    public float jump_land_volume;
    public AudioClip? m_JumpSound;
    public AudioClip? m_LandSound;
    private Camera? m_Camera;
    private bool m_Jump;
    private Vector2 m_Input;
    private Vector3 m_MoveDir;
    private CharacterController? m_CharacterController;
    private CollisionFlags m_CollisionFlags;
    private bool m_PreviouslyGrounded;
    private Vector3 m_OriginalCameraPosition;
    private float m_StepCycle;
    private float m_NextStep;
    private bool m_Jumping;
    private AudioSource? m_AudioSource;
    public bool isRunning;
    public bool m_CanRun;
    private float fallDistance;
    public bool falling;
    private bool applyDam = true;
    private float fallingDamageThreshold;
    private float fallDamageMultiplier;
    private Vector3 currentPosition;
    private Vector3 lastPosition;
    private float highestPoint;
    private readonly float normalFDTreshold = 5f;
    private ORV_PlayerHealth? healthScript;
    public Transform? fallEffect;
    public Transform? fallEffectItem;
    public bool m_onLadder;
    private bool useLadder = true;
    private readonly Vector3 climbDirection = Vector3.UnitY;
    private Vector3 lateralMove;
    private Vector3 ladderMovement;
    private Rigidbody? rigbody;
    private float CamRot;
    private double playTime;
    private float horizontal;
    private float vertical;

    /// <summary>Running is allowed (the ground grants it, exhaustion and ladders take it away).</summary>
    public bool CanRun
    {
        get => m_CanRun;
        set => m_CanRun = value;
    }

    /// <summary>The capsule's velocity from its last move.</summary>
    public Vector3 Velocity => m_CharacterController?.Velocity ?? Vector3.Zero;

    private bool Grounded => m_CharacterController is not null && m_CharacterController.IsGrounded;

    protected override void Start()
    {
        rigbody = GetComponent<Rigidbody>();
        m_CharacterController = GetComponent<CharacterController>();
        m_AudioSource = GetComponent<AudioSource>();
        m_Camera = PlayerCamera.Of(this);
        m_OriginalCameraPosition = m_Camera?.Transform.LocalPosition ?? Vector3.Zero;
        AplicarCampoVision();
        m_FovKick.Setup(m_Camera);
        m_HeadBob.Setup(m_Camera, m_StepInterval);
        m_StepCycle = 0f;
        m_NextStep = 0f;
        m_Jumping = false;
        m_MouseLook.Init(Transform, m_Camera?.Transform);
        healthScript = GetComponent<ORV_PlayerHealth>();
        fallDamageMultiplier = healthScript?.FallingDamageMultiplier ?? 0f;
        currentPosition = Transform.Position;
        lastPosition = currentPosition;
        groundLevel = currentPosition.Y - CentreAboveFeet();
    }

    /// <summary>
    /// The move runs first, once per frame by the frame's time (see <see cref="Move"/>), then the frame's
    /// steps: running permission, falls, running state, look, landing, rigid body and ladder.
    /// </summary>
    protected override void Update()
    {
        SeguirComodidad();
        runInput.Update(Input, GM.movePlayer && (Input.GetAxis("Horizontal") != 0f || Input.GetAxis("Vertical") != 0f));
        if (Time.DeltaTime > 0f)
        {
            Move();
        }
        bool grounded = Grounded;
        if (m_onLadder || falling)
        {
            m_CanRun = false;
            isRunning = false;
        }
        else if (!m_CanRun)
        {
            isRunning = false;
        }
        TrackFall(grounded);
        UpdateRunning();
        m_MouseLook.LookRotation(Transform, m_Camera?.Transform, Input, Time);
        if (!m_PreviouslyGrounded && grounded && !m_onLadder)
        {
            StartRoutine(m_JumpBob.DoBobCycle(Time));
            PlayLandingSound();
            m_MoveDir.Y = 0f;
            m_Jumping = false;
        }
        if (!grounded && !m_Jumping && m_PreviouslyGrounded)
        {
            m_MoveDir.Y = 0f;
        }
        m_PreviouslyGrounded = grounded;
        if (rigbody is not null)
        {
            rigbody.useGravity = !m_onLadder;
            rigbody.isKinematic = true;
        }
        if (m_onLadder)
        {
            LadderStep();
        }
    }

    protected override void LateUpdate() => lastPosition = currentPosition;

    /// <summary>Running needs movement, the run key and permission; standing still or letting go ends it.</summary>
    private void UpdateRunning()
    {
        float speedSquared = Velocity.LengthSquared();
        bool runKey = runInput.Wanted(Input);
        if (speedSquared > 0f && runKey && m_CanRun)
        {
            isRunning = true;
        }
        if (speedSquared == 0f)
        {
            isRunning = false;
        }
        if (speedSquared > 0f && !runKey)
        {
            isRunning = false;
        }
    }

    /// <summary>Pushes loose bodies the capsule walks into, but not what it merely stands on.</summary>
    protected override void OnControllerColliderHit(ControllerHit hit)
    {
        if (m_CollisionFlags == CollisionFlags.Below)
        {
            return;
        }
        Rigidbody? body = hit.Rigidbody;
        if (body is null || body.isKinematic || m_CharacterController is null)
        {
            return;
        }
        body.AddForceAtPosition(m_CharacterController.Velocity * 0.1f, hit.Point, ForceMode.Impulse);
    }
}
