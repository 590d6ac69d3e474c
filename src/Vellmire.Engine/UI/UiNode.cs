using System.Drawing;
using System.Numerics;

namespace Vellmire.Engine.UI;

/// <summary>One visible interface element of the current pass, with what it inherits from above.</summary>
internal readonly record struct UiNode(
    SceneObject Object,
    Canvas Canvas,
    RectangleF Rect,
    float ScaleFactor,
    float Alpha,
    Vector4 Tint,
    bool Interactable,
    bool BlocksRaycasts,
    Selectable? Selectable);
