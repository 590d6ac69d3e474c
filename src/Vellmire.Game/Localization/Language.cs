using Vellmire.Engine;
using Vellmire.Engine.UI;
using Vellmire.Game.Flow;
using Vellmire.Game.Menus;

namespace Vellmire.Game.Localization;

/// <summary>
/// The menu texts in Arabic, English, Spanish and French, and the list and font of the current language
/// (<see cref="GM.IdiomaID"/>). The language buttons call the four setters.
/// </summary>
public sealed partial class Language : Component
{
    public List<string> ESPANOL = new();
    public List<string> FRANCES = new();
    public List<string> ENGLISH = new();
    public List<string> ARABE = new();

    /// <summary>One of the four lists (the same list, not a copy); none until a valid language was selected.</summary>
    public List<string>? IDIOMA_ACTUAL;

    public Font? Font_Latin;
    public Font? Font_Arabe;
    public Font? FontActual;
    public CapitulosMENU? Capitulos;

    protected override void Awake()
    {
        Capitulos = GetComponent<CapitulosMENU>();
        INICIAR();
        ActualizarIdioma();
    }

    /// <summary>Selects the list and font of <see cref="GM.IdiomaID"/> (an unknown index keeps the old ones) and raises the change.</summary>
    public void ActualizarIdioma()
    {
        switch (GM.IdiomaID)
        {
            case 0:
                IDIOMA_ACTUAL = ARABE;
                FontActual = Font_Arabe;
                break;
            case 1:
                IDIOMA_ACTUAL = ENGLISH;
                FontActual = Font_Latin;
                break;
            case 2:
                IDIOMA_ACTUAL = ESPANOL;
                FontActual = Font_Latin;
                break;
            case 3:
                IDIOMA_ACTUAL = FRANCES;
                FontActual = Font_Latin;
                break;
        }
        GameEvent.ActivarCambioIdioma();
    }

    public void Arabe() => Elegir(0);

    public void English() => Elegir(1);

    public void Español() => Elegir(2);

    public void Frances() => Elegir(3);

    private void Elegir(int idioma)
    {
        GM.IdiomaID = idioma;
        World.Preferences.SetInt("idioma", idioma);
        ActualizarIdioma();
        Capitulos?.Configurar_textos();
    }
}
