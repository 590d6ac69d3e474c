using Vellmire.Engine.Rendering;

namespace Vellmire.Engine.UI;

/// <summary>
/// The root of a tree of interface elements, laid out in canvas units from a 1280x720 reference and
/// scaled to the screen. Screen coordinates start at the top-left corner, y grows downwards.
/// </summary>
public class Canvas : Component
{
    public const float ReferenceWidth = 1280f;
    public const float ReferenceHeight = 720f;

    public CanvasRenderMode renderMode = CanvasRenderMode.ScreenSpaceOverlay;

    /// <summary>The camera a screen-space-camera canvas is drawn with; the canvas shows only while it is enabled.</summary>
    public Camera? worldCamera;

    /// <summary>Canvases of one mode draw in ascending order; overlays draw over camera canvases.</summary>
    public int sortingOrder;

    /// <summary>0 scales with the screen width, 1 with its height, between them a blend of both.</summary>
    public float matchWidthOrHeight = 0.5f;

    /// <summary>Screen pixels per canvas unit on a screen of this size.</summary>
    public static float ScaleFactor(int screenWidth, int screenHeight, float matchWidthOrHeight)
    {
        float logWidth = MathF.Log2(Math.Max(1, screenWidth) / ReferenceWidth);
        float logHeight = MathF.Log2(Math.Max(1, screenHeight) / ReferenceHeight);
        float match = Math.Clamp(matchWidthOrHeight, 0f, 1f);
        return MathF.Pow(2f, logWidth + (logHeight - logWidth) * match);
    }

    public float ScaleFactor() => ScaleFactor(World.Screen.Width, World.Screen.Height, matchWidthOrHeight);

    /// <summary>Drawn this frame: enabled and, in camera mode, its camera enabled too (or none given).</summary>
    public bool IsShown =>
        IsActiveAndEnabled
        && (renderMode == CanvasRenderMode.ScreenSpaceOverlay || worldCamera is null || worldCamera.IsActiveAndEnabled);

    protected override void OnEnable() => World.GetSystem<CanvasSystem>().Add(this);

    protected override void OnDisable() => World.GetSystem<CanvasSystem>().Remove(this);
}
