using System.Collections;
using System.Numerics;
using Vellmire.Engine;
using Vellmire.Engine.Animation;
using Vellmire.Engine.Audio;
using Vellmire.Engine.Navigation;
using Vellmire.Engine.Rendering;
using Vellmire.Engine.Scheduling;
using Vellmire.Game.Flow;

namespace Vellmire.Game.SetPieces;

/// <summary>
/// The witch: screams standing still for <see cref="ScreamSeconds"/> from her first frame, then walks
/// straight at the player on her navigation agent, stops within <see cref="distanciaParaAtacar"/> and
/// attacks, hurting on the blow frame of her attack only within <see cref="BlowReach"/>. She never gives
/// up. Destroyed (by <see cref="DestuirBruja"/> or with her scene), her vanishing sound plays at the camera.
/// </summary>
public sealed class Bruja : Component
{
    public const float ScreamSeconds = 2.25f;

    /// <summary>A blow lands only this near, a little short of the attack distance.</summary>
    public const float BlowReach = 1.5f;

    private AudioSource? BrujaAudio;
    public List<AudioClip?> Punching = new();
    public List<AudioClip?> pisadas = new();
    public AudioClip? disaparecer;
    public float MinDamage;
    public float MaxDamage;
    public bool seguirElPlayer;
    public float tiempoAtaque = 2f;
    public bool walk;
    private bool ataca = true;
    private Animator? an;
    private Transform? player;
    private NavAgent? nav;
    public float distancia;
    public float distanciaParaAtacar = 1.6f;
    private bool vivo = true;
    private bool gritando = true;

    /// <summary>Where the main camera stood last frame, for a vanishing heard after the camera has gone with the scene.</summary>
    private Vector3? lastCamera;

    /// <summary>True while she screams and stands still.</summary>
    public bool Gritando => gritando;

    public void DestuirBruja(float tiempo) => Destroy(SceneObject, tiempo);

    /// <summary>The blow frame of the attack.</summary>
    public void Atacar()
    {
        if (!(distancia < BlowReach) || !vivo || player == null)
        {
            return;
        }
        BrujaAudio?.PlayOneShot(Pick(Punching));
        player.SceneObject.SendMessageUpwards(KitMessages.Damage, World.Random.Range(MinDamage, MaxDamage));
        player.SceneObject.SendMessage(KitMessages.Shake, 0.1f);
        GM.gm?.Vibrar(100, 0f);
    }

    /// <summary>A footfall of the walk.</summary>
    public void Pisadas() => BrujaAudio?.PlayOneShot(Pick(pisadas));

    /// <summary>The scream shakes the view.</summary>
    public void Gritar()
    {
        player?.SceneObject.SendMessage(KitMessages.Shake, 0.01f);
        GM.gm?.Vibrar(200, 0.05f);
    }

    public void PararGrito() => gritando = false;

    protected override void Start()
    {
        BrujaAudio = SetPieceParts.Own<AudioSource>(this);
        an = SetPieceParts.Own<Animator>(this);
        player = World.Find("Player")?.Transform;
        nav = SetPieceParts.Own<NavAgent>(this);
        if (player == null)
        {
            Log.Error($"{this}: no object named \"Player\" to hunt");
        }
        Invoke(nameof(PararGrito), ScreamSeconds);
        BrujaAudio?.Play();
    }

    protected override void Update()
    {
        lastCamera = Camera.Main(World)?.Transform.Position ?? lastCamera;
        vivo = World.Find("Player") is not null && player != null && player.SceneObject.IsAlive;
        an?.SetBool("Walk", walk);
        if (vivo)
        {
            distancia = Vector3.Distance(Transform.Position, player!.Position);
        }
        if (gritando)
        {
            Stop();
            return;
        }
        if (distancia < distanciaParaAtacar)
        {
            if (ataca)
            {
                StartRoutine(Atacando());
                ataca = false;
            }
            seguirElPlayer = false;
            Stop();
            walk = false;
            return;
        }
        seguirElPlayer = true;
        an?.SetBool("Attack", false);
        if (vivo)
        {
            if (nav != null)
            {
                nav.IsStopped = false;
                nav.SetDestination(player!.Position);
            }
            walk = true;
        }
        else
        {
            Stop();
            walk = false;
        }
    }

    protected override void OnDestroy()
    {
        Vector3? at = Camera.Main(World)?.Transform.Position ?? lastCamera;
        AudioSource.PlayClipAtPoint(World, disaparecer, at ?? Transform.Position);
    }

    private IEnumerator Atacando()
    {
        an?.SetBool("Attack", true);
        yield return Wait.Seconds(tiempoAtaque);
        an?.SetBool("Attack", false);
        ataca = true;
    }

    private void Stop()
    {
        if (nav != null)
        {
            nav.IsStopped = true;
        }
    }

    private AudioClip? Pick(List<AudioClip?> clips) => clips.Count == 0 ? null : clips[World.Random.Range(0, clips.Count)];
}
