/*
 * Builds an enemy scene on top of a PlayerRig, whose world, player and stepping it shares. The
 * constructor assembles the enemy but leaves it switched off, so a test can still change settings
 * or add objects. Begin then starts the player, switches the enemy on and runs one frame. From
 * there a test places the player with PlayerAt or PlayerTo, advances time with Frame, Run or
 * RunUntil, and reads the exposed components.
 */
using System.Numerics;
using Vellmire.Engine;
using Vellmire.Engine.Animation;
using Vellmire.Engine.Audio;
using Vellmire.Engine.Navigation;
using Vellmire.Engine.Physics;
using Vellmire.Engine.Rendering;
using Vellmire.Game.SetPieces;
using Vellmire.Game.Tests.Flow;
using Vellmire.Game.Tests.Player;

namespace Vellmire.Game.Tests.SetPieces;

/// <summary>
/// An enemy on the player rig's floor: its agent, its animator with the enemy's parameters, a trigger body
/// for doors, its three sources and patrol points along a square 8 m on a side around the origin. The player
/// (with its hiding flag and a shake probe) starts 20 m away. Walking speed 2 to 2 (patrol 1), running 4.
/// </summary>
public sealed class EnemyRig
{
    /// <summary>
    /// The order is the patrol order, and neighbours are 8 m apart, the last and the first
    /// included.
    /// </summary>
    public static readonly Vector3[] Square = [new(-4f, 0f, -4f), new(4f, 0f, -4f), new(4f, 0f, 4f), new(-4f, 0f, 4f)];

    /// <summary>
    /// About 34 m from the first point of the square, well outside the chase distance of 10, so the
    /// enemy patrols until a test brings the player closer.
    /// </summary>
    public static readonly Vector3 FarAway = new(20f, PlayerRig.StandingY(0f), 20f);

    public EnemyRig(Vector3[]? points = null, Action<PlayerRig>? walls = null)
    {
        Player = new PlayerRig(FarAway, withHealth: true).WithGameManager();
        // Health lost to a blow stays lost, so a test can read the damage as 100 minus what is
        // left.
        Player.Health!.Regeneration = false;
        Hiding = Player.PlayerObject.AddComponent<ORV_Hiding>();
        Shakes = Player.PlayerObject.AddComponent<ShakeProbe>();
        // Walls go up before Begin runs the enemy's first frame, so it has to reckon with them
        // from its first path on.
        walls?.Invoke(Player);
        World world = Player.World;
        Root = world.CreateObject("Enemy");
        // Stays off until Begin, which leaves a test room to set up doors or change the enemy
        // before it starts.
        Root.SetActive(false);
        // Standing on the first point already, the enemy makes the second one the goal of its
        // first real leg.
        Root.Transform.Position = (points ?? Square)[0];
        Agent = Root.AddComponent<NavAgent>();
        Agent.acceleration = 40f;
        Agent.angularSpeed = 720f;
        Root.AddComponent<Rigidbody>().isKinematic = true;
        BoxCollider body = Root.AddComponent<BoxCollider>();
        body.isTrigger = true;
        // With a depth of 1.2 this reaches from 0.3 m behind the enemy to 0.9 m ahead, so it
        // touches a door's trigger before the enemy stands in it.
        body.center = new Vector3(0f, 1f, 0.3f);
        body.size = new Vector3(0.8f, 2f, 1.2f);
        Animator = Root.AddComponent<Animator>();
        Animator.controller = new AnimatorController()
            .AddParameter("isChasing", AnimatorParameterType.Bool)
            .AddParameter("Run", AnimatorParameterType.Bool)
            .AddParameter("MovingAttack", AnimatorParameterType.Bool)
            .AddParameter("Attack", AnimatorParameterType.Bool)
            .AddParameter("AttackType", AnimatorParameterType.Float)
            .AddState("Idle");
        Render = world.CreateObject("Body", Root.Transform).AddComponent<SkinnedMeshRenderer>();
        Enemy = Root.AddComponent<ORV_Enemy>();
        Enemy.render = Render;
        Enemy.matActivado = Awake;
        Enemy.matDesactivado = Asleep;
        Render.sharedMaterial = Awake;
        // Equal bounds leave a single possible speed, so tests can compare walking and running
        // speeds exactly.
        Enemy.minSpeed = Enemy.maxSpeed = 2f;
        Enemy.minRunSpeed = Enemy.maxRunSpeed = 4f;
        // A chased player farther off than this is run after, a nearer one is walked up to; beyond
        // chaseDistance there is no chase.
        Enemy.runDistance = 6f;
        Enemy.chaseDistance = 10f;
        Enemy.MinDamage = 20f;
        Enemy.MaxDamage = 30f;
        Enemy.HitShakeValue = 0.3f;
        Enemy.attackAS = Source("Attack");
        Enemy.spottedAS = Source("Spotted");
        Enemy.musicAS = Source("Music");
        Enemy.attackSounds = [Cry];
        Enemy.Punching = [Blow];
        Enemy.spottedSounds = [Spotted];
        Enemy.musicSounds = [Music];
        Enemy.attackVolume = 0.8f;
        Enemy.spottedVolume = 0.9f;
        // The ceiling for the chase music. The enemy changes this field itself, to 0 on patrol and
        // back to 0.6 in a chase.
        Enemy.maxVolume = 0.6f;
        foreach (Vector3 p in points ?? Square)
        {
            SceneObject point = world.CreateObject("Point");
            point.Transform.Position = p;
            Enemy.points.Add(point.Transform);
        }
    }

