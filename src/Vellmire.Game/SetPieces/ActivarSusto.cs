using System.Collections;
using Vellmire.Engine;
using Vellmire.Engine.Audio;
using Vellmire.Engine.Physics;
using Vellmire.Engine.Scheduling;
using Vellmire.Game.Flow;
using Vellmire.Game.Player;
using Vellmire.Game.Scripting;

namespace Vellmire.Game.SetPieces;

/// <summary>
/// A scare that needs the flashlight: when the player walks into its volume while the spot is on screen
/// and the flashlight is on, the light dies, a moment later the figure shows with its sound for a second,
/// the volume goes off, and the flashlight recharges at <see cref="SpeedLenterna"/> a second; once full,
/// the scare is gone.
/// </summary>
public sealed class ActivarSusto : Component
{
    public Visto? visto;
    public SceneObject? Barrera;
    public SceneObject? Personaje;
    public AudioSource? Audio;
    public ORV_Flashlight? Lenterna;
    public float SpeedLenterna = 16f;
    public float TiempoSusto = 0.6f;
    private bool Activar;

    /// <summary>The scare source's own volume, before a reduced-flashing scare turns it down.</summary>
    private float? volumen;
    private BoxCollider? Collider;

    protected override void Start()
    {
        Audio = SetPieceParts.Own<AudioSource>(this);
        Lenterna = World.Find("Player")?.GetComponent<ORV_Flashlight>();
        SetPieceParts.Require(this, Lenterna, "the player's ORV_Flashlight");
        SetPieceParts.Require(this, visto, nameof(visto));
        Personaje?.SetActive(false);
        Collider = SetPieceParts.Own<BoxCollider>(this);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.CompareTag("Player") && visto != null && visto.visto && Lenterna != null && Lenterna.usingFlashlight)
        {
            StartRoutine(Susto());
        }
    }

    protected override void Update()
    {
        if (!Activar || Lenterna == null)
        {
            return;
        }
        Lenterna.health += Time.DeltaTime * SpeedLenterna;
        if (Lenterna.health >= 100f)
        {
            Destroy(SceneObject);
        }
    }

    private IEnumerator Susto()
    {
        Lenterna!.health = 0f;
        yield return Wait.Seconds(TiempoSusto);
        Personaje?.SetActive(true);
        if (Audio != null)
        {
            volumen ??= Audio.volume;
            Audio.volume = volumen.Value * Comodidad.VolumenSusto;
            Audio.Play();
        }
        Destroy(Barrera, 1f);
        Destroy(Personaje, 1f);
        yield return Wait.Seconds(TiempoSusto);
        Activar = true;
        if (Collider != null)
        {
            Collider.Enabled = false;
        }
    }
}
