namespace Vellmire.Game;

/// <summary>
/// The names of the messages the game sends by name, written once. Every one names a method of some game
/// component; a test holds each to that.
/// </summary>
public static class KitMessages
{
    // The raycaster's clicks.
    public const string EventClick = "EventClick";
    public const string DoorJammed = "doorJammed";
    public const string DoorOpenClose = "doorOpenClose";
    public const string DoorLocked = "doorLocked";
    public const string RemoveWasLocked = "removeWasLocked";
    public const string OpenDoor = "OpenDoor";
    public const string HasFlashlight = "HasFlashlight";
    public const string PlaySound = "PlaySound";

    // Passed on by the receivers of the clicks.
    public const string ZTOpenDoor = "ZTOpenDoor";
    public const string ZTLockedDoor = "ZTLockedDoor";
    public const string CojerObjeto = "CojerObjeto";

    // To the player.
    public const string Shake = "Shake";
    public const string Damage = "Damage";
}
