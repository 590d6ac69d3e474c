using System.Drawing;

namespace Vellmire.Engine.UI;

/// <summary>One laid-out line of a text: its characters and where they go on the screen.</summary>
public readonly record struct TextLine(string Text, RectangleF Rect);
