namespace Vellmire.Engine.Tests.Animation;

/// <summary>A colour struct that the engine knows only by its r, g, b, a members.</summary>
public struct Tint
{
    public float r;
    public float g;
    public float b;
    public float a;
}
