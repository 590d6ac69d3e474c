using Vellmire.Engine;

namespace Vellmire.Game.Menus;

/// <summary>The interface sounds beside the game manager.</summary>
public sealed class AudioMENU : Component
{
}
