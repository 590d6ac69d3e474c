/*
 * Copies menu strings from the sibling `Language` component into the text elements held in this
 * component's fields. `Start` finds that component, has it select the list and font for
 * `GM.IdiomaID`, and schedules the first write for 0.1 seconds later. `ActualizarIdioma` then
 * pairs each field with a fixed row of the table in `Language` and writes text and font together.
 * It reads only what `Language` has already selected, so after a language change the selection
 * must come first.
 */
using Vellmire.Engine;
using Vellmire.Engine.UI;

namespace Vellmire.Game.Localization;

/// <summary>
/// Writes every text of the menu canvas (main menu, settings, chapter list, dialogs, credits, pause,
/// loading, game over, language panel, headphones note) from the current list and font of <see cref="Language"/>.
/// </summary>
public sealed class IdiomaMENU : Component
{
    public Language? MiIdioma;
    public Text? MenuPrincipal;
    public Text? Continuar;
    public Text? NuevoJuego;
    public Text? LosCapitulos;
    public Text? Ajustes;
    public Text? Creditos;
    public Text? Salir;
    public Text? AjustesPanel;
    public Text? Idiomas;
    public Text? Graficos;
    public Text? bajo;
    public Text? Medio;
    public Text? Alto;
    public Text? Vibracion;
    public Text? Sensibilidad;
    public Text? Postprocesamiento;
    public Text? VolumenDelJuego;
    public Text? Atras;
    public Text? LosCapitulosCapitulos;
    public Text? AtrasCapitulos;
    /// <summary>
    /// Differs from `Salir` only in case; both show row 13.
    /// </summary>
    public Text? SALIR;
    public Text? SeguroSalir;
    public Text? SalirSi;
    public Text? SalirNo;
    public Text? NuevoJuegoNuevo;
    public Text? NuevoJuegoNota;
    public Text? NuevojuegoSi;
    public Text? NuevojuegoNo;
    public Text? Criditos;
    public Text? CrititosNota;
    public Text? CriditosAtras;
    public Text? Pausa;
    public Text? Reanodar;
    public Text? ComenzarDeNuevo;
    public Text? AjustesPausa;
    public Text? volverAlMenuPrincipal;
    public Text? Loading;
    public Text? YouAreDead;
    public Text? Retry;
    public Text? End;
    /// <summary>
    /// A label, not the component: in `GetComponent&lt;Language&gt;()` the name still means the
    /// type, but in the entries below it means this field.
    /// </summary>
    public Text? Language;
    public Text? LenguageAceptar;
    public Text? AuricularesNota;
    public Text? AuricularesAceptar;

    protected override void Start()
    {
        MiIdioma = GetComponent<Language>();
        // Also raises `GameEvent.CambioIdioma`, so its subscribers run here too.
        MiIdioma?.ActualizarIdioma();
        Invoke(nameof(ActualizarIdioma), 0.1f);
    }

    /// <summary>Every text gets its row of the current list, then the current font; empty fields are skipped.</summary>
    public void ActualizarIdioma()
    {
        // The live list, not a copy; null without a `Language` component or before a valid index
        // was selected.
        List<string>? textos = MiIdioma?.IDIOMA_ACTUAL;
        if (textos is null)
        {
            return;
        }
        (Text? Text, int Row)[] entries =
        [
            (MenuPrincipal, 7), (Continuar, 9), (NuevoJuego, 8), (LosCapitulos, 29), (Ajustes, 12), (Creditos, 11),
            (Salir, 13), (AjustesPanel, 12), (Idiomas, 2), (Graficos, 21), (bajo, 22), (Medio, 23), (Alto, 24),
            (Vibracion, 37), (Sensibilidad, 25), (Postprocesamiento, 42), (VolumenDelJuego, 43), (Atras, 14),
            (LosCapitulosCapitulos, 29), (AtrasCapitulos, 14), (SALIR, 13), (SeguroSalir, 26), (SalirSi, 15),
            (SalirNo, 16), (NuevoJuegoNuevo, 8), (NuevoJuegoNota, 18), (NuevojuegoSi, 15), (NuevojuegoNo, 16),
            (Criditos, 11), (CrititosNota, 4), (CriditosAtras, 14), (Pausa, 20), (Reanodar, 30),
            (ComenzarDeNuevo, 31), (AjustesPausa, 12), (volverAlMenuPrincipal, 32), (Loading, 36),
            (YouAreDead, 33), (Retry, 34), (End, 35), (Language, 2), (LenguageAceptar, 39), (AuricularesNota, 6),
            (AuricularesAceptar, 39),
        ];
        // Rows may repeat: row 12 fills `Ajustes`, `AjustesPanel` and `AjustesPausa`.
        foreach ((Text? text, int row) in entries)
        {
            // The highest row used is 43, so the bound matters only for a list shorter than 44.
            if (text == null || row >= textos.Count)
            {
                continue;
            }
            text.text = textos[row];
            // A non-null list implies `MiIdioma` is set.
            text.font = MiIdioma!.FontActual;
        }
    }
}
