using Vellmire.Engine;

namespace Vellmire.Game.Flow;

/// <summary>The pause controller beside the game manager; enabled only where pausing is allowed.</summary>
public sealed class Control_Puasa : Component
{
}
