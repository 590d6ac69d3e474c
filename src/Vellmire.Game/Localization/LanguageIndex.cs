using Vellmire.Engine.UI;

namespace Vellmire.Game.Localization;

/// <summary>The language index every localized component shares: 0 Arabic, 1 English, 2 Spanish, 3 French.</summary>
public static class LanguageIndex
{
    public const int Arabic = 0;
    public const int English = 1;
    public const int Spanish = 2;
    public const int French = 3;

    /// <summary>The item of the language, or none for an index outside 0 to 3.</summary>
    public static T? Pick<T>(int idioma, T arabic, T english, T spanish, T french) where T : class? => idioma switch
    {
        Arabic => arabic,
        English => english,
        Spanish => spanish,
        French => french,
        _ => null,
    };

    /// <summary>Arabic texts draw with the Arabic font, the others with the Latin one.</summary>
    public static Font? FontFor(int idioma, Font? latin, Font? arabic) => idioma == Arabic ? arabic : latin;
}
