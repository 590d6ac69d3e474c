namespace Vellmire.Engine.Tests.Scenes;

/// <summary>A component that cannot be made: its constructor fails, as a broken field initializer would.</summary>
public sealed class Fragile : Component
{
    public Fragile()
    {
        throw new InvalidOperationException("fragile by design");
    }
}
