using System.Numerics;
using Vellmire.Engine;
using Vellmire.Engine.UI;
using Vellmire.Game.Flow;

namespace Vellmire.Game.Localization;

/// <summary>
/// Lays a canvas out right to left while the language is Arabic. Its screens (the canvas's children) keep
/// their place on the screen, since the main column slides in by its position; everything inside them
/// is mirrored across its parent: rectangles, text alignment and sliders. So labels sit against the
/// right edge, accent bars and icons on the right, rows and sliders run right to left and the chapter
/// slots fill from the right. Switching to another language mirrors them back. A canvas whose children
/// are the elements themselves (the player's interface) sets <see cref="pantallas"/> off, so they move
/// to the other side too, clear of the pause button that the game's interface moves across.
/// </summary>
public sealed class EspejoArabe : Component
{
    /// <summary>The canvas's children are screens that keep their place; off, the children themselves are mirrored.</summary>
    public bool pantallas = true;

    /// <summary>The layout is mirrored now.</summary>
    public bool Espejado { get; private set; }

    protected override void LateUpdate()
    {
        if ((GM.IdiomaID == LanguageIndex.Arabic) != Espejado)
        {
            Espejado = !Espejado;
            foreach (Transform screen in Transform.Children)
            {
                if (!pantallas)
                {
                    Mirror(screen);
                    continue;
                }
                foreach (Transform part in screen.Children)
                {
                    Mirror(part);
                }
            }
        }
    }

    /// <summary>Mirrors one element and everything below it across its parent.</summary>
    internal static void Mirror(Transform node)
    {
        SceneObject o = node.SceneObject;
        if (o.GetComponent<RectTransform>() is { } rect)
        {
            (rect.anchorMin.X, rect.anchorMax.X) = (1f - rect.anchorMax.X, 1f - rect.anchorMin.X);
            rect.pivot.X = 1f - rect.pivot.X;
            rect.anchoredPosition.X = -rect.anchoredPosition.X;
        }
        if (o.GetComponent<Text>() is { } text)
        {
            text.alignment = Mirrored(text.alignment);
        }
        if (o.GetComponent<Slider>() is { } slider)
        {
            slider.direction = slider.direction == SliderDirection.LeftToRight ? SliderDirection.RightToLeft : SliderDirection.LeftToRight;
        }
        foreach (Transform child in node.Children)
        {
            Mirror(child);
        }
    }

    private static TextAnchor Mirrored(TextAnchor anchor)
    {
        int column = (int)anchor % 3;
        return column == 1 ? anchor : (TextAnchor)((int)anchor - column + (2 - column));
    }
}
