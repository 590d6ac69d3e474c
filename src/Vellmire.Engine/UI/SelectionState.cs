namespace Vellmire.Engine.UI;

public enum SelectionState
{
    Normal = 0,

    /// <summary>The pointer is over it, or the keyboard has selected it.</summary>
    Highlighted = 1,

    Pressed = 2,

    /// <summary>Not interactable, by itself or through a canvas group.</summary>
    Disabled = 3,
}
