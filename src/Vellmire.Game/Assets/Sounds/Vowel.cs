/*
 * Holds formant sets as immutable values, with presets and a way to shift them.
 */
namespace Vellmire.Game.Assets.Sounds;

/// <summary>The first three formants of a vowel, in hertz.</summary>
internal readonly record struct Vowel(float F1, float F2, float F3)
{
    public static readonly Vowel A = new(800f, 1200f, 2700f);
    public static readonly Vowel E = new(450f, 1900f, 2600f);
    public static readonly Vowel I = new(300f, 2300f, 3000f);
    public static readonly Vowel O = new(500f, 850f, 2600f);
    public static readonly Vowel U = new(350f, 700f, 2450f);
    public static readonly Vowel Uh = new(600f, 1050f, 2500f);

    /// <summary>
    /// Must stay below the presets: static fields initialise in textual order, so placed earlier it
    /// would hold zeros.
    /// </summary>
    public static readonly Vowel[] All = [A, E, I, O, U, Uh];

    /// <summary>
    /// Keeps the formants' ratios: A scaled by 1.2 is 960, 1440, 3240.
    /// </summary>
    public Vowel Scaled(float factor) => new(F1 * factor, F2 * factor, F3 * factor);
}
