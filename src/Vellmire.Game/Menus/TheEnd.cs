using Vellmire.Engine;
using Vellmire.Engine.Audio;
using Vellmire.Engine.UI;
using Vellmire.Game.Flow;
using Vellmire.Game.Localization;

namespace Vellmire.Game.Menus;

/// <summary>
/// The end scene: brings the mix up to its playing snapshot, labels its buttons in the stored language
/// and, when asked, fades the mix and loads the menu scene behind its loading screen.
/// </summary>
public sealed class TheEnd : Component
{
    public AudioMixer? MASTER_AUDIO;
    public AudioMixerSnapshot? inicio;
    public AudioMixerSnapshot? final;
    public LevelLoader? loader;
    public SceneObject? cargando;
    public Text? Menu;
    public Text? Loading;
    public int nivelMenu;
    public Font? Font_Latin;
    public Font? Font_Arabe;

    private float VolumenID;
    private readonly List<string> ESPANOL = new();
    private readonly List<string> FRANCES = new();
    private readonly List<string> ENGLISH = new();
    private readonly List<string> ARABE = new();
    private int idiomaID;

    protected override void Start()
    {
        cargando?.SetActive(false);
        final?.TransitionTo(0f);
        inicio?.TransitionTo(2f);
        VolumenID = World.Preferences.GetFloat("Volumen");
        MASTER_AUDIO?.SetFloat("Master", VolumenID);
        if (!World.Preferences.HasKey("idioma"))
        {
            World.Preferences.SetInt("idioma", LanguageIndex.English);
        }
        idiomaID = World.Preferences.GetInt("idioma");
        LlenarTextos();
        ActualizarIdioma();
    }

    /// <summary>The loading title and the menu label in the stored language; an unknown language leaves them alone.</summary>
    public void ActualizarIdioma()
    {
        List<string>? textos = LanguageIndex.Pick(idiomaID, ARABE, ENGLISH, ESPANOL, FRANCES);
        if (textos is null)
        {
            return;
        }
        Font? fuente = LanguageIndex.FontFor(idiomaID, Font_Latin, Font_Arabe);
        if (Loading != null)
        {
            Loading.text = textos[0];
            Loading.font = fuente;
        }
        if (Menu != null)
        {
            Menu.text = textos[1];
            Menu.font = fuente;
        }
    }

    /// <summary>Leaves for the main menu: the mix fades over 3 s and the load starts 2 s in.</summary>
    public void VolverMenu()
    {
        OcultarCursor();
        final?.TransitionTo(3f);
        Invoke(nameof(Volver), 2f);
    }

    public void MostrarCursor()
    {
        Input.CursorVisible = true;
        Input.CursorLocked = false;
    }

    public void OcultarCursor()
    {
        Input.CursorVisible = false;
        Input.CursorLocked = true;
    }

    private void Volver()
    {
        cargando?.SetActive(true);
        loader?.LoadLevel(nivelMenu);
    }

    private void LlenarTextos()
    {
        ENGLISH.Clear();
        ENGLISH.AddRange(["LOADING", "Main menu"]);
        ESPANOL.Clear();
        ESPANOL.AddRange(["CARGANDO", "Menú principal"]);
        FRANCES.Clear();
        FRANCES.AddRange(["CHARGEMENT", "Menu principal"]);
        ARABE.Clear();
        ARABE.AddRange(["ﻞﻴﻤﺤﺘﻟﺍ ﻱﺭﺎﺟ", "ﺔﻴﺴﻴﺋﺮﻟﺍ ﺔﻤﺋﺎﻘﻟﺍ"]);
    }
}
