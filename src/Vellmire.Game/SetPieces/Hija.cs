using Vellmire.Engine;
using Vellmire.Engine.Animation;
using Vellmire.Engine.Audio;
using Vellmire.Engine.Physics;
using Vellmire.Game.Flow;

namespace Vellmire.Game.SetPieces;

/// <summary>
/// The girl who turns on the player: once her collider is on she is a click target, and the click is the
/// fright (vibration, a camera jolt, her animation and an impact); her own voice stops and she is no longer
/// something to click.
/// </summary>
public sealed class Hija : Component
{
    public const string Trigger = "activar";
    private const float PadShake = 0.05f;

    public float HitShakeValue = 0.08f;
    public int vibracionMobil = 100;
    private Transform? player;
    private Animator? an;
    private AudioSource? audioImpacto;
    public AudioClip? impacto;
    public AudioSource? chica;
    public EventHook EventoClick = new();

    protected override void Start()
    {
        an = SetPieceParts.Own<Animator>(this);
        audioImpacto = SetPieceParts.Own<AudioSource>(this);
        player = World.Find("Player")?.Transform;
        CapsuleCollider? capsule = SetPieceParts.Own<CapsuleCollider>(this);
        if (capsule != null)
        {
            capsule.Enabled = false;
        }
    }

    public void ActivarCollider()
    {
        CapsuleCollider? capsule = GetComponent<CapsuleCollider>();
        if (capsule != null)
        {
            capsule.Enabled = true;
        }
    }

    public void ActivarAnimacion()
    {
        GM.gm?.Vibrar(vibracionMobil, PadShake);
        if (player is not null && player.SceneObject.IsAlive)
        {
            player.SceneObject.SendMessage(KitMessages.Shake, HitShakeValue);
        }
        an?.SetTrigger(Trigger);
        audioImpacto?.PlayOneShot(impacto, Comodidad.VolumenSusto);
        Destroy(GetComponent<CapsuleCollider>());
        Destroy(chica);
        SceneObject.Layer = 0;
        EventoClick.Invoke();
    }
}
