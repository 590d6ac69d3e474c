namespace Vellmire.Game.Localization;

/// <summary>How an Arabic character joins its neighbours.</summary>
internal enum ArabicJoining
{
    /// <summary>Joins neither side: the hamza, spaces, punctuation, Latin letters, digits.</summary>
    None,

    /// <summary>Joins the letters before and after it.</summary>
    Dual,

    /// <summary>Joins only the letter before it (alef, dal, ra, waw...).</summary>
    Right,

    /// <summary>Joins both sides and has no forms of its own: the tatweel.</summary>
    Causing,

    /// <summary>Vowel marks: skipped when the neighbours are found.</summary>
    Transparent,
}
