using Vellmire.Engine;
using Vellmire.Engine.UI;
using Vellmire.Game.Flow;
using Vellmire.Game.Localization;

namespace Vellmire.Game.Menus;

/// <summary>
/// A short line in the main menu, written only while the preference file cannot be kept: the settings and
/// the progress of this run then last until the game quits. Speaks the current language.
/// </summary>
public sealed class AvisoPreferencias : Component
{
    public const string English = "Settings will not be saved";
    public const string Spanish = "Los ajustes no se guardarán";
    public const string French = "Les réglages ne seront pas enregistrés";

    /// <summary>"لن يتم حفظ الإعدادات" shaped and in visual order.</summary>
    public const string Arabic = "\uFE95\uFE8D\uFEA9\uFE8D\uFEAA\uFECB\uFEF9\uFE8D \uFEC6\uFED4\uFEA3 \uFEE2\uFE98\uFEF3 \uFEE6\uFEDF";

    public Text? Aviso;
    public Font? Font_Latin;
    public Font? Font_Arabe;

    private bool mostrado;
    private int idioma = -1;

    protected override void Update()
    {
        bool mostrar = World.Preferences.NotKeptReason is not null;
        if (Aviso == null || (mostrar == mostrado && idioma == GM.IdiomaID))
        {
            return;
        }
        mostrado = mostrar;
        idioma = GM.IdiomaID;
        Aviso.text = mostrar ? LanguageIndex.Pick(idioma, Arabic, English, Spanish, French) ?? English : string.Empty;
        Aviso.font = LanguageIndex.FontFor(idioma, Font_Latin, Font_Arabe);
    }
}
