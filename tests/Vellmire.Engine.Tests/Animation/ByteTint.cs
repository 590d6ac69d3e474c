namespace Vellmire.Engine.Tests.Animation;

/// <summary>A colour in bytes, as some colour types keep it.</summary>
public struct ByteTint
{
    public byte R;
    public byte G;
    public byte B;
    public byte A;
}
