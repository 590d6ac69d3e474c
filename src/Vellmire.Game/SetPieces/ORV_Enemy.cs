/*
 * Steers an enemy between patrol, chase and attack. Start finds the agent, animator and player;
 * Update then measures the distance to the player each frame and hands over to Patrol or Chase,
 * which set the agent's target, the animator flags and maxVolume, the level the music fades
 * toward. The choice rests on PlayerAlive as left by the previous Update, so the first frame only
 * measures and Start's destination stands. A disabled agent is itself a state: it sends Update to
 * Chase, the step that enables the agent again. ActivarEnemigo switches the behaviour on or off
 * from outside.
 */
using System.Numerics;
using Vellmire.Engine;
using Vellmire.Engine.Animation;
using Vellmire.Engine.Audio;
using Vellmire.Engine.Navigation;
using Vellmire.Engine.Physics;
using Vellmire.Engine.Rendering;
using Vellmire.Game.Flow;
using Vellmire.Game.Interaction;

namespace Vellmire.Game.SetPieces;

/// <summary>
/// The kit's enemy: walks its patrol points in a loop on its navigation agent, chases a player who comes
/// within <see cref="chaseDistance"/> unless they hide, attacks from <see cref="stoppingDistance"/>, hurts
/// on the blow frame of its attack clips, opens the free doors named "DoorAI" it walks into, and plays a
/// spotted cry once, attack sounds and chase music that fades in and out. A patrol point it cannot reach
/// counts as reached where its way there ends.
/// </summary>
public sealed partial class ORV_Enemy : Component
{
    public const string DoorTriggerName = "DoorAI";

    private const float ArrivedDistance = 0.5f;
    private const float BlowReach = 2f;

    public Material? matActivado;
    public Material? matDesactivado;
    public SkinnedMeshRenderer? render;
    private NavAgent? nav;
    private Transform? player;
    private Animator? controller;
    public float minSpeed;
    public float maxSpeed;
    public float minRunSpeed;
    public float maxRunSpeed;
    public float stoppingDistance = 1.8f;
    public float attackRange = 2.8f;
    public float runDistance;
    public float chaseDistance;
    private float distance;
    private bool run;
    private bool PlayerAlive;
    public List<Transform?> points = new();
    private int destPoint;
    private bool followingPlayer;
    private bool playerHidden;
    private ORV_Hiding? hideScript;
    public float MinDamage;
    public float MaxDamage;
    public float HitShakeValue;
    public List<AudioClip?> attackSounds = new();
    public List<AudioClip?> Punching = new();
    public AudioSource? attackAS;
    public float attackVolume;
    public List<AudioClip?> spottedSounds = new();
    public AudioSource? spottedAS;
    public float spottedVolume;
    private bool playSpotted;
    private bool spottedPlayed;
    public List<AudioClip?> musicSounds = new();
    public AudioSource? musicAS;
    public float maxVolume;
    /// <summary>
    /// Keeps the configured music level, because maxVolume itself is overwritten with 0 on patrol
    /// and has to be restored when a chase begins.
    /// </summary>
    private float maxVolume2;

    /// <summary>True while it chases (or stands over) the player.</summary>
    public bool FollowingPlayer => followingPlayer;

    /// <summary>The patrol point it will head for after the current one.</summary>
    public int DestPoint => destPoint;

    /// <summary>
    /// The cached transform is set once in Start and stays non-null after the player is gone, so
    /// the object's own state is tested too.
    /// </summary>
    private bool PlayerPresent => player is not null && player.SceneObject.IsAlive;

    /// <summary>
    /// Switching off is refused during a chase, with no sign to the caller except FollowingPlayer.
    /// Switching on leaves the agent disabled, so the next Update takes the chase branch, and Chase
    /// enables the agent if the player is at least stoppingDistance away.
    /// </summary>
    public void ActivarEnemigo(bool activacion)
    {
        if (activacion)
        {
            Enabled = true;
            SetMaterial(matActivado);
            return;
        }
        if (followingPlayer)
        {
            return;
        }
        Enabled = false;
        if (nav != null)
        {
            nav.IsStopped = true;
            nav.Enabled = false;
        }
        controller?.SetBool("isChasing", false);
        controller?.SetBool("Attack", false);
        maxVolume = 0f;
        if (musicAS != null)
        {
            musicAS.volume = 0f;
        }
        SetMaterial(matDesactivado);
    }

