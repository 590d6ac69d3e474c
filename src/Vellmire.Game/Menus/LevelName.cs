/*
 * Shows a chapter title for a few seconds and then removes itself. Start reads the chapter number
 * from the active scene's name, hides the panel, fills one title list per language and schedules
 * MostraLevelName. That method picks the text and font, reveals the panel and schedules the
 * removal. The four lists share one index, the chapter number, so they must stay the same length.
 */
using System.Globalization;
using Vellmire.Engine;
using Vellmire.Engine.UI;
using Vellmire.Game.Flow;
using Vellmire.Game.Localization;

namespace Vellmire.Game.Menus;

/// <summary>
/// The chapter's title, shown 1.5 s after the chapter starts in the language current at that moment,
/// then removed with its object 6 s later. The chapter number comes from the scene's name.
/// </summary>
public sealed class LevelName : Component
{
    /// <summary>
    /// Indexes run from 0 to 12, so a chapter number is used directly as its index; 0 stands for
    /// numbers outside 1 to 12.
    /// </summary>
    public const int Entries = 13;

    public int Level = 1;
    public SceneObject? Fondo;
    public Text? Levelname;
    public Font? Font_Latin;
    public Font? Font_Arabe;

    private readonly float tiempoDestroy = 6f;
    /// <summary>
    /// Filled to full length up front because LlenarTitulos assigns by index, which throws on a
    /// list that is too short.
    /// </summary>
    private readonly List<string> ESPANOL = Enumerable.Repeat(string.Empty, Entries).ToList();
    private readonly List<string> FRANCES = Enumerable.Repeat(string.Empty, Entries).ToList();
    private readonly List<string> ENGLISH = Enumerable.Repeat(string.Empty, Entries).ToList();
    private readonly List<string> ARABE = Enumerable.Repeat(string.Empty, Entries).ToList();

    protected override void Start()
    {
        ActualizarLevel();
        Fondo?.SetActive(false);
        LlenarTitulos();
        // The titles must be in place before this fires. The language is read only then, so a
        // change during the delay still counts.
        Invoke(nameof(MostraLevelName), 1.5f);
    }

    /// <summary>The chapter number from the scene's name: 1 to 12 as is, other numbers 0; a name that is no number removes the title.</summary>
    public void ActualizarLevel()
    {
        string nombre = World.SceneManager.ActiveSceneName;
        // Invariant parsing keeps the result independent of the system's culture. "7" gives 7 and
        // "15" gives 0, while "Menu" or a number too large for an int fails and leaves Level as it
        // was.
        if (!int.TryParse(nombre, NumberStyles.Integer, CultureInfo.InvariantCulture, out int numero))
        {
            Destroy(SceneObject);
            return;
        }
        Level = numero is >= 1 and <= 12 ? numero : 0;
    }

    /// <summary>The title of <see cref="Level"/> in the language of <see cref="GM.IdiomaID"/>; an unknown language leaves the text alone.</summary>
    public void ActualizarIdioma()
    {
        List<string>? titulos = LanguageIndex.Pick(GM.IdiomaID, ARABE, ENGLISH, ESPANOL, FRANCES);
        // Level is public and can be set from elsewhere, so its range is checked again before
        // indexing.
        if (titulos is null || Levelname == null || Level < 0 || Level >= titulos.Count)
        {
            return;
        }
        Levelname.text = titulos[Level];
        Levelname.font = LanguageIndex.FontFor(GM.IdiomaID, Font_Latin, Font_Arabe);
    }

    private void MostraLevelName()
    {
        // The text is set before the panel appears, so no old text shows. Removal follows 6 s
        // later, about 7.5 s after Start.
        ActualizarIdioma();
        Fondo?.SetActive(true);
        Destroy(SceneObject, tiempoDestroy);
    }

    private void LlenarTitulos()
    {
        (string English, string Spanish, string French, string Arabic)[] titulos =
        [
            ("Chapter 1 The tunnel", "Capítulo 1 El túnel", "Chapitre 1 Le tunnel", "ﻖﻔﻨﻟﺍ 1 ﻞﺼﻔﻟﺍ"),
            ("Chapter 2 The storm", "Capítulo 2 La tormenta", "Chapitre 2 L'orage", "ﺔﻔﺻﺎﻌﻟﺍ 2 ﻞﺼﻔﻟﺍ"),
            ("Chapter 3 The labyrinth", "Capítulo 3 El laberinto", "Chapitre 3 Le labyrinthe", "ﺔﻫﺎﺘﻤﻟﺍ 3 ﻞﺼﻔﻟﺍ"),
            ("Chapter 4 The Boat", "Capítulo 4 El barco", "Chapitre 4 Le bateau", "ﺏﺭﺎﻘﻟﺍ 4 ﻞﺼﻔﻟﺍ"),
            ("Chapter 5 The time", "Capítulo 5 El tiempo", "Chapitre 5 Le temps", "ﺖﻗﻮﻟﺍ 5 ﻞﺼﻔﻟﺍ"),
            ("Chapter 6 The scream", "Capítulo 6 El grito", "Chapitre 6 Le cri", "ﺔﺧﺮﺼﻟﺍ 6 ﻞﺼﻔﻟﺍ"),
            ("Chapter 7 The bar", "Capítulo 7 El bar", "Chapitre 7 Le bar", "ﺔﻧﺎﺤﻟﺍ 7 ﻞﺼﻔﻟﺍ"),
            ("Chapter 8 The hospital", "Capítulo 8 El hospital", "Chapitre 8 L'hôpital", "ﻰﻔﺸﺘﺴﻤﻟﺍ 8 ﻞﺼﻔﻟﺍ"),
            ("Chapter 9 The return", "Capítulo 9 El regreso", "Chapitre 9 Le retour", "ﺓﺩﻮﻌﻟﺍ 9 ﻞﺼﻔﻟﺍ"),
        ];
        // The table starts at chapter 1 but the lists at 0, hence the - 1.
        for (int capitulo = 1; capitulo <= titulos.Length; capitulo++)
        {
            ENGLISH[capitulo] = titulos[capitulo - 1].English;
            ESPANOL[capitulo] = titulos[capitulo - 1].Spanish;
            FRANCES[capitulo] = titulos[capitulo - 1].French;
            ARABE[capitulo] = titulos[capitulo - 1].Arabic;
        }
        // Runs after the table is copied, so a tenth title added there would be overwritten with
        // "_" unless this loop starts later.
        for (int capitulo = 10; capitulo <= 12; capitulo++)
        {
            ENGLISH[capitulo] = ESPANOL[capitulo] = FRANCES[capitulo] = ARABE[capitulo] = "_";
        }
    }
}
