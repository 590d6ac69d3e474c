using Vellmire.Engine;

namespace Vellmire.Game.Scripting;

/// <summary>
/// What the player should do next in this chapter: a row of the language tables, shown on the pause
/// screen. The scene's events move it on with <see cref="Set"/> or <see cref="Advance"/>; a checkpoint keeps it for a retry.
/// </summary>
public sealed class Objective : Component
{
    /// <summary>The current objective's row; below 0 there is none.</summary>
    public int row = -1;

    public void Set(int next) => row = next;

    /// <summary>Moves on to <paramref name="next"/> only when it lies ahead, so a step taken out of order never sends the player back.</summary>
    public void Advance(int next) => row = Math.Max(row, next);
}
