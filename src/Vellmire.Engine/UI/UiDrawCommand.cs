using System.Drawing;
using System.Numerics;
using Vellmire.Engine.Rendering;

namespace Vellmire.Engine.UI;

/// <summary>
/// One thing the interface draws this frame, in screen pixels, colour already multiplied by every
/// group alpha and control tint above it. <see cref="Source"/> is the shown part of the texture as
/// fractions (top-left origin).
/// </summary>
public readonly record struct UiDrawCommand(
    UiDrawKind Kind,
    RectangleF Rect,
    Vector4 Color,
    Texture? Texture,
    RectangleF Source,
    string? Text,
    FontFace Face,
    float FontSize)
{
    public static UiDrawCommand Quad(RectangleF rect, Vector4 color, Texture? texture = null, RectangleF? source = null) =>
        new(UiDrawKind.Quad, rect, color, texture, source ?? new RectangleF(0f, 0f, 1f, 1f), null, FontFace.Latin, 0f);

    public static UiDrawCommand Line(TextLine line, Vector4 color, FontFace face, float pixelSize) =>
        new(UiDrawKind.Text, line.Rect, color, null, default, line.Text, face, pixelSize);
}
