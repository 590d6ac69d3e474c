using System.Drawing;
using Vellmire.Engine.Rendering;

namespace Vellmire.Engine.UI;

/// <summary>A picture (or, without one, a plain rectangle) in its element's rectangle, tinted by its colour.</summary>
public class Image : Graphic
{
    public Texture? sprite;

    public ImageType type = ImageType.Simple;

    public FillMethod fillMethod = FillMethod.Horizontal;

    public int fillOrigin;

    /// <summary>0 to 1: the share drawn when the type is filled.</summary>
    public float fillAmount = 1f;

    /// <summary>Keeps the picture's proportions, centred in the rectangle.</summary>
    public bool preserveAspect;

    /// <summary>The screen rectangle drawn and the part of the picture shown (fractions, top-left origin).</summary>
    public (RectangleF Rect, RectangleF Source) DrawnPart(RectangleF rect)
    {
        if (preserveAspect && sprite is { Width: > 0, Height: > 0 } && rect.Width > 0 && rect.Height > 0)
        {
            float aspect = sprite.Width / (float)sprite.Height;
            if (rect.Width / rect.Height > aspect)
            {
                float width = rect.Height * aspect;
                rect = new RectangleF(rect.X + (rect.Width - width) / 2f, rect.Y, width, rect.Height);
            }
            else
            {
                float height = rect.Width / aspect;
                rect = new RectangleF(rect.X, rect.Y + (rect.Height - height) / 2f, rect.Width, height);
            }
        }
        var source = new RectangleF(0f, 0f, 1f, 1f);
        if (type != ImageType.Filled)
        {
            return (rect, source);
        }
        float f = Math.Clamp(fillAmount, 0f, 1f);
        bool fromFar = fillOrigin == 1;
        if (fillMethod == FillMethod.Horizontal)
        {
            float width = rect.Width * f;
            float x = fromFar ? rect.Right - width : rect.X;
            return (new RectangleF(x, rect.Y, width, rect.Height), new RectangleF(fromFar ? 1f - f : 0f, 0f, f, 1f));
        }
        float h = rect.Height * f;
        bool fromTop = fromFar;
        float y = fromTop ? rect.Y : rect.Bottom - h;
        return (new RectangleF(rect.X, y, rect.Width, h), new RectangleF(0f, fromTop ? 0f : 1f - f, 1f, f));
    }
}
