using Vellmire.Engine;
using Vellmire.Engine.UI;
using Vellmire.Game.Flow;
using Vellmire.Game.Scripting;

namespace Vellmire.Game.Localization;

/// <summary>
/// The pause screen's objective line: while shown it writes the scene's <see cref="Objective"/> in the
/// current language and font, and follows language changes. Empty when the scene has no objective.
/// </summary>
public sealed class ObjectiveLine : Component
{
    public Text? text;

    protected override void OnEnable()
    {
        GameEvent.CambioIdioma += Refresh;
        Refresh();
    }

    protected override void OnDisable() => GameEvent.CambioIdioma -= Refresh;

    public void Refresh()
    {
        if (text == null)
        {
            return;
        }
        Objective? objective = World.FindObjectOfType<Objective>();
        int row = objective == null ? -1 : objective.row;
        text.text = row < 0 ? string.Empty : Language.TextOf(GM.IdiomaID, row);
        Language? language = GetComponentInParent<Language>();
        text.font = LanguageIndex.FontFor(GM.IdiomaID, language?.Font_Latin, language?.Font_Arabe) ?? text.font;
    }
}
