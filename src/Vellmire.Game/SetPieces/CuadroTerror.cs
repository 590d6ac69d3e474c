/*
 * Changes a painting's material in two steps, each with a sound from the shared player source
 * rather than the painting: CambiarCuadro shows the first and schedules CuadroNegro, which shows
 * the second.
 */
using Vellmire.Engine;
using Vellmire.Engine.Audio;
using Vellmire.Engine.Rendering;
using Vellmire.Game.Flow;

namespace Vellmire.Game.SetPieces;

/// <summary>A painting that flashes a frightening picture with a scream, then turns black after <see cref="tiempoCambio"/> seconds.</summary>
public sealed class CuadroTerror : Component
{
    public Material? materialTerror;
    public Material? materialNegro;
    public AudioClip? susto;
    public AudioClip? cambio;
    /// <summary>
    /// Zero unless set from outside, which leaves no set delay between the two pictures.
    /// </summary>
    public float tiempoCambio;

    private MeshRenderer? mi_renderer;

    public void CambiarCuadro()
    {
        GM.gm?.audioPlayer?.PlayOneShot(susto);
        SetMaterial(materialTerror);
        Invoke(nameof(CuadroNegro), tiempoCambio);
    }

    public void CuadroNegro()
    {
        GM.gm?.audioPlayer?.PlayOneShot(cambio);
        SetMaterial(materialNegro);
    }

    protected override void Start()
    {
        mi_renderer = SetPieceParts.Own<MeshRenderer>(this);
        SetPieceParts.Require(this, materialTerror, nameof(materialTerror));
        SetPieceParts.Require(this, materialNegro, nameof(materialNegro));
    }

    private void SetMaterial(Material? m)
    {
        // With no renderer or no material the painting keeps its present look, while the sounds
        // and the timed second step still run.
        if (mi_renderer != null && m != null)
        {
            mi_renderer.material = m;
        }
    }
}
