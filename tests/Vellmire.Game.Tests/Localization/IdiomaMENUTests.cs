/*
 * Checks how IdiomaMENU copies rows of the list selected by Language, and the matching font, into
 * the Text fields of the menu canvas. Each test builds a MenuTextsRig, which resets the statics,
 * and then steps its world past the refresh that comes a tenth of a second in. Until that refresh
 * a field holds MenuTextsRig.SceneText, which is how a test tells a written field from an
 * untouched one. RowOf is the expected table of field names and rows.
 */
using Vellmire.Engine.UI;
using Vellmire.Game.Flow;
using Vellmire.Game.Localization;

namespace Vellmire.Game.Tests.Localization;

[Collection(GameStaticsCollection.Name)]
public class IdiomaMENUTests
{
    /// <summary>Each text of the menu canvas and the row it shows.</summary>
    public static readonly Dictionary<string, int> RowOf = new()
    {
        ["MenuPrincipal"] = 7,
        ["Continuar"] = 9,
        ["NuevoJuego"] = 8,
        ["LosCapitulos"] = 29,
        ["Ajustes"] = 12,
        ["Creditos"] = 11,
        ["Salir"] = 13,
        ["AjustesPanel"] = 12,
        ["Idiomas"] = 2,
        ["Graficos"] = 21,
        ["bajo"] = 22,
        ["Medio"] = 23,
        ["Alto"] = 24,
        ["Vibracion"] = 37,
        ["Sensibilidad"] = 25,
        ["Postprocesamiento"] = 42,
        ["VolumenDelJuego"] = 43,
        ["Atras"] = 14,
        ["LosCapitulosCapitulos"] = 29,
        ["AtrasCapitulos"] = 14,
        ["SALIR"] = 13,
        ["SeguroSalir"] = 26,
        ["SalirSi"] = 15,
        ["SalirNo"] = 16,
        ["NuevoJuegoNuevo"] = 8,
        ["NuevoJuegoNota"] = 18,
        ["NuevojuegoSi"] = 15,
        ["NuevojuegoNo"] = 16,
        ["Criditos"] = 11,
        ["CrititosNota"] = 4,
        ["CriditosAtras"] = 14,
        ["Pausa"] = 20,
        ["Reanodar"] = 30,
        ["ComenzarDeNuevo"] = 31,
        ["AjustesPausa"] = 12,
        ["volverAlMenuPrincipal"] = 32,
        ["Loading"] = 36,
        ["YouAreDead"] = 33,
        ["Retry"] = 34,
        ["End"] = 35,
        ["Language"] = 2,
        ["LenguageAceptar"] = 39,
        ["AuricularesNota"] = 6,
        ["AuricularesAceptar"] = 39,
    };

    [Fact]
    public void The_texts_keep_the_scene_until_the_refresh_a_tenth_of_a_second_in()
    {
        var rig = new MenuTextsRig(LanguageIndex.Spanish);
        // The first frame is run before the start time is taken, so the tenth of a second is
        // measured from the end of that frame.
        rig.World.Step(0.005f);
        double started = rig.World.Time.GameTime;
        // The two checks close in on the refresh: at 0.095 s the scene text must still stand, and
        // two steps later, at 0.105 s, the rows must be in.
        StepTo(rig, started + 0.095);
        Assert.Equal(MenuTextsRig.SceneText, rig.Field("MenuPrincipal").text);

        StepTo(rig, started + 0.105);

        Assert.Equal("Menú principal", rig.Field("MenuPrincipal").text);
        Assert.Equal("CARGANDO", rig.Field("Loading").text);
        Assert.Same(rig.Latin, rig.Field("MenuPrincipal").font);
        Assert.Same(rig.Latin, rig.Field("Loading").font);
    }

