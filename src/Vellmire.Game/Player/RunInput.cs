using Vellmire.Engine;

namespace Vellmire.Game.Player;

/// <summary>
/// Whether the player asks to run: the run key held, or, with the toggle option, switched on by one press
/// and off by the next. A toggled run also ends when the player stops pushing to move; a press while
/// standing still runs from the first step.
/// </summary>
public sealed class RunInput
{
    private bool toggledOn;
    private bool wasMoving;

    /// <summary>Reads this frame's run key; call once a frame.</summary>
    public void Update(Input input, bool moving)
    {
        if (!LookOptions.CorrerAlternar)
        {
            toggledOn = false;
            return;
        }
        if (input.Actions.Down(GameActions.Run))
        {
            toggledOn = !toggledOn;
        }
        if (wasMoving && !moving)
        {
            toggledOn = false;
        }
        wasMoving = moving;
    }

    public bool Wanted(Input input) => LookOptions.CorrerAlternar ? toggledOn : input.Actions.Held(GameActions.Run);
}
