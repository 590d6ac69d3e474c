using Vellmire.Engine;

namespace Vellmire.Game.Flow;

/// <summary>The scene loader with the loading screen's progress bar.</summary>
public sealed class LevelLoader : Component
{
}
