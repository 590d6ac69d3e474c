/*
 * Assembles a playable first-person character, its floor and a headless world in code, so tests
 * can advance time by hand. The constructor wires up the objects while the player is still
 * inactive, WithGameManager can add a manager that points back at the same player and camera, and
 * Begin switches the player on and steps once. From then on a test changes Keys, moves time with
 * Run or RunUntil, and reads the results from the exposed components and the log. Static state is
 * reset on construction, so a second rig in the same test also clears whatever statics the first
 * one had set.
 */
using System.Numerics;
using Vellmire.Engine;
using Vellmire.Engine.Assets;
using Vellmire.Engine.Audio;
using Vellmire.Engine.Devices;
using Vellmire.Engine.Diagnostics;
using Vellmire.Engine.Physics;
using Vellmire.Engine.Rendering;
using Vellmire.Game.Flow;
using Vellmire.Game.Menus;
using Vellmire.Game.Player;

namespace Vellmire.Game.Tests.Player;

/// <summary>
/// A player built in code as the prefab builds it (capsule, body, sound, health, controller, the camera
/// under its two tilt transforms), standing on a floor, driven by scripted input. Resets the statics.
/// </summary>
public sealed class PlayerRig
{
    public const float CapsuleHeight = 1.8f;
    public const float CapsuleRadius = 0.35f;

    public PlayerRig(Vector3? start = null, bool withHealth = true, string floorTag = SceneObject.Untagged, GM.Platform platform = GM.Platform.PC, AssetCatalog? assets = null)
    {
        // Comes before the world is created, so static values left by an earlier test cannot reach
        // the components built below.
        GameStatics.Reset();
        // Keys, LogSink and Devices come from property initializers, which run before this
        // constructor body, so they already exist here. The fixed seed makes the world's random
        // draws start the same way in each test.
        World = new World(new WorldOptions
        {
            InputSource = Keys,
            Log = new Log(LogSink),
            Devices = Devices,
            Platform = TestPlatform.Device(platform),
            RandomSeed = 7,
            Assets = assets,
        });
        // A box one unit high centred at -0.5 has its top face at y = 0, the ground level that the
        // default start position relies on.
        Floor = Box("Floor", new Vector3(0f, -0.5f, 0f), new Vector3(60f, 1f, 60f));
        Floor.Tag = floorTag;

        PlayerObject = World.CreateObject("Player");
        PlayerObject.Tag = ORV_PlayerHealth.PlayerTag;
        // Stays inactive until Begin, so components are added and their fields filled in before
        // the object is switched on.
        PlayerObject.SetActive(false);
        // The position is the capsule's centre, not its feet: with no start given, 1.8 / 2 = 0.9
        // puts the feet exactly on the floor at y = 0.
        PlayerObject.Transform.Position = start ?? new Vector3(0f, CapsuleHeight / 2f, 0f);
        Capsule = PlayerObject.AddComponent<CharacterController>();
        Capsule.height = CapsuleHeight;
        Capsule.radius = CapsuleRadius;
        Capsule.stepOffset = 0.35f;
        Body = PlayerObject.AddComponent<Rigidbody>();
        Body.isKinematic = true;
        Sound = PlayerObject.AddComponent<AudioSource>();
        Sound.playOnAwake = false;
        // Without health both Health and Hurts stay null, so tests that pass false must not read
        // them.
        if (withHealth)
        {
            Health = PlayerObject.AddComponent<ORV_PlayerHealth>();
            Health.FallingDamageMultiplier = 10f;
            Hurts = World.CreateObject("Hurts", PlayerObject.Transform).AddComponent<AudioSource>();
            Hurts.playOnAwake = false;
            Health.Hurts_audioSource = Hurts;
            Health.HurtsSounds = [Clip(0.5f), Clip(0.5f)];
            Health.Hurts_volume = 0.9f;
        }
        Controller = PlayerObject.AddComponent<FirstPersonController>();
        Controller.m_WalkSpeed = 3f;
        Controller.m_RunSpeed = 5.5f;
        Controller.m_RunstepLenghten = 0.7f;
        Controller.m_StickToGroundForce = 10f;
        Controller.m_GravityMultiplier = 2f;
        Controller.m_StepInterval = 3f;
        Controller.m_UseHeadBob = true;
        Controller.m_UseFovKick = true;
        Controller.footstep_volume = 0.5f;
        Controller.jump_land_volume = 0.6f;
        Controller.CanRun = true;

        // The nesting order matters: FallEffect carries the camera and the camera carries
        // FallEffectItem, so a tilt of the first moves the view and a tilt of the second moves
        // only what hangs below the camera. At the default start FallEffect sits at 0.9 + 0.7 =
        // 1.6 above the floor.
        FallEffect = World.CreateObject("FallEffect", PlayerObject.Transform).Transform;
        FallEffect.LocalPosition = new Vector3(0f, 0.7f, 0f);
        SceneObject camera = World.CreateObject("MainCamera", FallEffect);
        camera.Tag = Camera.MainCameraTag;
        Camera = camera.AddComponent<Camera>();
        FallEffectItem = World.CreateObject("FallEffectItem", camera.Transform).Transform;
        Controller.fallEffect = FallEffect;
        Controller.fallEffectItem = FallEffectItem;
    }

