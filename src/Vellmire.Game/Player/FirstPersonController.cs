using Vellmire.Engine;

namespace Vellmire.Game.Player;

/// <summary>The player's movement and look; the game manager enables and disables it as a whole.</summary>
public sealed class FirstPersonController : Component
{
}
