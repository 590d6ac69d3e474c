using Vellmire.Engine;

namespace Vellmire.Game;

/// <summary>
/// What the player does, with the keys each starts on. Game code reads these, never key codes, so the
/// player can rebind them. W A S D name the keys by their place: on a French keyboard they are Z Q S D.
/// </summary>
public static class GameActions
{
    public static readonly InputAction Forward = new("forward", KeyCode.W, KeyCode.UpArrow);
    public static readonly InputAction Back = new("back", KeyCode.S, KeyCode.DownArrow);
    public static readonly InputAction Left = new("left", KeyCode.A, KeyCode.LeftArrow);
    public static readonly InputAction Right = new("right", KeyCode.D, KeyCode.RightArrow);
    public static readonly InputAction Run = new("run", KeyCode.LeftShift);
    public static readonly InputAction Use = new("use", KeyCode.Mouse0);
    public static readonly InputAction Examine = new("examine", KeyCode.Mouse1);
    public static readonly InputAction Flashlight = new("flashlight", KeyCode.F);
    public static readonly InputAction Pause = new("pause", KeyCode.Escape);
    public static readonly InputAction LetGo = new("letgo", KeyCode.Space);

    /// <summary>Every action, in the order the controls screen lists them.</summary>
    public static readonly InputAction[] All = [Forward, Back, Left, Right, Run, Use, Examine, Flashlight, Pause, LetGo];

    /// <summary>Makes the actions known to the map and lets the movement axes follow them.</summary>
    public static void Install(ActionMap map)
    {
        foreach (InputAction action in All)
        {
            map.Define(action);
        }
        map.DefineAxis("Horizontal", Left, Right);
        map.DefineAxis("Vertical", Back, Forward);
    }
}
