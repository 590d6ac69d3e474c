using System.Drawing;
using System.Numerics;
using Vellmire.Engine.Rendering;

namespace Vellmire.Engine.UI;

/// <summary>Drawing straight onto the screen during the OnGui pass, in screen pixels.</summary>
public abstract class ImmediateGui
{
    public abstract int ScreenWidth { get; }

    public abstract int ScreenHeight { get; }

    /// <summary>Draws a texture stretched over a rectangle, tinted (white draws it as it is).</summary>
    public abstract void DrawTexture(RectangleF screenRect, Texture? texture, Vector4 tint);

    public void DrawTexture(RectangleF screenRect, Texture? texture) => DrawTexture(screenRect, texture, Vector4.One);
}
