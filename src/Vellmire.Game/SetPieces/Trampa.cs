using Vellmire.Engine;
using Vellmire.Engine.Animation;
using Vellmire.Engine.Audio;
using Vellmire.Engine.Physics;
using Vellmire.Game.Flow;

namespace Vellmire.Game.SetPieces;

/// <summary>
/// A trap that springs when the player walks into its volume: at once and every <see cref="tiempoRepeticion"/>
/// seconds, more than <see cref="repeticion"/> times and for as long as anything stays inside. It hurts
/// through the damage volumes its animation moves, not by itself.
/// </summary>
public sealed class Trampa : Component
{
    public const string EasyTrigger = "trampa_1";
    public const string HardTrigger = "trampa_2";
    public const string StopState = "stop";

    public enum Facilidad
    {
        facil = 0,
        dificil = 1,
    }

    public AudioClip? trampa_1;
    public AudioClip? trampa_2;
    public bool activacion = true;
    public Facilidad facilidadTrampa = Facilidad.facil;
    public int repeticion = 2;
    public float tiempoRepeticion = 2f;

    private AudioSource? audioTrampa;
    private Animator? an;
    private int repeticionActual;
    private bool trampaActivada = true;
    private bool cerca;

    /// <summary>Animation event of the easy spring.</summary>
    public void Sonido_1() => audioTrampa?.PlayOneShot(trampa_1);

    /// <summary>Animation event of the hard spring.</summary>
    public void Sonido_2() => audioTrampa?.PlayOneShot(trampa_2);

    public void ActivarEstadoTrampa()
    {
        activacion = true;
        trampaActivada = true;
    }

    public void DesactivarEstadoTrampa()
    {
        activacion = false;
        CancelInvoke();
    }

    public void StopTrampa()
    {
        activacion = false;
        CancelInvoke();
        an?.Play(StopState);
    }

    protected override void Start()
    {
        audioTrampa = GetComponent<AudioSource>();
        an = GetComponent<Animator>();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.CompareTag(ORV_PlayerHealth.PlayerTag) && trampaActivada && activacion)
        {
            trampaActivada = false;
            InvokeRepeating(nameof(ActivarTrampa), 0f, tiempoRepeticion);
        }
    }

    protected override void OnTriggerStay(Collider other) => cerca = true;

    protected override void OnTriggerExit(Collider other) => cerca = false;

    private void ActivarTrampa()
    {
        repeticionActual++;
        an?.SetTrigger(facilidadTrampa == Facilidad.facil ? EasyTrigger : HardTrigger);
        if (repeticionActual > repeticion && !cerca)
        {
            CancelInvoke();
            repeticionActual = 0;
            trampaActivada = true;
        }
    }
}
