/*
 * Keeps a lever's state, its animator and its delayed events in step. A click runs CambiarEstado,
 * which lets Estado act on Proximoestado, the position the next click should bring. The state
 * changes at once, while the matching event follows through Invoke. The public switching methods
 * skip the click limits, so other objects can move a lever that is resting or locked.
 */
using Vellmire.Engine;
using Vellmire.Engine.Animation;
using Vellmire.Engine.Audio;
using Vellmire.Engine.Physics;

namespace Vellmire.Game.SetPieces;

/// <summary>
/// A two-position lever: a click switches it toward its next position, then it ignores clicks for
/// <see cref="tiempo"/> seconds; a one-use lever locks after its first click. <see cref="EventoActivar"/> and
/// <see cref="EventoDesactivar"/> fire a second after it switches on or off.
/// </summary>
public sealed class Palanca : Component
{
    public const string PositionBool = "activar";
    private const float EventDelay = 1f;

    public AudioClip? onPalanca;
    public AudioClip? offPalanca;
    public bool estado;
    public bool unaVez;
    public float tiempo = 1f;
    public EventHook EventoActivar = new();
    public EventHook EventoDesactivar = new();

    private Animator? an;
    private AudioSource? audioPlanca;
    private bool Proximoestado;
    private bool estadoUnavez;
    private bool activado = true;

    /// <summary>The click on the lever.</summary>
    public void CambiarEstado()
    {
        if (estadoUnavez)
        {
            return;
        }
        if (activado)
        {
            Estado();
            activado = false;
            Invoke(nameof(Espera), tiempo);
            // Must follow Estado, which changes estado. A lever starting off has Proximoestado
            // true; the click sets estado to true, and this line makes the next target false.
            Proximoestado = !estado;
        }
        // Locks clicks only, through both the flag and the collider.
        if (unaVez)
        {
            estadoUnavez = true;
            BoxCollider? box = GetComponent<BoxCollider>();
            if (box != null)
            {
                box.Enabled = false;
            }
        }
    }

    public void Estado()
    {
        if (Proximoestado)
        {
            ActivarPlanca();
        }
        else
        {
            DesactivarPlanca();
        }
    }

    public void ActivarPlanca()
    {
        // A lever already on returns here, so its sound and event are not repeated.
        if (estado)
        {
            return;
        }
        an?.SetBool(PositionBool, true);
        audioPlanca?.PlayOneShot(onPalanca);
        Invoke(nameof(ActivarEvento), EventDelay);
        estado = true;
    }

    public void DesactivarPlanca()
    {
        if (estado)
        {
            an?.SetBool(PositionBool, false);
            audioPlanca?.PlayOneShot(offPalanca);
            Invoke(nameof(DesactivarEvento), EventDelay);
            estado = false;
        }
        // Set even when the lever was already off, so after a switch-off from elsewhere the next
        // accepted click turns it on.
        Proximoestado = true;
    }

    public void DesactivarPlancaDespues(float valor) => Invoke(nameof(DesactivarPlanca), valor);

    /// <summary>
    /// Shows the current state on the animator without a sound or an event.
    /// </summary>
    public void IniciarPlanca() => an?.SetBool(PositionBool, estado);

    public void ActivarEvento() => EventoActivar.Invoke();

    public void DesactivarEvento() => EventoDesactivar.Invoke();

    protected override void Start()
    {
        an = GetComponent<Animator>();
        audioPlanca = GetComponent<AudioSource>();
        an?.SetBool(PositionBool, estado);
        Proximoestado = !estado;
    }

    private void Espera() => activado = true;
}
