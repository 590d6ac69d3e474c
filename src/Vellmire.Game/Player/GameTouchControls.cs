using System.Numerics;
using Vellmire.Engine;
using Vellmire.Engine.UI;

namespace Vellmire.Game.Player;

/// <summary>
/// The game's touch layout on "Control Mobil": use and examine by the right thumb, the flashlight above
/// them, and pause at the top centre, clear of the in-game pause button.
/// </summary>
public sealed class GameTouchControls : TouchControls
{
    public static readonly IReadOnlyList<TouchButton> Layout =
    [
        new TouchButton(KeyCode.Mouse0, new Vector2(1f, 1f), new Vector2(-130f, -170f), 62f, "USE"),
        new TouchButton(KeyCode.Mouse1, new Vector2(1f, 1f), new Vector2(-285f, -105f), 52f, "EXAMINE"),
        new TouchButton(KeyCode.F, new Vector2(1f, 1f), new Vector2(-130f, -335f), 48f, "LIGHT"),
        new TouchButton(KeyCode.Escape, new Vector2(0.5f, 0f), new Vector2(0f, 60f), 40f, "II"),
    ];

    public GameTouchControls() => Buttons = Layout;
}
