namespace Vellmire.Engine.UI;

public enum VerticalWrapMode
{
    /// <summary>Lines that do not fit below the rectangle are not drawn.</summary>
    Truncate = 0,

    /// <summary>Every line is drawn, past the rectangle if need be.</summary>
    Overflow = 1,
}
