namespace Vellmire.Engine;

/// <summary>
/// What the player's keyboard writes on its keys. Key codes name a key by where it sits (the code of W is
/// the key left of E's place, whatever the layout prints on it); the layout says what it is called there.
/// </summary>
public interface IKeyboardLayout
{
    /// <summary>The character the layout writes on the key, in capitals; null for keys without one (shift, arrows, mouse buttons).</summary>
    string? LabelOf(int code);
}
