using System.Drawing;
using System.Numerics;
using Vellmire.Engine.Devices;
using Vellmire.Engine.UI;

namespace Vellmire.Engine.Tests.UI;

/// <summary>A world with an overlay canvas, scripted input and a mouse to point and click with.</summary>
public sealed class UiRig
{
    public const float Frame = 1f / 60f;

    public UiRig(int width = 1280, int height = 720, DevicePlatform platform = DevicePlatform.Desktop)
    {
        World = new World(new WorldOptions { InputSource = Input, ScreenWidth = width, ScreenHeight = height, Platform = platform });
        Canvas = World.CreateObject("Canvas").AddComponent<Canvas>();
    }

    public ScriptedInput Input { get; } = new();

    public World World { get; }

    public Canvas Canvas { get; }

    public CanvasSystem System => World.GetSystem<CanvasSystem>();

    /// <summary>An element at a fixed place in canvas units (top-left corner and size), under the canvas or a parent.</summary>
    public SceneObject Element(string name, float x, float y, float width, float height, SceneObject? parent = null)
    {
        SceneObject o = World.CreateObject(name, (parent ?? Canvas.SceneObject).Transform);
        RectTransform rect = o.AddComponent<RectTransform>();
        rect.anchorMin = Vector2.Zero;
        rect.anchorMax = Vector2.Zero;
        rect.pivot = Vector2.Zero;
        rect.anchoredPosition = new Vector2(x, y);
        rect.sizeDelta = new Vector2(width, height);
        return o;
    }

    public Button Button(string name, float x, float y, float width = 200f, float height = 50f, SceneObject? parent = null)
    {
        SceneObject o = Element(name, x, y, width, height, parent);
        o.AddComponent<Image>();
        return o.AddComponent<Button>();
    }

    public void MoveTo(float x, float y) => World.Input.MousePosition = new Vector2(x, y);

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            World.Step(Frame);
        }
    }

    /// <summary>Presses the first mouse button at a point, holds it a frame, then releases it there.</summary>
    public void Click(float x, float y)
    {
        MoveTo(x, y);
        Step();
        Input.Hold(KeyCode.Mouse0);
        Step();
        Input.Release(KeyCode.Mouse0);
        Step();
    }

    /// <summary>Presses a key for one frame and lets a frame pass with it up, so the next tap is a new press.</summary>
    public void Tap(int key)
    {
        Input.Tap(key);
        Step(2);
    }

    public RectangleF RectOf(Component c) =>
        System.ScreenRectOf(c.SceneObject) ?? throw new InvalidOperationException($"{c.Name} is not shown");
}
