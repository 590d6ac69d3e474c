namespace Vellmire.Game.SetPieces;

/// <summary>A one-way door whose animator opens on the trigger "open".</summary>
public sealed class Door : OneWayDoor
{
    public const string Trigger = "open";

    protected override void Animar() => an?.SetTrigger(Trigger);
}
