using System.Numerics;
using Vellmire.Engine;
using Vellmire.Engine.Rendering;
using Vellmire.Engine.UI;
using Vellmire.Game.Localization;

namespace Vellmire.Game.Menus;

/// <summary>
/// Builds menu elements in code, in the look of the settings screen: dark panels with a red edge, pale
/// text, dark buttons that glow red under the pointer, red-filled sliders and check boxes.
/// </summary>
internal static class MenuUi
{
    public static readonly Vector4 Panel = new(0.035f, 0.035f, 0.04f, 0.97f);
    public static readonly Vector4 Edge = new(0.72f, 0.09f, 0.07f, 1f);
    public static readonly Vector4 Ink = new(0.86f, 0.83f, 0.78f, 1f);
    public static readonly Vector4 DimInk = new(0.6f, 0.58f, 0.55f, 1f);
    public static readonly Vector4 Key = new(0.13f, 0.13f, 0.14f, 0.82f);
    public static readonly Vector4 Track = new(0.2f, 0.2f, 0.21f, 1f);

    /// <summary>An element placed by anchors, pivot, size and position in its parent.</summary>
    public static RectTransform Element(Transform parent, string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 size, Vector2 position)
    {
        SceneObject o = parent.SceneObject.World.CreateObject(name, parent);
        RectTransform rect = o.AddComponent<RectTransform>();
        rect.anchorMin = anchorMin;
        rect.anchorMax = anchorMax;
        rect.pivot = pivot;
        rect.sizeDelta = size;
        rect.anchoredPosition = position;
        return rect;
    }

    /// <summary>An element filling its parent, less <paramref name="inset"/> on each axis.</summary>
    public static RectTransform Fill(Transform parent, string name, Vector2 inset = default) =>
        Element(parent, name, Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f), -inset, Vector2.Zero);

    /// <summary>An element hanging from the top centre of its parent, <paramref name="top"/> units down.</summary>
    public static RectTransform Top(Transform parent, string name, Vector2 size, float top) =>
        Element(parent, name, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), size, new Vector2(0f, top));

    public static Image Box(RectTransform rect, Vector4 color, bool takesHits = false)
    {
        Image image = rect.SceneObject.AddComponent<Image>();
        image.color = color;
        image.raycastTarget = takesHits;
        return image;
    }

    public static Text Label(RectTransform rect, int size, TextAnchor alignment, Vector4 color)
    {
        Text text = rect.SceneObject.AddComponent<Text>();
        text.fontSize = size;
        text.alignment = alignment;
        text.color = color;
        text.raycastTarget = false;
        return text;
    }

    /// <summary>A panel with the red edge along its top.</summary>
    public static void Frame(RectTransform panel)
    {
        Box(panel, Panel, takesHits: true);
        RectTransform edge = Element(panel.Transform, "Edge", Vector2.Zero, new Vector2(1f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 3f), Vector2.Zero);
        Box(edge, Edge);
    }

    /// <summary>A button with a centred label; its click runs <paramref name="click"/> and the accept sound.</summary>
    public static (Button Button, Text Label) KeyButton(RectTransform rect, AudioMENU? audio, Action click, int fontSize = 22)
    {
        Box(rect, Key, takesHits: true);
        Button button = rect.SceneObject.AddComponent<Button>();
        Tint(button);
        button.onClick.AddListener(click);
        button.onClick.AddListener(() => audio?.Aceptar());
        Hover(button, audio);
        Text label = Label(Fill(rect.Transform, "Label", new Vector2(28f, 0f)), fontSize, TextAnchor.MiddleCenter, Ink);
        return (button, label);
    }

    /// <summary>A slider with a track, a red fill and the round knob.</summary>
    public static Slider Slider(RectTransform rect, AudioMENU? audio, float min, float max)
    {
        Slider slider = rect.SceneObject.AddComponent<Slider>();
        slider.minValue = min;
        slider.maxValue = max;
        slider.value = min;
        Tint(slider);
        Hover(slider, audio);
        Box(Fill(rect.Transform, "Track"), Track);
        RectTransform fill = Element(rect.Transform, "Fill", Vector2.Zero, new Vector2(0.5f, 1f), new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        Box(fill, Edge);
        RectTransform handle = Element(rect.Transform, "Handle", new Vector2(0.5f, 0f), new Vector2(0.5f, 1f), new Vector2(0.5f, 0.5f), new Vector2(26f, 12f), Vector2.Zero);
        Image knob = Box(handle, Ink);
        knob.sprite = rect.World.Assets.Get<Texture>("tex/menu/knob");
        slider.fillRect = fill;
        slider.handleRect = handle;
        return slider;
    }

    /// <summary>A check box: a dark box with a red check shown while on.</summary>
    public static Toggle CheckBox(RectTransform rect, AudioMENU? audio)
    {
        Toggle toggle = rect.SceneObject.AddComponent<Toggle>();
        Tint(toggle);
        Hover(toggle, audio);
        Box(Fill(rect.Transform, "Box"), Track);
        toggle.graphic = Box(Fill(rect.Transform, "Check", new Vector2(14f, 14f)), Edge);
        toggle.isOn = false;
        return toggle;
    }

    /// <summary>
    /// Elements built on a screen after the canvas was laid out right to left for Arabic are mirrored
    /// like the rest of it.
    /// </summary>
    public static void MirrorIfArabic(Transform screen)
    {
        if (screen.SceneObject.GetComponentInParent<EspejoArabe>() is { Espejado: true })
        {
            foreach (Transform part in screen.Children)
            {
                EspejoArabe.Mirror(part);
            }
        }
    }

    private static void Tint(Selectable control)
    {
        control.normalColor = Vector4.One;
        control.highlightedColor = new Vector4(1f, 0.45f, 0.4f, 1f);
        control.pressedColor = new Vector4(0.7f, 0.3f, 0.26f, 1f);
        control.disabledColor = new Vector4(0.5f, 0.5f, 0.5f, 0.5f);
    }

    private static void Hover(Selectable control, AudioMENU? audio) =>
        control.onPointerEnter.AddListener(() => audio?.Puntero());
}
