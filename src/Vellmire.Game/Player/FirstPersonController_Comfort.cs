using System.Numerics;
using Vellmire.Engine.Rendering;
using Vellmire.Game.Flow;

namespace Vellmire.Game.Player;

public sealed partial class FirstPersonController
{
    /// <summary>The field of view last given to the player's cameras; none while the scene's stands.</summary>
    private float? campoVisionAplicado;

    private bool sinPatada;

    /// <summary>The chosen field of view goes to every camera of the player (view and examine overlay).</summary>
    private void AplicarCampoVision()
    {
        campoVisionAplicado = Comodidad.CampoVision;
        if (campoVisionAplicado is not float grados)
        {
            return;
        }
        foreach (Camera camera in GetComponentsInChildren<Camera>(includeInactive: true))
        {
            camera.fieldOfView = grados;
        }
    }

    /// <summary>Follows settings changed while playing: a new field of view, and reduced motion ending a kick.</summary>
    private void SeguirComodidad()
    {
        if (Comodidad.CampoVision != campoVisionAplicado)
        {
            StopRoutine(fovKickRoutine);
            m_FovKick.Reset();
            AplicarCampoVision();
            m_FovKick.Setup(m_Camera);
        }
        if (Comodidad.MenosMovimiento && !sinPatada)
        {
            StopRoutine(fovKickRoutine);
            m_FovKick.Reset();
        }
        sinPatada = Comodidad.MenosMovimiento;
    }

    private bool UsaPatadaFov => m_UseFovKick && !Comodidad.MenosMovimiento;

    /// <summary>A head-bob position scaled by the head-bob setting about the camera's rest position.</summary>
    private Vector3 ConCabeceo(Vector3 bob) => m_OriginalCameraPosition + (bob - m_OriginalCameraPosition) * Comodidad.Cabeceo;

    /// <summary>The landing dip as the settings allow it.</summary>
    private float CaidaAterrizaje => Comodidad.MenosMovimiento ? 0f : m_JumpBob.Offset() * Comodidad.Cabeceo;
}
