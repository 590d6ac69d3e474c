using Vellmire.Engine.UI;
using Vellmire.Game.Flow;

namespace Vellmire.Game.Localization;

/// <summary>Writes a menu text row of the current language into a text, with that language's font.</summary>
internal static class TextosMenu
{
    public static void Poner(Text? text, int row)
    {
        if (text == null)
        {
            return;
        }
        text.text = Language.TextOf(GM.IdiomaID, row);
        string font = GM.IdiomaID == LanguageIndex.Arabic ? Font.ArabicName : Font.LatinName;
        text.font = text.World.Assets.Get<Font>(font);
    }
}
