namespace Vellmire.Engine.UI;

public enum ImageType
{
    /// <summary>The whole picture stretched over the rectangle.</summary>
    Simple = 0,

    /// <summary>Only the <see cref="Image.fillAmount"/> share of the picture, from the fill origin.</summary>
    Filled = 3,
}
