namespace Vellmire.Engine.UI;

public enum HorizontalWrapMode
{
    /// <summary>Lines break between words to fit the width.</summary>
    Wrap = 0,

    /// <summary>Lines run past the width; only line breaks in the text start new lines.</summary>
    Overflow = 1,
}
