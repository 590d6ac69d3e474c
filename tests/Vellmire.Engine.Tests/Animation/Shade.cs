namespace Vellmire.Engine.Tests.Animation;

/// <summary>A reference member with its own colours, like a renderer's material.</summary>
public sealed class Shade
{
    public Tint color;

    public ByteTint glow;
}
