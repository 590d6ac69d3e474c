using Vellmire.Engine;

namespace Vellmire.Game.Tests.Flow;

/// <summary>Records every "Shake" message its object receives.</summary>
public sealed class ShakeProbe : Component
{
    public List<float> Values { get; } = new();

    private void Shake(float value) => Values.Add(value);
}
