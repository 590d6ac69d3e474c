using Vellmire.Engine.Rendering;

namespace Vellmire.Engine.UI;

/// <summary>The root of a tree of interface elements, laid out from a 1280x720 reference.</summary>
public class Canvas : Component
{
    public const float ReferenceWidth = 1280f;
    public const float ReferenceHeight = 720f;

    public CanvasRenderMode renderMode = CanvasRenderMode.ScreenSpaceOverlay;

    /// <summary>The camera a screen-space-camera canvas is drawn with.</summary>
    public Camera? worldCamera;

    public int sortingOrder;
}
