namespace Vellmire.Game.Localization;

/// <summary>
/// The captions of the important sounds in the four languages, one row per <see cref="CaptionKind"/>. The
/// Arabic is written here as letters in reading order and shaped in code (contextual forms, visual order),
/// so it draws like the stored Arabic texts of the language tables.
/// </summary>
public static class CaptionTexts
{
    private static readonly CaptionRow[] Rows =
    [
        new(CaptionKind.Knocking, "Knocking at the door", "Llaman a la puerta", "On frappe à la porte", "طرق على الباب"),
        new(CaptionKind.PhoneRinging, "The telephone is ringing", "Suena el teléfono", "Le téléphone sonne", "الهاتف يرن"),
        new(CaptionKind.Scream, "A scream", "Un grito", "Un cri", "صرخة"),
        new(CaptionKind.WitchScream, "The witch screams", "La bruja grita", "La sorcière hurle", "الساحرة تصرخ"),
        new(CaptionKind.EnemySteps, "Heavy footsteps", "Pasos pesados", "Des pas lourds", "خطوات ثقيلة"),
        new(CaptionKind.WitchSteps, "The witch's footsteps", "Pasos de la bruja", "Les pas de la sorcière", "خطوات الساحرة"),
        new(CaptionKind.EnemyCry, "A creature shrieks", "Chilla una criatura", "Une créature hurle", "مخلوق يصرخ"),
        new(CaptionKind.CreatureRoar, "A creature roars", "Ruge una criatura", "Une créature rugit", "مخلوق يزأر"),
        new(CaptionKind.DoorSlam, "A door slams", "Un portazo", "Une porte claque", "باب يغلق بقوة"),
        new(CaptionKind.ClockAlarm, "The alarm is ringing", "Suena la alarma", "L'alarme sonne", "المنبه يرن"),
        new(CaptionKind.TrapMotor, "A motor roars", "Ruge un motor", "Un moteur gronde", "محرك يهدر"),
        new(CaptionKind.PhoneVoice, "A cold voice on the line", "Una voz fría al teléfono", "Une voix froide au bout du fil", "صوت بارد على الخط"),
        new(CaptionKind.FatherVoice, "Dad's voice on the line", "La voz de papá al teléfono", "La voix de papa au bout du fil", "صوت أبي على الخط"),
        new(CaptionKind.Whisper, "Whispering", "Susurros", "Des chuchotements", "همس"),
        new(CaptionKind.Crying, "A girl is crying", "Una niña llora", "Une fille pleure", "فتاة تبكي"),
    ];

    private static readonly string[] ShapedArabic = Rows.Select(r => ArabicShaper.Shape(r.ArabicLetters)).ToArray();

    public static int Count => Rows.Length;

    /// <summary>The caption in a language (0 Arabic, 1 English, 2 Spanish, 3 French; another index reads English).</summary>
    public static string Text(int idioma, CaptionKind kind)
    {
        int at = 0;
        while (Rows[at].Kind != kind)
        {
            at++;
        }
        CaptionRow row = Rows[at];
        return idioma switch
        {
            LanguageIndex.Arabic => ShapedArabic[at],
            LanguageIndex.Spanish => row.Spanish,
            LanguageIndex.French => row.French,
            _ => row.English,
        };
    }

    private readonly record struct CaptionRow(CaptionKind Kind, string English, string Spanish, string French, string ArabicLetters);
}
