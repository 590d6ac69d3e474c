/*
 * Checks Language, which holds the four text lists and selects one of them, with its font, as the
 * current language. A setter stores its index in GM.IdiomaID and the preferences, switches list
 * and font, raises GameEvent.CambioIdioma and then has the chapter labels rewritten, in that
 * order. ActualizarIdioma makes the selection from whatever GM.IdiomaID holds. MenuTextsRig
 * supplies a wired menu and resets the statics, so handlers are subscribed after the rig is built
 * and do not count what happened during its construction.
 */
using Vellmire.Game.Flow;
using Vellmire.Game.Localization;

namespace Vellmire.Game.Tests.Localization;

[Collection(GameStaticsCollection.Name)]
public class LanguageTests
{
    [Fact]
    public void Español_stores_two_and_selects_the_Spanish_list_itself_with_the_Latin_font()
    {
        var rig = new MenuTextsRig(LanguageIndex.English);

        rig.Language.Español();

        Assert.Equal(2, GM.IdiomaID);
        Assert.Equal(2, rig.Prefs.GetInt("idioma"));
        // Compared by reference: the current list is ESPANOL itself and not a copy, so a change to
        // a row of one shows in the other.
        Assert.Same(rig.Language.ESPANOL, rig.Language.IDIOMA_ACTUAL);
        Assert.Same(rig.Latin, rig.Language.FontActual);
        Assert.Equal("Menú principal", rig.Language.IDIOMA_ACTUAL![7]);
    }

    [Fact]
    public void Arabe_selects_the_Arabic_font_and_list()
    {
        var rig = new MenuTextsRig(LanguageIndex.English);

        rig.Language.Arabe();

        Assert.Same(rig.Arabic, rig.Language.FontActual);
        Assert.Equal("ﻻ", rig.Language.IDIOMA_ACTUAL![16]);
    }

    [Theory]
    [InlineData(LanguageIndex.Arabic)]
    [InlineData(LanguageIndex.English)]
    [InlineData(LanguageIndex.Spanish)]
    [InlineData(LanguageIndex.French)]
    public void Each_setter_stores_its_own_index(int idioma)
    {
        // Starting one index further on, with 3 wrapping to 0, makes sure the wanted language is
        // not already selected before the setter runs.
        var rig = new MenuTextsRig((idioma + 1) % 4);
        // The position in this array is the language index, so the order must stay Arabic 0,
        // English 1, Spanish 2, French 3.
        Action[] setters = [rig.Language.Arabe, rig.Language.English, rig.Language.Español, rig.Language.Frances];

        setters[idioma]();

        Assert.Equal(idioma, GM.IdiomaID);
        Assert.Equal(idioma, rig.Prefs.GetInt("idioma"));
    }

    [Fact]
    public void An_index_outside_the_four_keeps_the_list_and_font_and_still_raises_the_change_once()
    {
        var rig = new MenuTextsRig(LanguageIndex.French);
        int raised = 0;
        GameEvent.CambioIdioma += () => raised++;
        // Set after the rig has selected French. Index 7 matches no list, so the earlier selection
        // must survive while the event is still raised.
        GM.IdiomaID = 7;

        rig.Language.ActualizarIdioma();

        Assert.Same(rig.Language.FRANCES, rig.Language.IDIOMA_ACTUAL);
        Assert.Same(rig.Latin, rig.Language.FontActual);
        Assert.Equal(1, raised);
    }

    [Fact]
    public void A_fresh_language_with_an_unknown_index_selects_nothing()
    {
        // Unlike the case above, the index is unknown from the start, so there is no earlier
        // selection to keep and both values stay null.
        var rig = new MenuTextsRig(-1);

        Assert.Null(rig.Language.IDIOMA_ACTUAL);
        Assert.Null(rig.Language.FontActual);
    }

    [Fact]
    public void Every_list_has_every_row_with_the_title_in_row_0_and_the_unlisted_rows_empty()
    {
        var rig = new MenuTextsRig(LanguageIndex.English);
        List<string>[] lists = [rig.Language.ARABE, rig.Language.ENGLISH, rig.Language.ESPANOL, rig.Language.FRANCES];

        // Rows that hold no text in any of the four lists. Each range is written as first row and
        // the row after the last, so Range(64, 80 - 64) covers 64 to 79.
        int[] unlisted =
        [
            19, 27, 38, 40, .. Enumerable.Range(64, 80 - 64), .. Enumerable.Range(87, 100 - 87), .. Enumerable.Range(104, 110 - 104),
            .. Enumerable.Range(116, 120 - 116), .. Enumerable.Range(125, 140 - 125), .. Enumerable.Range(143, 160 - 143),
            .. Enumerable.Range(163, 170 - 163), .. Enumerable.Range(177, 180 - 177), .. Enumerable.Range(188, 200 - 188),
            .. Enumerable.Range(214, 240 - 214), .. Enumerable.Range(245, 250 - 245),
        ];

        foreach (List<string> list in lists)
        {
            Assert.Equal(Language.RowCount, list.Count);
            Assert.Equal("The vellmire", list[0]);
            Assert.All(unlisted, row => Assert.Equal(string.Empty, list[row]));
            // The rest must be filled in all four languages. Giving text to an unlisted row means
            // taking it out of the array above and adding it to each list.
            Assert.All(Enumerable.Range(0, Language.RowCount).Except(unlisted), row => Assert.NotEqual(string.Empty, list[row]));
        }
    }

