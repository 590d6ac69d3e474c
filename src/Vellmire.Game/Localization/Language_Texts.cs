namespace Vellmire.Game.Localization;

public sealed partial class Language
{
    public const int RowCount = 296;

    /// <summary>
    /// Every text of the menus by row, then the chapters' objectives (44 to 49) and the first-use prompts
    /// for the keyboard (50 to 55) and the touch controls (56 to 60), then the touch buttons' names (61 to
    /// 63), chapter 4's objectives (80 to 86), chapter 3's (100 to 103), chapter 2's (110 to 115), chapter 5's
    /// (120 to 124), chapter 6's (140 to 142), chapter 8's (160 to 162), chapter 7's (170 to 176), chapter 9's
    /// (180 to 187), the accessibility screens' (200 to 213, the volume channels and captions 240 to 244) and
    /// the controls screen's with the keys' names (250 to 289). Arabic is stored shaped and in visual order
    /// (left to right as drawn); rows not listed (19, 27, 38, 40, 64 to 79, 87 to 99, 104 to 109, 116 to 119,
    /// 125 to 139, 143 to 159, 163 to 169, 177 to 179, 188 to 199, 214 to 239, 245 to 249) have no text.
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
        // objective: find a light
        new(44, "Find a light", "Encuentra una luz", "Trouve une lumière", "ﺡﺎﺒﺼﻣ ﻦﻋ ﺚﺤﺑﺍ"),
        // objective: follow the tunnel
        new(45, "Follow the tunnel", "Sigue el túnel", "Suis le tunnel", "ﻖﻔﻨﻟﺍ ﻊﺒﺗﺍ"),
        // objective: find the key
        new(46, "Find the key to the maintenance door", "Encuentra la llave de la puerta de mantenimiento", "Trouve la clé de la porte de maintenance", "ﺔﻧﺎﻴﺼﻟﺍ ﺏﺎﺑ ﺡﺎﺘﻔﻣ ﻦﻋ ﺚﺤﺑﺍ"),
        // objective: open the door
        new(47, "Open the maintenance door", "Abre la puerta de mantenimiento", "Ouvre la porte de maintenance", "ﺔﻧﺎﻴﺼﻟﺍ ﺏﺎﺑ ﺢﺘﻓﺍ"),
        // objective: cross the gallery
        new(48, "Cross the gallery, away from the live water", "Cruza la galería, lejos del agua electrificada", "Traverse la galerie, loin de l'eau électrifiée", "ﺏﺮﻬﻜﻤﻟﺍ ﺀﺎﻤﻟﺍ ﻦﻋ ﺍﺪﻴﻌﺑ ﺮﻤﻤﻟﺍ ﺮﺒﻋﺍ"),
        // objective: leave by the second tunnel
        new(49, "Get out through the second tunnel", "Sal por el segundo túnel", "Sors par le second tunnel", "ﻲﻧﺎﺜﻟﺍ ﻖﻔﻨﻟﺍ ﺮﺒﻋ ﺝﺮﺧﺍ"),
        // prompt, keyboard: move
        new(50, "W A S D to move", "W A S D para moverte", "W A S D pour te déplacer", "W A S D ﺢﻴﺗﺎﻔﻤﻟﺎﺑ ﻙﺮﺤﺗ"),
        // prompt, keyboard: look
        new(51, "Move the mouse to look around", "Mueve el ratón para mirar", "Bouge la souris pour regarder", "ﻚﻟﻮﺣ ﺮﻈﻨﻠﻟ ﺓﺭﺄﻔﻟﺍ ﻙﺮﺣ"),
        // prompt, keyboard: run
        new(52, "Hold Shift to run", "Mantén Shift para correr", "Maintiens Shift pour courir", "Shift ﻰﻠﻋ ﺭﺍﺮﻤﺘﺳﺎﺑ ﻂﻐﺿﺍ ﺾﻛﺮﻠﻟ"),
        // prompt, keyboard: use
        new(53, "Left click to use", "Clic izquierdo para usar", "Clic gauche pour utiliser", "ﻡﺍﺪﺨﺘﺳﻼﻟ ﺮﺴﻳﻷﺍ ﺭﺰﻟﺎﺑ ﺮﻘﻧﺍ"),
        // prompt, keyboard: examine
        new(54, "Right click to examine", "Clic derecho para examinar", "Clic droit pour examiner", "ﺺﺤﻔﻠﻟ ﻦﻤﻳﻷﺍ ﺭﺰﻟﺎﺑ ﺮﻘﻧﺍ"),
        // prompt, keyboard: flashlight
        new(55, "Press F for the flashlight", "Pulsa F para la linterna", "Appuie sur F pour la lampe", "ﺡﺎﺒﺼﻤﻟﺍ ﻞﻴﻐﺸﺘﻟ F ﻂﻐﺿﺍ"),
        // prompt, touch: move
        new(56, "Left stick to move", "Palanca izquierda para moverte", "Stick gauche pour te déplacer", "ﻙﺮﺤﺘﻠﻟ ﻯﺮﺴﻴﻟﺍ ﺎﺼﻌﻟﺍ ﻡﺪﺨﺘﺳﺍ"),
        // prompt, touch: look
        new(57, "Drag on the right to look around", "Arrastra a la derecha para mirar", "Glisse à droite pour regarder", "ﻚﻟﻮﺣ ﺮﻈﻨﻠﻟ ﻦﻴﻤﻴﻟﺍ ﻰﻠﻋ ﺐﺤﺳﺍ"),
        // prompt, touch: use
        new(58, "Tap the use button", "Toca el botón de usar", "Touche le bouton utiliser", "ﻡﺍﺪﺨﺘﺳﻻﺍ ﺭﺯ ﺲﻤﻟﺍ"),
        // prompt, touch: examine
        new(59, "Tap the examine button to look closer", "Toca el botón de examinar para ver de cerca", "Touche le bouton examiner pour regarder de près", "ﺏﺮﻗ ﻦﻋ ﺮﻈﻨﻠﻟ ﺺﺤﻔﻟﺍ ﺭﺯ ﺲﻤﻟﺍ"),
        // prompt, touch: flashlight
        new(60, "Tap the light button for the flashlight", "Toca el botón de luz para la linterna", "Touche le bouton lumière pour la lampe", "ﺡﺎﺒﺼﻤﻟﺍ ﻞﻴﻐﺸﺘﻟ ﺀﻮﻀﻟﺍ ﺭﺯ ﺲﻤﻟﺍ"),
        // touch button: use
        new(61, "USE", "USAR", "UTILISER", "ﻡﺍﺪﺨﺘﺳﺍ"),
        // touch button: examine
        new(62, "EXAMINE", "EXAMINAR", "EXAMINER", "ﺺﺤﻓ"),
        // touch button: flashlight
        new(63, "LIGHT", "LINTERNA", "LAMPE", "ﺀﻮﺿ"),
        // objective, chapter 4: board the ship
        new(80, "Board the ship", "Sube al barco", "Monte à bord du navire", "ﺔﻨﻴﻔﺴﻟﺍ ﻰﻟﺇ ﺪﻌﺻﺍ"),
        // objective, chapter 4: find a way below deck
        new(81, "Find a way below deck", "Busca un camino bajo cubierta", "Trouve un passage sous le pont", "ﺢﻄﺴﻟﺍ ﺖﺤﺗ ﻖﻳﺮﻃ ﻦﻋ ﺚﺤﺑﺍ"),
        // objective, chapter 4: run from the machine
        new(82, "Run from the machine", "Huye de la máquina", "Fuis la machine", "ﺔﻟﻵﺍ ﻦﻣ ﺏﺮﻫﺍ"),
        // objective, chapter 4: cross the hold
        new(83, "Cross the hold, mind the blade", "Cruza la bodega, cuidado con la cuchilla", "Traverse la cale, attention à la lame", "ﺓﺮﻔﺸﻟﺍ ﻦﻣ ﺭﺬﺣﺍﻭ ﺮﺒﻨﻌﻟﺍ ﺮﺒﻋﺍ"),
        // objective, chapter 4: pull the lever
        new(84, "Pull the lever to open the hatch", "Tira de la palanca para abrir la escotilla", "Tire le levier pour ouvrir l'écoutille", "ﺔﺤﺘﻔﻟﺍ ﺢﺘﻔﻟ ﺔﻌﻓﺍﺮﻟﺍ ﺐﺤﺳﺍ"),
        // objective, chapter 4: go down
        new(85, "Go down to the lower deck", "Baja a la cubierta inferior", "Descends au pont inférieur", "ﻲﻠﻔﺴﻟﺍ ﺢﻄﺴﻟﺍ ﻰﻟﺇ ﻝﺰﻧﺍ"),
        // objective, chapter 4: get past the spikes
        new(86, "Get past the spike traps", "Supera las trampas de pinchos", "Passe les pièges à pointes", "ﺮﻴﻣﺎﺴﻤﻟﺍ ﺥﺎﺨﻓ ﺯﻭﺎﺠﺗ"),
        // objective, chapter 3: read the note
        new(100, "Read the note on the bench", "Lee la nota del banco", "Lis la note sur le banc", "ﺪﻌﻘﻤﻟﺍ ﻰﻠﻋ ﺔﻗﺭﻮﻟﺍ ﺃﺮﻗﺍ"),
        // objective, chapter 3: find the gems
        new(101, "Find the three gems in the maze", "Encuentra las tres gemas del laberinto", "Trouve les trois gemmes du labyrinthe", "ﺔﻫﺎﺘﻤﻟﺍ ﻲﻓ ﺙﻼﺜﻟﺍ ﺮﻫﺍﻮﺠﻟﺍ ﻦﻋ ﺚﺤﺑﺍ"),
        // objective, chapter 3: put them in the box
        new(102, "Put the gems in the box past the corridor", "Pon las gemas en la caja tras el pasillo", "Pose les gemmes dans la boîte après le couloir", "ﺮﻤﻤﻟﺍ ﺪﻌﺑ ﻕﻭﺪﻨﺼﻟﺍ ﻲﻓ ﺮﻫﺍﻮﺠﻟﺍ ﻊﺿ"),
        // objective, chapter 3: leave by the gate
        new(103, "Go out through the gate", "Sal por la verja", "Sors par le portail", "ﺔﺑﺍﻮﺒﻟﺍ ﻦﻣ ﺝﺮﺧﺍ"),
        // objective: into the farmhouse
        new(110, "Get into the farmhouse", "Entra en la granja", "Entre dans la ferme", "ﺔﻋﺭﺰﻤﻟﺍ ﺖﻴﺑ ﻞﺧﺩﺍ"),
        // objective: the telephone
        new(111, "Answer the telephone in the kitchen", "Contesta el teléfono de la cocina", "Réponds au téléphone de la cuisine", "ﺦﺒﻄﻤﻟﺍ ﻲﻓ ﻒﺗﺎﻬﻟﺍ ﻰﻠﻋ ﺐﺟﺃ"),
        // objective: a way out
        new(112, "Find a way out of the house", "Busca una salida de la casa", "Trouve une sortie de la maison", "ﺖﻴﺒﻟﺍ ﻦﻣ ﺝﺮﺨﻣ ﻦﻋ ﺚﺤﺑﺍ"),
        // objective: the cellar
        new(113, "Go down to the cellar", "Baja al sótano", "Descends à la cave", "ﻮﺒﻘﻟﺍ ﻰﻟﺇ ﻝﺰﻧﺍ"),
        // objective: the ladder
        new(114, "Climb the ladder to the attic", "Sube por la escalera al desván", "Monte l'échelle jusqu'au grenier", "ﺔﻴﻠﻌﻟﺍ ﻰﻟﺇ ﻢﻠﺴﻟﺍ ﺪﻌﺻﺍ"),
        // objective: the attic window
        new(115, "Reach the attic window", "Llega a la ventana del desván", "Atteins la fenêtre du grenier", "ﺔﻴﻠﻌﻟﺍ ﺓﺬﻓﺎﻧ ﻰﻟﺇ ﺐﻫﺫﺍ"),
        // objective: explore the clockmaker's house
        new(120, "Explore the clockmaker's house", "Explora la casa del relojero", "Explore la maison de l'horloger", "ﺕﺎﻋﺎﺴﻟﺍ ﻊﻧﺎﺻ ﺖﻴﺑ ﻒﺸﻜﺘﺳﺍ"),
        // objective: get out of the clock room
        new(121, "Get out of the clock room!", "¡Sal de la sala de los relojes!", "Sors de la salle des horloges !", "ﺕﺎﻋﺎﺴﻟﺍ ﺔﻓﺮﻏ ﻦﻣ ﺝﺮﺧﺍ"),
        // objective: hang the paintings as the sketch shows
        new(122, "Hang the paintings as the sketch shows", "Cuelga los cuadros como muestra el boceto", "Accroche les tableaux comme le montre le croquis", "ﻢﺳﺮﻟﺍ ﻲﻓ ﺎﻤﻛ ﺕﺎﺣﻮﻠﻟﺍ ﻖﻠﻋ"),
        // objective: set the dials as the stopped clocks show
        new(123, "Set the dials as the stopped clocks show", "Gira las esferas como marcan los relojes parados", "Tourne les cadrans comme l'indiquent les horloges arrêtées", "ﺔﻔﻗﻮﺘﻤﻟﺍ ﺕﺎﻋﺎﺴﻟﺍ ﺮﻴﺸﺗ ﺎﻤﻛ ﺹﺍﺮﻗﻷﺍ ﺭﺩﺃ"),
        // objective: climb the workshop's stairs
        new(124, "Climb the workshop's stairs", "Sube la escalera del taller", "Monte l'escalier de l'atelier", "ﺔﺷﺭﻮﻟﺍ ﺝﺭﺩ ﺪﻌﺻﺍ"),
        // objective: follow the path through the woods
        new(140, "Follow the path through the woods", "Sigue el sendero por el bosque", "Suis le sentier à travers les bois", "ﺔﺑﺎﻐﻟﺍ ﺮﺒﻋ ﻖﻳﺮﻄﻟﺍ ﻊﺒﺗﺍ"),
        // objective: light the lantern at the signpost
        new(141, "Light the lantern at the signpost", "Enciende el farol junto al poste", "Allume la lanterne près du panneau", "ﺔﺘﻓﻼﻟﺍ ﺪﻨﻋ ﺱﻮﻧﺎﻔﻟﺍ ﻞﻌﺷﺃ"),
        // objective: run to the cabin
        new(142, "Run to the cabin!", "¡Corre a la cabaña!", "Cours jusqu'à la cabane !", "ﺥﻮﻜﻟﺍ ﻰﻟﺇ ﺾﻛﺭﺍ"),
        // objective, chapter 8: find the instruments
        new(160, "Find the three instruments for the surgical tray", "Encuentra los tres instrumentos para la bandeja quirúrgica", "Trouve les trois instruments pour le plateau chirurgical", "ﺔﻴﺣﺍﺮﺠﻟﺍ ﺔﻴﻨﻴﺼﻠﻟ ﺙﻼﺜﻟﺍ ﺕﺍﻭﺩﻷﺍ ﻦﻋ ﺚﺤﺑﺍ"),
        // objective, chapter 8: get past the girl
        new(161, "Get past the girl", "Pasa junto a la niña", "Passe devant la fillette", "ﺓﺎﺘﻔﻟﺍ ﺯﻭﺎﺠﺗ"),
        // objective, chapter 8: go to the nurses' station
        new(162, "Go to the nurses' station", "Ve al puesto de enfermeras", "Va au poste des infirmières", "ﺕﺎﺿﺮﻤﻤﻟﺍ ﺔﻓﺮﻏ ﻰﻟﺇ ﺐﻫﺫﺍ"),
        // objective, chapter 7: go into the bar
        new(170, "Go into the bar", "Entra en el bar", "Entre dans le bar", "ﺔﻧﺎﺤﻟﺍ ﻞﺧﺩﺍ"),
        // objective, chapter 7: answer the telephone
        new(171, "Answer the telephone", "Contesta el teléfono", "Réponds au téléphone", "ﻒﺗﺎﻬﻟﺍ ﻰﻠﻋ ﺐﺟﺃ"),
        // objective, chapter 7: light the lamps as the slate shows
        new(172, "Light the lamps as the slate shows, then pull the switch", "Enciende las lámparas como muestra la pizarra y baja el interruptor", "Allume les lampes comme le montre l'ardoise, puis tire l'interrupteur", "ﺡﺎﺘﻔﻤﻟﺍ ﺐﺤﺳﺍ ﻢﺛ ﺔﺣﻮﻠﻟﺍ ﺮﻬﻈﺗ ﺎﻤﻛ ﺢﻴﺑﺎﺼﻤﻟﺍ ﻞﻌﺷﺃ"),
        // objective, chapter 7: search the back room
        new(173, "Search the back room", "Registra el cuarto del fondo", "Fouille l'arrière-salle", "ﺔﻴﻔﻠﺨﻟﺍ ﺔﻓﺮﻐﻟﺍ ﺶﺘﻓ"),
        // objective, chapter 7: set the gem in the slot
        new(174, "Set the gem in the slot by the cellar door", "Pon la gema en la ranura junto a la puerta del sótano", "Place la gemme dans la fente près de la porte de la cave", "ﻮﺒﻘﻟﺍ ﺏﺎﺑ ﺏﺮﻗ ﺔﺤﺘﻔﻟﺍ ﻲﻓ ﺓﺮﻫﻮﺠﻟﺍ ﻊﺿ"),
        // objective, chapter 7: crank the cage
        new(175, "Fit the handle and turn the cage's crank", "Pon la manivela y gira la jaula", "Mets la poignée et tourne la manivelle de la cage", "ﺺﻔﻘﻟﺍ ﻉﺍﺭﺫ ﺭﺩﺃﻭ ﺾﺒﻘﻤﻟﺍ ﺐﻛﺭ"),
        // objective, chapter 7: take the key and get out
        new(176, "Take the key and get out!", "¡Coge la llave y sal!", "Prends la clé et sors !", "ﺝﺮﺧﺍﻭ ﺡﺎﺘﻔﻤﻟﺍ ﺬﺧ"),
        // objective, chapter 9: walk up the road
        new(180, "Walk up the road to the tunnel", "Sube por la carretera hasta el túnel", "Remonte la route jusqu'au tunnel", "ﻖﻔﻨﻟﺍ ﻰﻟﺇ ﻖﻳﺮﻄﻟﺍ ﻰﻠﻋ ﺶﻣﺍ"),
        // objective, chapter 9: follow the tunnel
        new(181, "Follow the tunnel", "Sigue el túnel", "Suis le tunnel", "ﻖﻔﻨﻟﺍ ﻊﺒﺗﺍ"),
        // objective, chapter 9: get off the cutter's path
        new(182, "Something is coming through the wall: get off its path!", "Algo viene a través del muro: ¡apártate de su camino!", "Quelque chose traverse le mur : écarte-toi de son chemin !", "ﻪﻘﻳﺮﻃ ﻦﻋ ﺪﻌﺘﺑﺍ :ﺭﺍﺪﺠﻟﺍ ﻕﺮﺘﺨﻳ ﺎﻣ ﺀﻲﺷ"),
        // objective, chapter 9: find a door that opens
        new(183, "Find a door that opens", "Encuentra una puerta que se abra", "Trouve une porte qui s'ouvre", "ﺢﺘﻔﻨﻳ ﺏﺎﺑ ﻦﻋ ﺚﺤﺑﺍ"),
        // objective, chapter 9: open the door that gave
        new(184, "The door at the end gives now: open it", "La puerta del fondo ya cede: ábrela", "La porte du fond cède maintenant : ouvre-la", "ﻪﺤﺘﻓﺍ :ﻥﻵﺍ ﻦﻴﻠﻳ ﺔﻳﺎﻬﻨﻟﺍ ﻲﻓ ﺏﺎﺒﻟﺍ"),
        // objective, chapter 9: cross the room
        new(185, "Cross the room", "Cruza la sala", "Traverse la salle", "ﺔﻓﺮﻐﻟﺍ ﺮﺒﻋﺍ"),
        // objective, chapter 9: open the last door
        new(186, "Open the last door", "Abre la última puerta", "Ouvre la dernière porte", "ﺮﻴﺧﻷﺍ ﺏﺎﺒﻟﺍ ﺢﺘﻓﺍ"),
        // objective, chapter 9: go out to the road
        new(187, "Go out to the road", "Sal a la carretera", "Sors sur la route", "ﻖﻳﺮﻄﻟﺍ ﻰﻟﺇ ﺝﺮﺧﺍ"),
        // accessibility screen and its settings button
        new(200, "Accessibility", "Accesibilidad", "Accessibilité", "ﻝﻮﺻﻮﻟﺍ ﺔﻴﻧﺎﻜﻣﺇ"),
        // brightness
        new(201, "Brightness", "Brillo", "Luminosité", "ﻉﻮﻄﺴﻟﺍ"),
        // field of view
        new(202, "Field of view", "Campo de visión", "Champ de vision", "ﺔﻳﺅﺮﻟﺍ ﻝﺎﺠﻣ"),
        // head bob
        new(203, "Head bob", "Balanceo de la cabeza", "Balancement de la tête", "ﺱﺃﺮﻟﺍ ﻞﻳﺎﻤﺗ"),
        // camera shake
        new(204, "Camera shake", "Sacudida de la cámara", "Tremblement de la caméra", "ﺍﺮﻴﻣﺎﻜﻟﺍ ﺯﺍﺰﺘﻫﺍ"),
        // reduce motion
        new(205, "Reduce motion", "Reducir el movimiento", "Réduire les mouvements", "ﺔﻛﺮﺤﻟﺍ ﻞﻴﻠﻘﺗ"),
        // reduce flashing
        new(206, "Reduce flashing", "Reducir los destellos", "Réduire les flashs", "ﺾﻴﻣﻮﻟﺍ ﻞﻴﻠﻘﺗ"),
        // story mode
        new(207, "Story mode: you cannot die", "Modo historia: no puedes morir", "Mode histoire : tu ne peux pas mourir", "ﺕﻮﻤﻟﺍ ﻚﻨﻜﻤﻳ ﻻ :ﺔﺼﻘﻟﺍ ﻊﺿﻭ"),
        // brightness instruction
        new(208, "Move the slider until the left mark is barely visible,\nthe middle one clearly visible and the right one nearly white.", "Mueve el control hasta que la marca izquierda apenas se vea,\nla del centro se vea bien y la derecha sea casi blanca.", "Déplace le curseur jusqu'à ce que la marque de gauche soit à peine visible,\ncelle du milieu bien visible et celle de droite presque blanche.", "،ﻯﺮﺗ ﻻ ﻯﺮﺴﻴﻟﺍ ﺔﻣﻼﻌﻟﺍ ﺩﺎﻜﺗ ﻰﺘﺣ ﺮﺷﺆﻤﻟﺍ ﻙﺮﺣ\n.ﺎﺒﻳﺮﻘﺗ ﺀﺎﻀﻴﺑ ﻰﻨﻤﻴﻟﺍ ﺢﺒﺼﺗﻭ ﺡﻮﺿﻮﺑ ﻰﻄﺳﻮﻟﺍ ﺮﻬﻈﺗﻭ"),
        // continue after a first-start screen
        new(209, "Continue", "Continuar", "Continuer", "ﺔﻌﺑﺎﺘﻣ"),
        // flashing lights warning, title
        new(210, "Photosensitivity warning", "Aviso de fotosensibilidad", "Avertissement de photosensibilité", "ﺀﻮﻀﻠﻟ ﺔﻴﺳﺎﺴﺤﻟﺍ ﻦﻣ ﺮﻳﺬﺤﺗ"),
        // flashing lights warning, text
        new(211, "This game contains flashing lights and sudden frights\nthat may trigger seizures in photosensitive people.\nReduce flashing here, or later under Options, Accessibility.", "Este juego contiene luces parpadeantes y sustos repentinos\nque pueden provocar crisis en personas fotosensibles.\nReduce los destellos aquí o luego en Opciones, Accesibilidad.", "Ce jeu contient des lumières clignotantes et des frayeurs soudaines\nqui peuvent provoquer des crises chez les personnes photosensibles.\nRéduis les flashs ici, ou plus tard dans Options, Accessibilité.", "ﺔﻔﻴﺨﻣ ﺕﺂﺟﺎﻔﻣﻭ ﺔﻀﻣﺍﻭ ﺀﺍﻮﺿﺃ ﻰﻠﻋ ﺔﺒﻌﻠﻟﺍ ﻩﺬﻫ ﻱﻮﺘﺤﺗ\n.ﺀﻮﻀﻠﻟ ﻦﻴﺳﺎﺴﺤﻟﺍ ﺹﺎﺨﺷﻷﺍ ﻯﺪﻟ ﺕﺎﺑﻮﻧ ﺐﺒﺴﺗ ﺪﻗ\n.ﺕﺍﺭﺎﻴﺨﻟﺍ ﻦﻣ ﺎﻘﺣﻻ ﻭﺃ ﺎﻨﻫ ﺾﻴﻣﻮﻟﺍ ﻞﻴﻠﻘﺗ ﻚﻨﻜﻤﻳ"),
        // back from the accessibility screen
        new(212, "Back", "Atrás", "Retour", "ﻉﻮﺟﺭ"),
        // brightness back to the usual value
        new(213, "Default", "Por defecto", "Par défaut", "ﺓﺩﺎﺘﻌﻤﻟﺍ ﺔﻤﻴﻘﻟﺍ"),
        // volume of the music
        new(240, "Music volume", "Volumen de la música", "Volume de la musique", "ﻰﻘﻴﺳﻮﻤﻟﺍ ﺕﻮﺻ"),
        // volume of the effects
        new(241, "Effects volume", "Volumen de los efectos", "Volume des effets", "ﺕﺍﺮﺛﺆﻤﻟﺍ ﺕﻮﺻ"),
        // volume of the voices
        new(242, "Voices volume", "Volumen de las voces", "Volume des voix", "ﺕﺎﻴﺼﺨﺸﻟﺍ ﺕﺍﻮﺻﺃ"),
        // volume of the ambience
        new(243, "Ambience volume", "Volumen del ambiente", "Volume de l'ambiance", "ﺀﺍﻮﺟﻷﺍ ﺕﻮﺻ"),
        // captions of the important sounds
        new(244, "Sound captions", "Subtítulos de sonidos", "Sous-titres des sons", "ﺕﺍﻮﺻﻷﺍ ﺔﻤﺟﺮﺗ"),
        // controls screen title and button
        new(250, "Controls", "Controles", "Commandes", "ﻢﻜﺤﺘﻟﺍ"),
        // action: forward
        new(251, "Move forward", "Avanzar", "Avancer", "ﻡﺎﻣﻸﻟ ﻡﺪﻘﺗ"),
        // action: back
        new(252, "Move back", "Retroceder", "Reculer", "ﻒﻠﺨﻠﻟ ﻊﺟﺍﺮﺗ"),
        // action: left
        new(253, "Move left", "Ir a la izquierda", "Aller à gauche", "ﺭﺎﺴﻴﻠﻟ ﻙﺮﺤﺗ"),
        // action: right
        new(254, "Move right", "Ir a la derecha", "Aller à droite", "ﻦﻴﻤﻴﻠﻟ ﻙﺮﺤﺗ"),
        // action: run
        new(255, "Run", "Correr", "Courir", "ﺾﻛﺭﺍ"),
        // action: use
        new(256, "Use", "Usar", "Utiliser", "ﻡﺪﺨﺘﺳﺍ"),
        // action: examine
        new(257, "Examine", "Examinar", "Examiner", "ﺺﺤﻓﺍ"),
        // action: flashlight
        new(258, "Flashlight", "Linterna", "Lampe", "ﺡﺎﺒﺼﻤﻟﺍ"),
        // action: pause
        new(259, "Pause", "Pausa", "Pause", "ﺖﻗﺆﻣ ﻑﺎﻘﻳﺇ"),
        // action: let go of a ladder
        new(260, "Let go of a ladder", "Soltar la escalera", "Lâcher l'échelle", "ﻢﻠﺴﻟﺍ ﻙﺮﺗﺍ"),
        // waiting for a key
        new(261, "Press a key (Escape cancels)", "Pulsa una tecla (Escape cancela)", "Appuie sur une touche (Échap annule)", "ﺀﺎﻐﻟﻺﻟ ﺝﻭﺮﺨﻟﺍ ﺭﺯ ﻭﺃ ﺡﺎﺘﻔﻣ ﻰﻠﻋ ﻂﻐﺿﺍ"),
        // the key is taken
        new(262, "This key is already used by:", "Esta tecla ya la usa:", "Cette touche est déjà utilisée par :", ":ﻞﺒﻗ ﻦﻣ ﻡﺪﺨﺘﺴﻣ ﺡﺎﺘﻔﻤﻟﺍ ﺍﺬﻫ"),
        // swap question
        new(263, "Swap the two keys?", "¿Intercambiar las teclas?", "Échanger les touches ?", "؟ﻦﻴﺣﺎﺘﻔﻤﻟﺍ ﻞﻳﺪﺒﺗ"),
        // reset
        new(264, "Reset to defaults", "Restablecer valores", "Rétablir par défaut", "ﺔﻴﺿﺍﺮﺘﻓﻻﺍ ﺕﺍﺩﺍﺪﻋﻹﺍ ﺓﺩﺎﻌﺘﺳﺍ"),
        // invert x
        new(265, "Invert horizontal look", "Invertir mirada horizontal", "Inverser la vue horizontale", "ﻲﻘﻓﻷﺍ ﺮﻈﻨﻟﺍ ﺲﻜﻋ"),
        // invert y
        new(266, "Invert vertical look", "Invertir mirada vertical", "Inverser la vue verticale", "ﻱﺩﻮﻤﻌﻟﺍ ﺮﻈﻨﻟﺍ ﺲﻜﻋ"),
        // sensitivity x
        new(267, "Horizontal sensitivity", "Sensibilidad horizontal", "Sensibilité horizontale", "ﺔﻴﻘﻓﻷﺍ ﺔﻴﺳﺎﺴﺤﻟﺍ"),
        // sensitivity y
        new(268, "Vertical sensitivity", "Sensibilidad vertical", "Sensibilité verticale", "ﺔﻳﺩﻮﻤﻌﻟﺍ ﺔﻴﺳﺎﺴﺤﻟﺍ"),
        // options heading
        new(269, "Look and run", "Mirar y correr", "Regard et course", "ﺾﻛﺮﻟﺍﻭ ﺮﻈﻨﻟﺍ"),
        // key: left mouse button
        new(270, "Left click", "Clic izquierdo", "Clic gauche", "ﺮﺴﻳﻷﺍ ﺓﺭﺄﻔﻟﺍ ﺭﺯ"),
        // key: right mouse button
        new(271, "Right click", "Clic derecho", "Clic droit", "ﻦﻤﻳﻷﺍ ﺓﺭﺄﻔﻟﺍ ﺭﺯ"),
        // key: middle mouse button
        new(272, "Middle click", "Clic central", "Clic central", "ﻂﺳﻭﻷﺍ ﺓﺭﺄﻔﻟﺍ ﺭﺯ"),
        // key: space
        new(273, "Space", "Espacio", "Espace", "ﺔﻓﺎﺴﻣ"),
        // key: left shift
        new(274, "Left Shift", "Mayús izq.", "Maj gauche", "ﺮﺴﻳﻷﺍ Shift"),
        // key: right shift
        new(275, "Right Shift", "Mayús der.", "Maj droite", "ﻦﻤﻳﻷﺍ Shift"),
        // key: left control
        new(276, "Left Ctrl", "Ctrl izq.", "Ctrl gauche", "ﺮﺴﻳﻷﺍ Ctrl"),
        // key: right control
        new(277, "Right Ctrl", "Ctrl der.", "Ctrl droite", "ﻦﻤﻳﻷﺍ Ctrl"),
        // key: left alt
        new(278, "Left Alt", "Alt izq.", "Alt gauche", "ﺮﺴﻳﻷﺍ Alt"),
        // key: right alt
        new(279, "Right Alt", "Alt der.", "Alt Gr", "ﻦﻤﻳﻷﺍ Alt"),
        // key: escape
        new(280, "Escape", "Esc", "Échap", "Esc"),
        // key: enter
        new(281, "Enter", "Intro", "Entrée", "ﻝﺎﺧﺩﺇ"),
        // key: tab
        new(282, "Tab", "Tab", "Tab", "Tab"),
        // key: backspace
        new(283, "Backspace", "Retroceso", "Retour arrière", "Backspace"),
        // key: up arrow
        new(284, "Up arrow", "Flecha arriba", "Flèche haut", "ﻱﻮﻠﻌﻟﺍ ﻢﻬﺴﻟﺍ"),
        // key: down arrow
        new(285, "Down arrow", "Flecha abajo", "Flèche bas", "ﻲﻠﻔﺴﻟﺍ ﻢﻬﺴﻟﺍ"),
        // key: left arrow
        new(286, "Left arrow", "Flecha izquierda", "Flèche gauche", "ﺮﺴﻳﻷﺍ ﻢﻬﺴﻟﺍ"),
        // key: right arrow
        new(287, "Right arrow", "Flecha derecha", "Flèche droite", "ﻦﻤﻳﻷﺍ ﻢﻬﺴﻟﺍ"),
        // run held
        new(288, "Run: hold the key", "Correr: mantener la tecla", "Courir : maintenir la touche", "ﻂﻐﻀﻟﺎﺑ ﺮﻤﺘﺳﺍ :ﺾﻛﺮﻟﺍ"),
        // run toggled
        new(289, "Run: press to start and stop", "Correr: pulsar para empezar y parar", "Courir : appuyer pour lancer et arrêter", "ﻒﻗﻮﺘﻟﺍﻭ ﺀﺪﺒﻠﻟ ﻂﻐﺿﺍ :ﺾﻛﺮﻟﺍ"),
        // settings: the gamepad's look speed, the phone's frame-rate cap and its touch layout editor
        new(290, "Gamepad sensitivity", "Sensibilidad del mando", "Sensibilité de la manette", "ﻢﻜﺤﺘﻟﺍ ﺓﺪﺣﻭ ﺔﻴﺳﺎﺴﺣ"),
        new(291, "Frame rate", "Fotogramas por segundo", "Images par seconde", "ﺕﺍﺭﺎﻃﻹﺍ ﻝﺪﻌﻣ"),
        new(292, "Touch layout", "Controles táctiles", "Disposition tactile", "ﺲﻤﻠﻟﺍ ﻂﻴﻄﺨﺗ"),
        new(293, "Drag a control to move it; + and - resize the last one touched", "Arrastra un control para moverlo; + y - cambian el tamaño del último tocado", "Fais glisser une commande pour la déplacer ; + et - redimensionnent la dernière touchée", "ﺎﻬﺘﺴﻤﻟ ﺓﺍﺩﺃ ﺮﺧﺁ ﻢﺠﺣ ﺮﻴﻐﺗ - ﻭ + ﻭ ،ﺎﻬﻜﻳﺮﺤﺘﻟ ﻢﻜﺤﺘﻟﺍ ﺓﺍﺩﺃ ﺐﺤﺳﺍ"),
        new(294, "Reset", "Restablecer", "Réinitialiser", "ﻂﺒﻀﻟﺍ ﺓﺩﺎﻋﺇ"),
        new(295, "Done", "Listo", "Terminé", "ﻢﺗ"),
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

    /// <summary>Fills the four lists, every row, from the table.</summary>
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
