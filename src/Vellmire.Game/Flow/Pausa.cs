using Vellmire.Engine;

namespace Vellmire.Game.Flow;

/// <summary>Stops game time while its object is active (placed on the pause screen).</summary>
public sealed class Pausa : Component
{
    protected override void OnEnable() => Time.TimeScale = 0f;

    protected override void OnDisable() => Time.TimeScale = 1f;
}