    /// <summary>
    /// Each case is a language index, a row and its exact text. The comparison is character by
    /// character, so the trailing blank of "Yes " and the blanks around line breaks count: trimming
    /// or tidying a list breaks these cases.
    /// </summary>
    [Theory]
    [InlineData(1, 4, "Game developed by \nTORVANE \nIndie developer")]
    [InlineData(2, 4, "Juego desarrollado por \nTORVANE\n desarrollador indie")]
    [InlineData(3, 4, "Jeu développé par\n TORVANE \ndéveloppeur indépendant")]
    [InlineData(0, 4, " \nﺔﺒﻌﻠﻟﺍ ﺮﻳﻮﻄﺗ ﻢﺗ \n TORVANE ﻑﺮﻃ ﻦﻣ\n.ﻞﻘﺘﺴﻣ ﺭﻮﻄﻣ ")]
    [InlineData(2, 6, "Para una mejor experiencia, ponte auriculares.\n")]
    [InlineData(1, 15, "Yes ")]
    [InlineData(3, 15, "Oui ")]
    [InlineData(2, 15, "Sí")]
    [InlineData(1, 18, "Warning ! \nAll saved progress will be lost.")]
    [InlineData(0, 18, "!ﺮﻳﺬﺤﺗ\n.ﺔﻠﺠﺴﻤﻟﺍ ﺕﺎﻧﺎﻴﺒﻟﺍ ﻊﻴﻤﺟ ﻑﺬﺣ ﻢﺘﻴﺳ")]
    [InlineData(1, 21, "Graphics settings ")]
    [InlineData(3, 23, "Moyens")]
    [InlineData(0, 26, "؟ﺔﺒﻌﻠﻟﺍ ﻦﻣ ﺝﻭﺮﺨﻟﺍ ﺪﻳﺮﺗ ﻚﻧﺃ ﻦﻣ ﺪﻛﺄﺘﻣ ﺖﻧﺃ ﻞﻫ")]
    [InlineData(2, 32, "Volver el Menú principal")]
    [InlineData(1, 33, "YOU ARE DEAD ")]
    [InlineData(3, 33, "VOUS ÊTES MORT")]
    [InlineData(2, 34, "Reintentar ")]
    [InlineData(0, 37, " ﺯﺍﺰﺘﻫﺍ")]
    [InlineData(1, 35, "End")]
    [InlineData(0, 17, "ﺖـﻜﻠﻫ ﺪـﻘﻟ")]
    [InlineData(2, 41, "Gracias por juagar")]
    [InlineData(1, 43, "Game volume")]
    [InlineData(0, 43, "ﺔﺒﻌﻠﻟﺍ ﺕﻮﺻ")]
    public void Rows_keep_their_blanks_and_line_breaks(int idioma, int row, string expected)
    {
        var rig = new MenuTextsRig(idioma);

        Assert.Equal(expected, rig.Language.IDIOMA_ACTUAL![row]);
    }

    [Fact]
    public void A_setter_switches_the_list_before_the_change_is_raised_and_rewrites_the_chapter_labels_after_it()
    {
        var rig = new MenuTextsRig(LanguageIndex.English, progress: 3);
        // One frame lets the chapter menu write its labels; without it the setter would leave them
        // at the scene text and there would be no "Chapter 3" to see.
        rig.Run(1f / 60f);
        List<string>? listDuringRaise = null;
        string? labelDuringRaise = null;
        GameEvent.CambioIdioma += () =>
        {
            // The handler records what a subscriber sees in the middle of the setter: the new
            // list, but the old label. Code on this event may rely on IDIOMA_ACTUAL and must not
            // expect the chapter labels to be translated yet.
            listDuringRaise = rig.Language.IDIOMA_ACTUAL;
            labelDuringRaise = rig.SlotLabels[2].text;
        };

        rig.Language.Español();

        Assert.Same(rig.Language.ESPANOL, listDuringRaise);
        Assert.Equal("Chapter 3", labelDuringRaise);
        Assert.Equal("Capitulo 3", rig.SlotLabels[2].text);
    }

    [Fact]
    public void A_setter_called_twice_raises_the_change_twice()
    {
        var rig = new MenuTextsRig(LanguageIndex.English);
        int raised = 0;
        GameEvent.CambioIdioma += () => raised++;

        rig.Language.Frances();
        // Choosing the language already selected is not skipped, so subscribers have to cope with
        // a change that changes nothing.
        rig.Language.Frances();

        Assert.Equal(2, raised);
        Assert.Equal(3, rig.Prefs.GetInt("idioma"));
    }

    [Fact]
    public void Without_a_chapter_menu_the_setters_still_switch()
    {
        // With no CapitulosMENU on the canvas Language.Capitulos is null, and a setter has to pass
        // over the label step.
        var rig = new MenuTextsRig(LanguageIndex.English, withChapters: false);

        rig.Language.Frances();

        Assert.Null(rig.Language.Capitulos);
        Assert.Same(rig.Language.FRANCES, rig.Language.IDIOMA_ACTUAL);
    }

    [Fact]
    public void A_setter_before_the_chapter_menu_has_run_its_first_frame_leaves_the_labels_alone()
    {
        var rig = new MenuTextsRig(LanguageIndex.English);

        // The rig is not run first, so the chapter menu exists but has not had its first frame.
        // The setter must leave its labels untouched and log no error.
        rig.Language.Español();

        Assert.All(rig.SlotLabels, label => Assert.Equal(MenuTextsRig.SceneText, label.text));
        Assert.DoesNotContain(rig.LogSink.Lines, l => l.Level == Vellmire.Engine.Diagnostics.LogLevel.Error);
    }
}
