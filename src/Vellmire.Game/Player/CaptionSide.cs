namespace Vellmire.Game.Player;

/// <summary>Where a captioned sound comes from, seen from the view: none for a sound heard everywhere alike.</summary>
public enum CaptionSide
{
    None,
    Ahead,
    Left,
    Right,
    Behind,
}