    /// <summary>Steps of 5 ms up to <paramref name="time"/> of game time.</summary>
    private static void StepTo(MenuTextsRig rig, double time)
    {
        // The margin absorbs rounding in the summed steps. A sum a hair below the target would
        // otherwise cost one more 5 ms step and could carry the 0.095 s check onto the refresh
        // itself.
        while (rig.World.Time.GameTime < time - 1e-6)
        {
            rig.World.Step(0.005f);
        }
    }

    [Theory]
    [InlineData(LanguageIndex.Arabic)]
    [InlineData(LanguageIndex.English)]
    [InlineData(LanguageIndex.Spanish)]
    [InlineData(LanguageIndex.French)]
    public void Every_text_gets_its_row_and_the_font_of_the_language(int idioma)
    {
        var rig = new MenuTextsRig(idioma);
        rig.Run(0.2);

        // Comparing the sorted names first makes a Text field without an entry in RowOf, or an
        // entry without a field, fail here instead of slipping past the loop.
        Assert.Equal(RowOf.Keys.Order(), MenuTextsRig.TextFields.Select(f => f.Name).Order());
        foreach ((string field, int row) in RowOf)
        {
            Text text = rig.Field(field);
            Assert.Equal(rig.Language.IDIOMA_ACTUAL![row], text.text);
            // Arabic has a font of its own; the other three languages share the Latin one.
            Assert.Same(idioma == LanguageIndex.Arabic ? rig.Arabic : rig.Latin, text.font);
        }
    }

    [Fact]
    public void In_Arabic_no_reads_la()
    {
        var rig = new MenuTextsRig(LanguageIndex.Arabic);
        rig.Run(0.2);

        Assert.Equal("ﻻ", rig.Field("SalirNo").text);
        Assert.Equal("ﻻ", rig.Field("NuevojuegoNo").text);
    }

    [Fact]
    public void The_first_frame_reselects_the_language_loaded_after_the_menu_was_created()
    {
        var rig = new MenuTextsRig(LanguageIndex.English);
        // The rig has already activated the menu in English and no change event is raised here, so
        // French can only appear if the first frame reads GM.IdiomaID again.
        GM.IdiomaID = LanguageIndex.French;

        rig.Run(0.2);

        Assert.Equal("Menu principal", rig.Field("MenuPrincipal").text);
        Assert.Equal("Retour", rig.Field("Atras").text);
    }

    [Fact]
    public void A_text_the_scene_left_empty_is_skipped_and_the_others_are_written()
    {
        var rig = new MenuTextsRig(LanguageIndex.English);
        // The field is emptied after the rig has wired it and before the refresh. Two other fields
        // are checked below because a refresh that stopped at the null would leave texts
        // unwritten.
        rig.Texts.Pausa = null;

        rig.Run(0.2);

        Assert.Equal("Main menu", rig.Field("MenuPrincipal").text);
        Assert.Equal("Return to the main menu", rig.Field("volverAlMenuPrincipal").text);
    }

    [Fact]
    public void Choosing_a_language_leaves_the_menu_texts_until_they_are_refreshed_while_the_chapter_labels_follow_at_once()
    {
        var rig = new MenuTextsRig(LanguageIndex.English);
        // Besides passing the refresh, this runs the first frame of the chapter menu; before that
        // frame a language setter leaves the chapter labels alone.
        rig.Run(0.2);

        rig.Language.Español();
        Assert.Equal("New game", rig.Field("NuevoJuego").text);
        Assert.Equal("Capitulo 1", rig.SlotLabels[0].text);

        rig.Texts.ActualizarIdioma();
        Assert.Equal("Nuevo juego", rig.Field("NuevoJuego").text);
    }

    [Fact]
    public void With_no_list_selected_nothing_is_written()
    {
        // Index 9 is outside 0 to 3, so Language selects no list and the refresh has no rows to
        // copy.
        var rig = new MenuTextsRig(9);

        rig.Run(0.2);

        Assert.All(MenuTextsRig.TextFields, f => Assert.Equal(MenuTextsRig.SceneText, rig.Field(f.Name).text));
    }
}
