using Vellmire.Game.Localization;

namespace Vellmire.Game.Player;

/// <summary>A caption on screen: what is heard and from where.</summary>
public readonly record struct CaptionLine(CaptionKind Kind, CaptionSide Side);
