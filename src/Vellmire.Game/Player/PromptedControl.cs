namespace Vellmire.Game.Player;

/// <summary>The controls a first-time player is told about, in the order the basic ones are taught.</summary>
public enum PromptedControl
{
    Move = 0,
    Look = 1,
    Run = 2,
    Use = 3,
    Examine = 4,
    Flashlight = 5,
}
