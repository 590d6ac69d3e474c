using Vellmire.Engine;

namespace Vellmire.Game.SetPieces;

/// <summary>The player's hiding flag: while it is set, enemies give up the chase.</summary>
public sealed class ORV_Hiding : Component
{
    public bool Hiding;

    public void OnHide(bool withGUI) => Hiding = true;

    public void OffHide(bool withGUI) => Hiding = false;
}
