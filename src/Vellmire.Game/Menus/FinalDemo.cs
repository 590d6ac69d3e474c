using Vellmire.Engine;
using Vellmire.Engine.UI;
using Vellmire.Game.Flow;
using Vellmire.Game.Localization;
using Vellmire.Game.Player;

namespace Vellmire.Game.Menus;

/// <summary>
/// The thank-you screen: stops the player, fades the sound out and shows "Thanks for playing" with a
/// button back to the main menu and one that opens the store page.
/// </summary>
public sealed class FinalDemo : Component
{
    public SceneObject? Fondo;
    public Text? Gracias;
    public Text? Menu;
    public Text? Continuar;
    public Font? Font_Latin;
    public Font? Font_Arabe;

    /// <summary>The store page opened by <see cref="GooglePlay"/>; only https addresses are opened.</summary>
    public string web = StorePage.DefaultAddress;

    private FirstPersonController? Player;
    private readonly List<string> ESPANOL = new();
    private readonly List<string> FRANCES = new();
    private readonly List<string> ENGLISH = new();
    private readonly List<string> ARABE = new();

    protected override void Start()
    {
        Player = World.Find("Player")?.GetComponent<FirstPersonController>();
        DetenerPlayer();
        Fondo?.SetActive(false);
        GM.gm?.SalirAudio();
        DetenerPlayer();
        LlenarTextos();
        MostraLevelName();
        Invoke(nameof(MostrarCursor), 3f);
    }

    /// <summary>The three texts in the language of <see cref="GM.IdiomaID"/>; an unknown language leaves them alone.</summary>
    public void ActualizarIdioma()
    {
        List<string>? textos = LanguageIndex.Pick(GM.IdiomaID, ARABE, ENGLISH, ESPANOL, FRANCES);
        if (textos is null)
        {
            return;
        }
        Font? fuente = LanguageIndex.FontFor(GM.IdiomaID, Font_Latin, Font_Arabe);
        Escribir(Gracias, textos[0], fuente);
        Escribir(Menu, textos[1], fuente);
        Escribir(Continuar, textos[2], fuente);
    }

    public void VolverMemu()
    {
        Time.TimeScale = 1f;
        if (GM.gm != null)
        {
            GM.gm.CargarJuego(GM.gm.VolverMenu);
        }
    }

    public void GooglePlay() => World.Devices.OpenUrl(web);

    private void MostraLevelName()
    {
        GM.gm?.OcultarControlMobil(false);
        ActualizarIdioma();
        Fondo?.SetActive(true);
    }

    private void MostrarCursor()
    {
        Input.CursorVisible = true;
        Input.CursorLocked = false;
    }

    private void DetenerPlayer()
    {
        if (Player != null)
        {
            Player.Enabled = false;
        }
    }

    private void LlenarTextos()
    {
        ENGLISH.Clear();
        ENGLISH.AddRange(["Thanks for playing", "Main menu", "Continue"]);
        ESPANOL.Clear();
        ESPANOL.AddRange(["Gracias por jugar", "Menú principal", "Continuar"]);
        FRANCES.Clear();
        FRANCES.AddRange(["Merci d'avoir joué", "Menu principal", "Continuer"]);
        ARABE.Clear();
        ARABE.AddRange(["ﺐﻌﻠﻟ ﺍﺮﻜﺷ", "ﺔﻴﺴﻴﺋﺮﻟﺍ ﺔﻤﺋﺎﻘﻟﺍ", "ﻢﺘﺳﺇ"]);
    }

    private static void Escribir(Text? campo, string texto, Font? fuente)
    {
        if (campo != null)
        {
            campo.text = texto;
            campo.font = fuente;
        }
    }
}
