using System.Numerics;
using Vellmire.Engine;
using Vellmire.Engine.Animation;
using Vellmire.Engine.Audio;
using Vellmire.Engine.Navigation;
using Vellmire.Game.Flow;
using Vellmire.Game.SetPieces;
using Vellmire.Game.Tests.Flow;
using Vellmire.Game.Tests.Player;

namespace Vellmire.Game.Tests.SetPieces;

/// <summary>
/// The witch on the player rig's floor: her agent (3 m/s), an animator with her bools "Walk" and "Attack",
/// her pivot at the player's height, her audio source holding the scream, blows of 10 to 20. The player (with a shake probe and the game
/// manager) stands still where a test puts him, on a phone so blows vibrate; the mix is heard by <see cref="Ear"/>.
/// </summary>
public sealed class WitchRig
{
    public WitchRig(Vector3? witchAt = null)
    {
        Player = new PlayerRig(new Vector3(0f, PlayerRig.StandingY(0f), 12f), withHealth: true, platform: GM.Platform.Android).WithGameManager();
        Player.Health!.Regeneration = false;
        Shakes = Player.PlayerObject.AddComponent<ShakeProbe>();
        World.GetSystem<AudioSystem>().Output = Ear;
        Root = World.CreateObject("Bruja");
        Root.SetActive(false);
        Root.Transform.Position = witchAt ?? new Vector3(0f, PlayerRig.StandingY(0f), 0f);
        Agent = Root.AddComponent<NavAgent>();
        Agent.baseOffset = PlayerRig.StandingY(0f);
        Agent.speed = 3f;
        Agent.acceleration = 40f;
        Agent.angularSpeed = 720f;
        Animator = Root.AddComponent<Animator>();
        Animator.controller = new AnimatorController()
            .AddParameter("Walk", AnimatorParameterType.Bool)
            .AddParameter("Attack", AnimatorParameterType.Bool)
            .AddState("Idle");
        Voice = Root.AddComponent<AudioSource>();
        Voice.playOnAwake = false;
        Voice.clip = Scream;
        Witch = Root.AddComponent<Bruja>();
        Witch.Punching = [Blow];
        Witch.pisadas = [Step];
        Witch.disaparecer = Vanish;
        Witch.MinDamage = 10f;
        Witch.MaxDamage = 20f;
    }

    public PlayerRig Player { get; }

    public World World => Player.World;

    public ShakeProbe Shakes { get; }

    public LastSampleSink Ear { get; } = new();

    public SceneObject Root { get; }

    public NavAgent Agent { get; }

    public Animator Animator { get; }

    public AudioSource Voice { get; }

    public Bruja Witch { get; }

    public AudioClip Scream { get; } = SetPieceRig.Tone(0.1f, 3f);

    public AudioClip Blow { get; } = PlayerRig.Clip(0.5f);

    public AudioClip Step { get; } = PlayerRig.Clip(0.3f);

    /// <summary>A steady level, so the mix says whether it sounds and how near.</summary>
    public AudioClip Vanish { get; } = SetPieceRig.Tone(0.5f, 2f);

    public Vector3 Position => Root.Transform.Position;

    public float Health => Player.Health!.Health;

    /// <summary>Switches the player and then the witch on; her first frame runs.</summary>
    public WitchRig Begin()
    {
        Player.Begin();
        Root.SetActive(true);
        Frame();
        return this;
    }

    /// <summary>Puts the player <paramref name="metres"/> from the witch along +z; her pivot stands at the height of his, so the distance is flat.</summary>
    public void PlayerAt(float metres) => Player.PlayerObject.Transform.Position = Position + new Vector3(0f, 0f, metres);

    public void Frame() => World.Step(1f / 60f);

    public void Run(double seconds) => Player.Run(seconds);

    public bool RunUntil(Func<bool> done, double seconds) => Player.RunUntil(done, seconds);
}
