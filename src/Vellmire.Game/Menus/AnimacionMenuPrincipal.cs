using Vellmire.Engine;

namespace Vellmire.Game.Menus;

/// <summary>The main menu's slide in and out.</summary>
public sealed class AnimacionMenuPrincipal : Component
{
}
