namespace Vellmire.Engine;

/// <summary>
/// Something the player does (move, run, use...), named by the game, with its default keys. The keys the
/// player chose live in the <see cref="ActionMap"/>; the action itself only says what they start as.
/// </summary>
public sealed record InputAction(string Name, int Primary, int Secondary = ActionMap.Unbound)
{
    public int Default(int slot) => slot == 0 ? Primary : Secondary;
}
