namespace Vellmire.Game.Localization;

public sealed partial class Language
{
    public const int RowCount = 44;

    /// <summary>
    /// Every text of the menus by row. Arabic is stored shaped and in visual order (left to right as drawn);
    /// rows not listed (19, 27, 38, 40) have no text.
    /// </summary>
    private static readonly TextRow[] Rows =
    [
        // game title
        new(0, "The vellmire", "The vellmire", "The vellmire", "The vellmire"),
        // the language's own name
        new(1, "English", "Español", "Frances", "ﺔﻴﺑﺮﻌﻟﺍ"),
        // language label
        new(2, "Language", "Idioma", "Langue", "ﺔﻐﻟ"),
        // tagline
        new(3, "Change Your Destiny", "Cambia tu destino", "Choisis ton destin", "ﻙﺮﻴﺼﻣ ﺮﻴﻏ"),
        // credits text
        new(4, "Game developed by \nTORVANE \nIndie developer", "Juego desarrollado por \nTORVANE\n desarrollador indie", "Jeu développé par\n TORVANE \ndéveloppeur indépendant", " \nﺔﺒﻌﻠﻟﺍ ﺮﻳﻮﻄﺗ ﻢﺗ \n TORVANE ﻑﺮﻃ ﻦﻣ\n.ﻞﻘﺘﺴﻣ ﺭﻮﻄﻣ "),
        // skip
        new(5, "Skip", "Omitir", "Passer", "ﻰﻄﺨﺗ"),
        // headphones advice
        new(6, "Use headphones for best experience", "Para una mejor experiencia, ponte auriculares.\n", "Pour une meilleure expérience, mettre des écouteurs.", ".ﺕﺎﻋﺎﻤﺴﻟﺍ ﻡﺍﺪﺨﺘﺳﺍ ﻰﺟﺮﻳ ،ﻞﻀﻓﺃ ﺔﺑﺮﺠﺗ ﻰﻠﻋ ﻝﻮﺼﺤﻠﻟ"),
        // main-menu title
        new(7, "Main menu", "Menú principal", "Menu principal", "ﺔﻴﺴﻴﺋﺮﻟﺍ ﺔﻤﺋﺎﻘﻟﺍ"),
        // new game
        new(8, "New game", "Nuevo juego", "Nouveau jeu", "ﺓﺪﻳﺪﺟ ﺔﺒﻌﻟ"),
        // continue
        new(9, "Continue", "Continuar", "Continuer", "ﺮﻤﺘﺳﺇ"),
        // chapter prompt
        new(10, "Select level", "Elige el capitulo", "Choisissez le chapitre", "ﻞﺼﻔﻟﺍ ﺮﺘﺧﺇ"),
        // about us
        new(11, "About us", "Sobre nosotros", "À propos de nous", "ﺎﻨﻋ"),
        // options
        new(12, "Options", "Opciones", "Options", "ﺕﺍﺭﺎﻴﺧ"),
        // quit
        new(13, "Quit", "Salir", "Sortie", "ﺝﻭﺮﺧ"),
        // back
        new(14, "Back", "Atrás", "Retour", "ﻉﻮﺟﺭ"),
        // yes
        new(15, "Yes ", "Sí", "Oui ", "ﻢﻌﻧ"),
        // no
        new(16, "No", "No", "Non", "ﻻ"),
        // death line
        new(17, "You're dead", "Estas muerto", "Tu es mort", "ﺖـﻜﻠﻫ ﺪـﻘﻟ"),
        // new-game warning
        new(18, "Warning ! \nAll saved progress will be lost.", "Advertencia ! \nTodo el progreso guardado se perderá.", "Attention ! \nTous les progrès enregistrés seront perdus.", "!ﺮﻳﺬﺤﺗ\n.ﺔﻠﺠﺴﻤﻟﺍ ﺕﺎﻧﺎﻴﺒﻟﺍ ﻊﻴﻤﺟ ﻑﺬﺣ ﻢﺘﻴﺳ"),
        // pause title
        new(20, "PAUSE", "PAUSA", "PAUSE", "ﺔﻔﻗﻭ"),
        // graphics settings
        new(21, "Graphics settings ", "Configuración de gráficos", "Paramètres graphiques", "ﺕﺎﻣﻮﺳﺮﻟﺍ ﺕﺍﺩﺍﺪﻋﺍ"),
        // low quality
        new(22, "Low", "Bajo", "Bas", "ﺾﻔﺨﻨﻣ"),
        // medium quality
        new(23, "Medium", "Medio", "Moyens", "ﻂﺳﻮﺘﻣ"),
        // high quality
        new(24, "High", "Alto", "Haute", "ﺔﻴﻟﺎﻋ ﺓﺩﻮﺟ"),
        // camera sensitivity
        new(25, "Camera sensitivity", "Sensibilidad de la cámara", "Sensibilité de la caméra", "ﺍﺮﻴﻣﺎﻜﻟﺍ ﺔﻴﺳﺎﺴﺣ"),
        // quit question
        new(26, "Are you sure want to quit the game?", "¿Seguro que quieres salir del juego?", "Êtes-vous sûr de vouloir quitter le jeu?", "؟ﺔﺒﻌﻠﻟﺍ ﻦﻣ ﺝﻭﺮﺨﻟﺍ ﺪﻳﺮﺗ ﻚﻧﺃ ﻦﻣ ﺪﻛﺄﺘﻣ ﺖﻧﺃ ﻞﻫ"),
        // do-not-show-again
        new(28, "Don't show this message again", "No mostrar este mensaje de nuevo", "Ne plus afficher ce message", "ﻯﺮﺧﺃ ﺓﺮﻣ ﺔﻟﺎﺳﺮﻟﺍ ﻩﺬﻫ ﺮﻬﻈﺗ ﻻ"),
        // chapters
        new(29, "The chapters", "Los Capítulos", "Les chapitres", "ﻝﻮﺼﻔﻟﺍ"),
        // resume
        new(30, "Resume", "Reanudar", "Reprendre", "ﻑﺎﻨﺌﺘﺳﺇ"),
        // start again
        new(31, "Start again", "Comenzar de nuevo", "Commencer à nouveau", "ﺪﻳﺪﺟ ﻦﻣ ﺃﺪﺑﺇ"),
        // back to the main menu
        new(32, "Return to the main menu", "Volver el Menú principal", "Revenez au Menu principal", "ﺔﻴﺴﻴﺋﺮﻟﺍ ﺔﻤﺋﺎﻘﻟﺍ ﻰﻟﺇ ﺓﺩﻮﻌﻟﺍ"),
        // death title
        new(33, "YOU ARE DEAD ", "HAS MUERTO", "VOUS ÊTES MORT", "ﺖﻣ ﺪﻘﻟ"),
        // retry
        new(34, "Retry", "Reintentar ", "Recommencer", "ﺔﻟﻭﺎﺤﻤﻟﺍ ﺪﻋﺃ"),
        // leave (game over)
        new(35, "End", "Salir", "Quitter", "ﺝﻭﺮﺧ"),
        // loading
        new(36, "LOADING", "CARGANDO", "CHARGEMENT", "ﻞﻴﻤﺤﺘﻟﺍ ﻱﺭﺎﺟ"),
        // vibration
        new(37, "Vibration", "Vibración", "Vibration", " ﺯﺍﺰﺘﻫﺍ"),
        // accept
        new(39, "Accept", "Aceptar", "Accepter", "ﻖﻓﺍﻮﻣ"),
        // thanks for playing
        new(41, "Thanks for playing", "Gracias por juagar", "Merci d'avoir joué", "ﺐﻌﻠﻟ ﺍﺮﻜﺷ"),
        // post-processing
        new(42, "Post Processing", "Post Procesamiento", "Post traitement", "ﺔﻴﺋﺎﻬﻨﻟﺍ ﺔﺠﻟﺎﻌﻤﻟﺍ"),
        // game volume
        new(43, "Game volume", "Volumen del juego", "Volume du jeu", "ﺔﺒﻌﻠﻟﺍ ﺕﻮﺻ"),
    ];

    /// <summary>The text of a row in a language (0 Arabic, 1 English, 2 Spanish, 3 French); empty for a row without text.</summary>
    internal static string TextOf(int idioma, int row)
    {
        foreach (TextRow text in Rows)
        {
            if (text.Row == row)
            {
                return LanguageIndex.Pick(idioma, text.Arabic, text.English, text.Spanish, text.French) ?? string.Empty;
            }
        }
        return string.Empty;
    }

    /// <summary>Fills the four lists, rows 0 to 43, from the table.</summary>
    private void INICIAR()
    {
        Fill(ENGLISH, static r => r.English);
        Fill(ESPANOL, static r => r.Spanish);
        Fill(FRANCES, static r => r.French);
        Fill(ARABE, static r => r.Arabic);
    }

    private static void Fill(List<string> list, Func<TextRow, string> text)
    {
        list.Clear();
        list.AddRange(Enumerable.Repeat(string.Empty, RowCount));
        foreach (TextRow row in Rows)
        {
            list[row.Row] = text(row);
        }
    }

    private readonly record struct TextRow(int Row, string English, string Spanish, string French, string Arabic);
}
