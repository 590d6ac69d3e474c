/*
 * Gives keys and mouse buttons the integer codes that bindings and input sources share; all are
 * above zero, because 0 marks an unbound slot.
 */
namespace Vellmire.Engine;

/// <summary>The game's key numbers; letters are their lower-case character codes.</summary>
public static class KeyCode
{
    public const int Backspace = 8;
    public const int Tab = 9;
    public const int Return = 13;
    public const int Escape = 27;
    /// <summary>
    /// Just below the 33 to 126 range KeyboardLayoutTable labels by character, so it needs a table
    /// entry for a label.
    /// </summary>
    public const int Space = 32;
    public const int Alpha0 = 48;
    public const int Alpha1 = 49;
    public const int A = 97;
    public const int D = 100;
    public const int E = 101;
    public const int F = 102;
    public const int Q = 113;
    public const int R = 114;
    public const int S = 115;
    public const int W = 119;
    /// <summary>
    /// From here on codes exceed 126, so LabelOf returns null unless the table names them.
    /// </summary>
    public const int UpArrow = 273;
    public const int DownArrow = 274;
    public const int RightArrow = 275;
    public const int LeftArrow = 276;
    public const int F1 = 282;
    public const int F11 = 292;
    public const int F12 = 293;
    public const int RightShift = 303;
    public const int LeftShift = 304;
    public const int RightControl = 305;
    public const int LeftControl = 306;
    public const int Mouse0 = 323;
    public const int Mouse1 = 324;
    public const int Mouse2 = 325;
}