    public PlayerRig Player { get; }

    public World World => Player.World;

    public ORV_Hiding Hiding { get; }

    public ShakeProbe Shakes { get; }

    public SceneObject Root { get; }

    public NavAgent Agent { get; }

    public Animator Animator { get; }

    public SkinnedMeshRenderer Render { get; }

    public ORV_Enemy Enemy { get; }

    public Material Awake { get; } = new();

    public Material Asleep { get; } = new();

    /// <summary>
    /// The clips and materials are property initialisers, which run before the constructor body, so
    /// they exist when it hands them to the enemy.
    /// </summary>
    public AudioClip Cry { get; } = PlayerRig.Clip(1f);

    public AudioClip Blow { get; } = PlayerRig.Clip(1f);

    public AudioClip Spotted { get; } = PlayerRig.Clip(3f);

    public AudioClip Music { get; } = PlayerRig.Clip(5f);

    public Vector3 Position => Root.Transform.Position;

    /// <summary>Horizontal distance between the enemy and the player.</summary>
    public float Distance
    {
        get
        {
            Vector3 d = Player.Position - Position;
            // Height is dropped because the player's position lies at standing height and the
            // enemy's at the floor.
            d.Y = 0f;
            return d.Length();
        }
    }

    public EnemyRig Begin()
    {
        Player.Begin();
        Root.SetActive(true);
        Frame();
        return this;
    }

    /// <summary>Puts the player <paramref name="metres"/> in front of the enemy, standing still.</summary>
    public void PlayerAt(float metres)
    {
        // Uses the enemy's place and facing at the moment of the call. The gap changes as soon as
        // the enemy walks on, so a test that needs it constant must call this every frame.
        Vector3 at = Position + Root.Transform.Forward * metres;
        Player.PlayerObject.Transform.Position = new Vector3(at.X, PlayerRig.StandingY(0f), at.Z);
    }

    public void PlayerTo(Vector3 at) => Player.PlayerObject.Transform.Position = new Vector3(at.X, PlayerRig.StandingY(0f), at.Z);

    public void Frame() => World.Step(1f / 60f);

    public void Run(double seconds) => Player.Run(seconds);

    public bool RunUntil(Func<bool> done, double seconds) => Player.RunUntil(done, seconds);

    private AudioSource Source(string name)
    {
        AudioSource source = World.CreateObject(name, Root.Transform).AddComponent<AudioSource>();
        source.playOnAwake = false;
        // Silent at first, so a volume read later is one the enemy has set.
        source.volume = 0f;
        return source;
    }
}