    /// <summary>
    /// Run by name from Ataque, a quarter of a second after a blow lands.
    /// </summary>
    public void vibrate()
    {
        if (GM.gm != null)
        {
            GM.gm.Vibrar(100, 0.05f);
        }
    }

    protected override void Start()
    {
        nav = GetComponent<NavAgent>();
        controller = GetComponentInParent<Animator>();
        player = World.Find("Player")?.Transform;
        maxVolume2 = maxVolume;
        hideScript = player?.SceneObject.GetComponent<ORV_Hiding>();
        // Only reports: the enemy carries on, and later steps check for the missing parts
        // themselves. Without hideScript the player never counts as hidden.
        if (nav == null || points.Count == 0 || hideScript == null)
        {
            Log.Error($"ORV_Enemy en {SceneObject.Path}: necesita un NavAgent, puntos de patrulla y un jugador con ORV_Hiding");
        }
        if (nav != null)
        {
            nav.autoBraking = false;
        }
        GotoNextPoint();
        if (musicAS != null && musicSounds.Count > 0)
        {
            musicAS.clip = musicSounds[World.Random.Range(0, musicSounds.Count)];
            musicAS.Play();
        }
    }

    protected override void Update()
    {
        if (!PlayerPresent)
        {
            PlayerAlive = false;
            controller?.SetBool("isChasing", false);
            controller?.SetBool("Attack", false);
            if (nav != null)
            {
                nav.Enabled = false;
            }
            maxVolume = 0f;
        }
        if (musicAS != null)
        {
            // Closes a share of the remaining gap each frame: from 0 toward 1 with a 0.02 s frame,
            // the volume goes to 0.02, then 0.0396. The clamp keeps a frame longer than a second
            // from overshooting the target.
            musicAS.volume += (maxVolume - musicAS.volume) * Math.Clamp(Time.DeltaTime, 0f, 1f);
        }
        if (playSpotted)
        {
            PlaySpotted();
        }
        playerHidden = Hidden();
        if (PlayerPresent)
        {
            distance = Vector3.Distance(player!.Position, Transform.Position);
        }
        if (PlayerAlive && nav != null)
        {
            // Patrol needs an enabled agent. After a standing attack has disabled it, even a
            // distant or hidden player leads to Chase, which turns it on again; the following
            // frame can then patrol.
            if ((distance >= chaseDistance || playerHidden) && nav.Enabled)
            {
                Patrol();
            }
            else
            {
                if (!spottedPlayed)
                {
                    playSpotted = true;
                }
                followingPlayer = true;
                maxVolume = maxVolume2;
                Chase();
            }
            if (followingPlayer)
            {
                // Set after Chase has run, so Chase picks its speed from the previous frame's
                // value. The enemy runs when far away and walks once nearer than runDistance.
                run = distance >= runDistance;
            }
        }
        // Stricter than PlayerPresent: a player who exists but is inactive also stops the patrol
        // and chase choice from the next frame on.
        PlayerAlive = PlayerPresent && player!.SceneObject.ActiveInHierarchy;
        if (nav != null && nav.Enabled)
        {
            nav.IsStopped = false;
        }
        // Attacks start below stoppingDistance but end only beyond attackRange. With 1.8 and 2.8,
        // an attack begun at 1.7 keeps its flag at 2.5 and loses it at 2.9, so small steps back
        // don't make it flicker.
        if (distance > attackRange)
        {
            controller?.SetBool("Attack", false);
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.Name != DoorTriggerName)
        {
            return;
        }
        ORV_DynamicObject? door = other.SceneObject.GetComponentInParent<ORV_DynamicObject>();
        if (door != null && door.isDoor && door.Free && !door.doorOpen)
        {
            door.doorOpenClose();
        }
    }

    private bool Hidden() => hideScript != null && hideScript.Hiding;

    private void SetMaterial(Material? material)
    {
        if (render != null)
        {
            render.sharedMaterial = material;
        }
    }

    private void PlaySpotted()
    {
        if (spottedAS != null && spottedSounds.Count > 0)
        {
            spottedAS.clip = spottedSounds[World.Random.Range(0, spottedSounds.Count)];
            spottedAS.volume = spottedVolume;
            spottedAS.Play();
        }
        // The cry counts as played even with no source or clips, which stops Update from asking
        // for it again.
        playSpotted = false;
        spottedPlayed = true;
    }
}
