/*
 * Builds the scene that several window tests draw, and exposes the parts they change or measure.
 * The constructor creates the world first, then the camera, fog, box, floor, lights and canvas,
 * using AddLight and AddText for the repeated set-up. Tests may replace the box's material or add
 * cameras before they run the world. Nothing is drawn here; a host does that later.
 */
using System.Numerics;
using Vellmire.Engine;
using Vellmire.Engine.Rendering;
using Vellmire.Engine.UI;

namespace Vellmire.Window.Tests;

/// <summary>A small scene made in code: a lit box in fog, three lights and a canvas with a Latin and an Arabic line.</summary>
public sealed class TestScene
{
    /// <summary>"مرحبا" shaped and in visual order, as the game stores Arabic.</summary>
    public const string ArabicGreeting = "\uFE8E\uFE92\uFEA3\uFEAE\uFEE3";

    public static readonly Vector4 FogColor = new(0.3f, 0.34f, 0.42f, 1f);
    public static readonly Vector4 LatinColor = new(1f, 1f, 1f, 1f);
    public static readonly Vector4 ArabicColor = new(1f, 0.85f, 0.1f, 1f);

    public TestScene()
    {
        // Must come first, since everything below, AddLight included, creates its objects through
        // this property.
        World = new World();
        SceneObject cameraObject = World.CreateObject("Main Camera");
        cameraObject.Tag = Camera.MainCameraTag;
        cameraObject.Transform.Position = new Vector3(0f, 1f, -4f);
        Camera = cameraObject.AddComponent<Camera>();
        // The background and the fog share one colour, so distant ground fades into the backdrop
        // without a visible edge.
        Camera.backgroundColor = FogColor;

        SceneObject settings = World.CreateObject("Render Settings");
        RenderSettings fog = settings.AddComponent<RenderSettings>();
        fog.fog = true;
        fog.fogMode = FogMode.ExponentialSquared;
        // By the usual exponential-squared formula, exp(-(0.12 * d)^2), the box's centre 4 units
        // away keeps about 79% of its colour, and the floor's far end at 42 units keeps
        // practically none.
        fog.fogDensity = 0.12f;
        fog.fogColor = FogColor;
        fog.ambientLight = new Vector4(0.08f, 0.08f, 0.1f, 1f);

        SceneObject box = World.CreateObject("Box");
        box.Transform.Position = new Vector3(0f, 1f, 0f);
        // Turned on two axes, so that the camera sees several faces at different angles to the
        // lights.
        box.Transform.EulerAngles = new Vector3(20f, 35f, 0f);
        box.Transform.LocalScale = new Vector3(1.4f);
        Box = box.AddComponent<MeshRenderer>();
        Box.mesh = Shapes.Cube();
        Box.sharedMaterial = new Material { color = new Vector4(0.9f, 0.45f, 0.3f, 1f) };

        SceneObject floor = World.CreateObject("Floor");
        // With a thickness of 0.1 the top surface lies at y = 0. The length of 44 runs from z =
        // -6, behind the camera, to z = 38.
        floor.Transform.Position = new Vector3(0f, -0.05f, 16f);
        floor.Transform.LocalScale = new Vector3(24f, 0.1f, 44f);
        MeshRenderer floorRenderer = floor.AddComponent<MeshRenderer>();
        // Both renderers use the same mesh object, so a change to its geometry would show in the
        // box and the floor alike. Their materials are separate.
        floorRenderer.mesh = Box.mesh;
        floorRenderer.sharedMaterial = new Material { color = new Vector4(0.55f, 0.55f, 0.5f, 1f) };

        AddLight("Key Light", LightType.Point, new Vector3(-1.5f, 2.5f, -2f), Vector3.Zero, new Vector4(1f, 0.95f, 0.85f, 1f), 2.2f);
        AddLight("Spot Light", LightType.Spot, new Vector3(2f, 3f, -1.5f), new Vector3(45f, -45f, 0f), new Vector4(0.6f, 0.7f, 1f, 1f), 1.5f);
        AddLight("Moon", LightType.Directional, Vector3.Zero, new Vector3(50f, 20f, 0f), new Vector4(0.3f, 0.3f, 0.4f, 1f), 0.5f);

        // The canvas must exist before the texts, which are created as its children.
        SceneObject canvasObject = World.CreateObject("Canvas");
        canvasObject.AddComponent<Canvas>();
        Latin = AddText(canvasObject, "Latin", "Vellmire: Chapter 1", new Vector2(40f, 30f), LatinColor, null);
        // The string is already shaped and in visual order, so it needs a font with those glyphs
        // but no further reordering. The two lines span y = 30 to 90 and 110 to 170 and do not
        // overlap, so each can be measured by itself.
        Arabic = AddText(canvasObject, "Arabic", ArabicGreeting, new Vector2(40f, 110f), ArabicColor, new Font(FontFace.Arabic));
    }

    public World World { get; }

    public Camera Camera { get; }

    public MeshRenderer Box { get; }

    public Text Latin { get; }

    public Text Arabic { get; }

    private void AddLight(string name, LightType type, Vector3 position, Vector3 euler, Vector4 color, float intensity)
    {
        SceneObject o = World.CreateObject(name);
        o.Transform.Position = position;
        o.Transform.EulerAngles = euler;
        Light light = o.AddComponent<Light>();
        light.type = type;
        light.color = color;
        light.intensity = intensity;
        // Range and spot angle are the same for all three lights, whatever their type.
        light.range = 12f;
        light.spotAngle = 50f;
    }

    private static Text AddText(SceneObject canvas, string name, string content, Vector2 topLeft, Vector4 color, Font? font)
    {
        SceneObject o = canvas.World.CreateObject(name, canvas.Transform);
        RectTransform rect = o.AddComponent<RectTransform>();
        // With both anchors on the same point, sizeDelta is the full size of the rectangle, and
        // with the pivot at zero too, anchoredPosition places its corner directly.
        rect.anchorMin = Vector2.Zero;
        rect.anchorMax = Vector2.Zero;
        rect.pivot = Vector2.Zero;
        rect.anchoredPosition = topLeft;
        rect.sizeDelta = new Vector2(600f, 60f);
        Text text = o.AddComponent<Text>();
        text.text = content;
        text.font = font;
        text.fontSize = 44;
        text.color = color;
        return text;
    }
}
