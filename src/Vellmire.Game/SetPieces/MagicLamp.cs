/*
 * CambiarEstado flips estado, has ActivarLed apply it to the material, sound and light, then shuts
 * itself off until a delayed ActivarEstadoDeEspera. ApagarLed puts out a lit lamp without passing
 * through that wait.
 */
using Vellmire.Engine;
using Vellmire.Engine.Audio;
using Vellmire.Engine.Rendering;

namespace Vellmire.Game.SetPieces;

/// <summary>
/// A lamp of the lamp puzzle: each switch flips it on or off with its material, sound and light, then it
/// ignores switching for <see cref="TiempoDeEspera"/> seconds.
/// </summary>
public sealed class MagicLamp : Component
{
    public const float TiempoDeEspera = 0.3f;

    public MeshRenderer? render;
    public Material? matNormal;
    public Material? matLed;
    public bool estado;
    public SceneObject? luz;
    public AudioClip? luzOn;
    public AudioClip? luzOff;

    private AudioSource? audioluz;
    /// <summary>
    /// True means a switch is accepted; false means the lamp is still waiting.
    /// </summary>
    private bool estadoDeEspera = true;

    public void CambiarEstado()
    {
        if (!estadoDeEspera)
        {
            return;
        }
        estado = !estado;
        ActivarLed();
        estadoDeEspera = false;
        Invoke(nameof(ActivarEstadoDeEspera), TiempoDeEspera);
    }

    /// <summary>
    /// Applies estado as it stands without flipping it, and sounds on every call, even when nothing
    /// changed.
    /// </summary>
    public void ActivarLed()
    {
        if (estado)
        {
            SetMaterial(matLed);
            audioluz?.PlayOneShot(luzOn);
        }
        else
        {
            SetMaterial(matNormal);
            audioluz?.PlayOneShot(luzOff);
        }
        luz?.SetActive(estado);
    }

    /// <summary>
    /// A lamp already off returns early, so it makes no sound. A wait already running is neither
    /// checked nor cut short.
    /// </summary>
    public void ApagarLed()
    {
        if (!estado)
        {
            return;
        }
        audioluz?.PlayOneShot(luzOff);
        luz?.SetActive(false);
        SetMaterial(matNormal);
        estado = false;
    }

    public void ActivarEstadoDeEspera() => estadoDeEspera = true;

    protected override void Start()
    {
        audioluz = SetPieceParts.Own<AudioSource>(this);
        // A renderer assigned beforehand is kept; the lamp's own is only the fallback.
        render ??= SetPieceParts.Own<MeshRenderer>(this);
        SetPieceParts.Require(this, luz, nameof(luz));
        luz?.SetActive(false);
    }

    private void SetMaterial(Material? material)
    {
        if (render != null)
        {
            render.sharedMaterial = material;
        }
    }
}
