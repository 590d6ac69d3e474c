/*
 * Checks where interface rectangles land, first through the bare arithmetic of
 * RectTransform.Layout and Canvas.ScaleFactor, then through a whole canvas built with UiRig. The
 * rig tests place elements, call Refresh on the canvas system and read the screen rectangles back;
 * a change made after one Refresh is asserted only after the next. Y grows downwards, so anchor
 * (0,0) is the parent's top-left corner.
 */
using System.Drawing;
using System.Numerics;
using Vellmire.Engine.UI;

namespace Vellmire.Engine.Tests.UI;

public class RectLayoutTests
{
    private static readonly RectangleF Parent = new(100f, 50f, 400f, 200f);

    /// <summary>
    /// Anchors pick a span of the parent, sizeDelta is added to that span's size, and the pivot
    /// places the result. In the last row the anchors span x 200 to 400 and y 50 to 150; adding
    /// (10, 0) makes 210x100, and the zero pivot shifted by (5, 5) puts the corner at (205, 55). A
    /// negative sizeDelta therefore insets a stretched element, as in the fifth row.
    /// </summary>
    public static TheoryData<Vector2, Vector2, Vector2, Vector2, Vector2, RectangleF> Placements => new()
    {
        // anchorMin, anchorMax, pivot, sizeDelta, anchoredPosition -> rectangle in the parent (100,50 400x200)
        { new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), new(100f, 40f), Vector2.Zero, new(250f, 130f, 100f, 40f) },
        { Vector2.Zero, Vector2.Zero, Vector2.Zero, new(100f, 40f), new(10f, 20f), new(110f, 70f, 100f, 40f) },
        { Vector2.One, Vector2.One, Vector2.One, new(100f, 40f), new(-10f, -10f), new(390f, 200f, 100f, 40f) },
        { Vector2.Zero, Vector2.One, new(0.5f, 0.5f), Vector2.Zero, Vector2.Zero, new(100f, 50f, 400f, 200f) },
        { Vector2.Zero, Vector2.One, new(0.5f, 0.5f), new(-20f, -20f), Vector2.Zero, new(110f, 60f, 380f, 180f) },
        { new(0f, 1f), new(1f, 1f), new(0.5f, 1f), new(0f, 30f), Vector2.Zero, new(100f, 220f, 400f, 30f) },
        { new(0.25f, 0f), new(0.75f, 0.5f), new(0f, 0f), new(10f, 0f), new(5f, 5f), new(205f, 55f, 210f, 100f) },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void An_element_spans_its_anchors_plus_its_size_delta_with_its_pivot_at_the_anchored_position(
        Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 sizeDelta, Vector2 position, RectangleF expected)
    {
        var world = new World();
        RectTransform rect = world.CreateObject("e").AddComponent<RectTransform>();
        rect.anchorMin = anchorMin;
        rect.anchorMax = anchorMax;
        rect.pivot = pivot;
        rect.sizeDelta = sizeDelta;
        rect.anchoredPosition = position;

        Assert.Equal(expected, rect.Layout(Parent));
    }

    [Theory]
    [InlineData(1280, 720, 0.5f, 1f)]
    [InlineData(1920, 1080, 0.5f, 1.5f)]
    [InlineData(640, 360, 0f, 0.5f)]
    [InlineData(2560, 720, 0f, 2f)]
    [InlineData(2560, 720, 1f, 1f)]
    [InlineData(2560, 720, 0.5f, 1.41421354f)]
    public void Canvases_scale_from_the_1280x720_reference_by_width_height_or_their_geometric_blend(int width, int height, float match, float expected)
    {
        // Match 0 takes the width ratio and 1 the height ratio. At 2560x720 these are 2 and 1, so
        // 0.5 gives 2^0.5 * 1^0.5 = 1.4142, where a plain average would give 1.5. Comparison is to
        // four decimals because of the root.
        Assert.Equal(expected, Canvas.ScaleFactor(width, height, match), 4);
    }

    [Fact]
    public void Canvas_units_become_screen_pixels_and_children_lay_out_in_their_parent()
    {
        // Both ratios to the reference are 1.5 here, so the blend cannot affect the result. The
        // child is 360x160 units, inset 20 on each side of the panel, which puts it at (120, 120)
        // in canvas units and (180, 180) on screen.
        var rig = new UiRig(1920, 1080);
        SceneObject panel = rig.Element("Panel", 100f, 100f, 400f, 200f);
        RectTransform child = rig.World.CreateObject("Child", panel.Transform).AddComponent<RectTransform>();
        child.Stretch();
        child.sizeDelta = new Vector2(-40f, -40f);

        rig.System.Refresh();

        Assert.Equal(new RectangleF(150f, 150f, 600f, 300f), rig.RectOf(panel.GetComponent<RectTransform>()!));
        Assert.Equal(new RectangleF(180f, 180f, 540f, 240f), rig.RectOf(child));
    }

    [Fact]
    public void A_local_scale_shrinks_an_element_and_its_children_about_its_pivot()
    {
        // At 1280x720 the scale is 1, so the numbers show the local scale alone. The panel would
        // cover (100, 100) to (500, 300); halving it about its pivot at (300, 200) leaves (200,
        // 150) to (400, 250). The corner element follows the panel's new top-left and is halved
        // too.
        var rig = new UiRig();
        SceneObject panel = rig.Element("Panel", 100f, 100f, 400f, 200f);
        panel.GetComponent<RectTransform>()!.pivot = new Vector2(0.5f, 0.5f);
        panel.GetComponent<RectTransform>()!.anchoredPosition = new Vector2(300f, 200f);
        panel.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        SceneObject corner = rig.Element("Corner", 0f, 0f, 100f, 100f, panel);

        rig.System.Refresh();

        Assert.Equal(new RectangleF(200f, 150f, 200f, 100f), rig.RectOf(panel.GetComponent<RectTransform>()!));
        Assert.Equal(new RectangleF(200f, 150f, 50f, 50f), rig.RectOf(corner.GetComponent<RectTransform>()!));
    }

    [Fact]
    public void Inactive_elements_and_disabled_canvases_are_not_laid_out()
    {
        var rig = new UiRig();
        SceneObject hidden = rig.Element("Hidden", 0f, 0f, 10f, 10f);
        SceneObject shown = rig.Element("Shown", 0f, 0f, 10f, 10f);
        hidden.SetActive(false);
        rig.System.Refresh();
        Assert.Null(rig.System.ScreenRectOf(hidden));
        Assert.NotNull(rig.System.ScreenRectOf(shown));

        // The element itself stays active, so its rectangle can only vanish because of the canvas.
        rig.Canvas.Enabled = false;
        rig.System.Refresh();
        Assert.Null(rig.System.ScreenRectOf(shown));
    }

    [Fact]
    public void A_camera_canvas_shows_only_while_its_camera_is_enabled()
    {
        var rig = new UiRig();
        SceneObject shown = rig.Element("Shown", 0f, 0f, 10f, 10f);
        var camera = rig.World.CreateObject("Camera").AddComponent<Engine.Rendering.Camera>();
        rig.Canvas.renderMode = CanvasRenderMode.ScreenSpaceCamera;
        rig.Canvas.worldCamera = camera;

        rig.System.Refresh();
        Assert.NotNull(rig.System.ScreenRectOf(shown));

        // Only the camera changes between the two refreshes; the canvas and the element stay
        // enabled.
        camera.Enabled = false;
        rig.System.Refresh();
        Assert.Null(rig.System.ScreenRectOf(shown));
    }
}