    public World World { get; }

    public ScriptedInput Keys { get; } = new();

    public MemoryLogSink LogSink { get; } = new();

    public HeadlessDeviceServices Devices { get; } = new();

    /// <summary>
    /// Null until WithGameManager has been called.
    /// </summary>
    public GM? Manager { get; private set; }

    public SceneObject Floor { get; }

    public SceneObject PlayerObject { get; }

    public CharacterController Capsule { get; }

    public Rigidbody Body { get; }

    public AudioSource Sound { get; }

    public ORV_PlayerHealth? Health { get; }

    public AudioSource? Hurts { get; }

    public FirstPersonController Controller { get; }

    public Camera Camera { get; }

    public Transform FallEffect { get; }

    public Transform FallEffectItem { get; }

    public Vector3 Position => PlayerObject.Transform.Position;

    /// <summary>
    /// Adds a game manager in game mode whose player and player camera are this rig's, with its pause
    /// controller running (so camera shakes play).
    /// </summary>
    public PlayerRig WithGameManager(int vibracion = 1)
    {
        // Stored before the manager is created, so the value is in place for anything that reads
        // it while the manager starts up.
        World.Preferences.SetInt("Vibracion", vibracion);
        SceneObject manager = World.CreateObject("Game Manager");
        // Built inactive like the player, so the mode, camera and player references are set before
        // the manager is switched on.
        manager.SetActive(false);
        manager.AddComponent<Control_Puasa>();
        manager.AddComponent<AudioMENU>();
        Manager = manager.AddComponent<GM>();
        Manager.ModoGame = GM.Modo.Game;
        Manager.cameraPlayer = Camera;
        Manager.player = PlayerObject.Transform;
        manager.SetActive(true);
        return this;
    }

    /// <summary>Height of the capsule's centre when it stands on ground at <paramref name="groundY"/>.</summary>
    public static float StandingY(float groundY) => groundY + CapsuleHeight / 2f;

    public IEnumerable<string> Errors => LogSink.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Line);

    /// <summary>Switches the player on and runs a first frame.</summary>
    public PlayerRig Begin(float frameSeconds = 1f / 60f)
    {
        PlayerObject.SetActive(true);
        World.Step(frameSeconds);
        return this;
    }

    /// <summary>
    /// The centre is the middle of the box, not its base, and the size is full edge lengths given
    /// to the collider, leaving the transform's scale alone. A null rotation means axis-aligned.
    /// </summary>
    public SceneObject Box(string name, Vector3 center, Vector3 size, Vector3? eulerDegrees = null, bool trigger = false)
    {
        SceneObject box = World.CreateObject(name);
        box.Transform.Position = center;
        box.Transform.EulerAngles = eulerDegrees ?? Vector3.Zero;
        BoxCollider collider = box.AddComponent<BoxCollider>();
        collider.size = size;
        collider.isTrigger = trigger;
        return box;
    }

    /// <summary>Runs as many frames as fill <paramref name="seconds"/> (of real time: the frames run also while time stands still).</summary>
    public void Run(double seconds, float frameSeconds = 1f / 60f)
    {
        // Rounding absorbs float error: 1f / 60f is slightly more than a sixtieth, so one second
        // divides to about 59.999997, which truncation would turn into 59 frames instead of 60.
        long frames = (long)Math.Round(seconds / frameSeconds);
        for (long i = 0; i < frames; i++)
        {
            World.Step(frameSeconds);
        }
    }

    /// <summary>Runs frames until <paramref name="done"/> holds or <paramref name="maxSeconds"/> of frames have run; true if it held.</summary>
    public bool RunUntil(Func<bool> done, double maxSeconds, float frameSeconds = 1f / 60f)
    {
        long frames = (long)Math.Round(maxSeconds / frameSeconds);
        // The condition is tested before each step and once more after the last one. If it already
        // holds no frame runs, and with zero seconds it is still tested once.
        for (long i = 0; !done(); i++)
        {
            if (i >= frames)
            {
                return false;
            }
            World.Step(frameSeconds);
        }
        return true;
    }

    /// <summary>
    /// The samples are all zero, so the clip is silent. Their number is seconds times 1000, cut
    /// down to a whole number: 0.5 gives 500.
    /// </summary>
    public static AudioClip Clip(float seconds) => new(new float[(int)(seconds * 1000)], 1, 1000);
}
