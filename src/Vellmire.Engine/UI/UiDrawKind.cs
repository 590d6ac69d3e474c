namespace Vellmire.Engine.UI;

public enum UiDrawKind
{
    /// <summary>A rectangle filled with a colour or with part of a texture.</summary>
    Quad = 0,

    /// <summary>One line of text whose top-left corner is the rectangle's.</summary>
    Text = 1,
}
