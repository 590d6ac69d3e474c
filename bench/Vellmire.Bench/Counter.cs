using Vellmire.Engine;

namespace Vellmire.Bench;

/// <summary>A component with a per-frame update and a method called by name.</summary>
public sealed class Counter : Component
{
    public int Count;

    public void Bump() => Count++;

    protected override void Update() => Count++;
}
