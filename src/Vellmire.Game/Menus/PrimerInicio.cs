using Vellmire.Engine;
using Vellmire.Game.Flow;

namespace Vellmire.Game.Menus;

/// <summary>
/// The first start, before the intro plays: the flashing-lights warning, then the brightness screen.
/// Only the intro that leads to the main menu shows them (the ending runs in the intro mode too).
/// The intro stands still meanwhile; once both are passed this is stored and never shown again.
/// </summary>
public sealed class PrimerInicio : Component
{
    public AvisoDestellos? Aviso;
    public CalibracionBrillo? Brillo;

    /// <summary>The first-start screens are showing now.</summary>
    public bool Mostrando { get; private set; }

    protected override void Start()
    {
        GM? gm = GetComponent<GM>();
        bool intro = gm != null && gm.ModoGame == GM.Modo.Intro && gm.INTRO != null && gm.AURICULARES != null;
        if (!intro || World.Preferences.GetInt(Comodidad.PrimerInicioKey) == 1 || Aviso == null || Brillo == null)
        {
            return;
        }
        Mostrando = true;
        Time.TimeScale = 0f;
        gm!.MostrarCursor();
        Aviso.Abrir(() => Brillo.Abrir(Terminar));
    }

    private void Terminar()
    {
        World.Preferences.SetInt(Comodidad.PrimerInicioKey, 1);
        Mostrando = false;
        Time.TimeScale = 1f;
        GM.gm?.OcultarCursor();
    }
}
