/*
 * Checks the geometry, colour and order of what the UI draws. The image tests call DrawnPart
 * directly on an Image with no world. The others build canvases in a UiRig, then read the commands
 * from BuildDrawList, whose order is the drawing order.
 */
using System.Drawing;
using System.Numerics;
using Vellmire.Engine.Rendering;
using Vellmire.Engine.UI;

namespace Vellmire.Engine.Tests.UI;

public class DrawListTests
{
    /// <summary>
    /// Rows hold method, origin, drawn rectangle and the matching part of the picture, for a
    /// quarter fill of a 100 by 100 area. Y grows downwards, so vertical origin 0 fills from the
    /// bottom: 100 - 25 = 75. Horizontal origin 1 starts at the right edge in the same way.
    /// </summary>
    public static TheoryData<FillMethod, int, RectangleF, RectangleF> Fills => new()
    {
        { FillMethod.Horizontal, 0, new(0f, 0f, 25f, 100f), new(0f, 0f, 0.25f, 1f) },
        { FillMethod.Horizontal, 1, new(75f, 0f, 25f, 100f), new(0.75f, 0f, 0.25f, 1f) },
        { FillMethod.Vertical, 0, new(0f, 75f, 100f, 25f), new(0f, 0.75f, 1f, 0.25f) },
        { FillMethod.Vertical, 1, new(0f, 0f, 100f, 25f), new(0f, 0f, 1f, 0.25f) },
    };

    [Theory]
    [MemberData(nameof(Fills))]
    public void A_filled_image_draws_its_share_from_the_fill_origin(FillMethod method, int origin, RectangleF rect, RectangleF source)
    {
        var image = new Image { type = ImageType.Filled, fillMethod = method, fillOrigin = origin, fillAmount = 0.25f };

        Assert.Equal((rect, source), image.DrawnPart(new RectangleF(0f, 0f, 100f, 100f)));
    }

    [Fact]
    public void Preserving_the_aspect_centres_the_picture_in_its_rectangle()
    {
        // The texture is twice as wide as high. At full width 100 the height is 50, leaving (100 -
        // 50) / 2 = 25 above and below.
        var image = new Image { sprite = new Texture(2, 1, new byte[8]), preserveAspect = true };

        Assert.Equal(new RectangleF(0f, 25f, 100f, 50f), image.DrawnPart(new RectangleF(0f, 0f, 100f, 100f)).Rect);
    }

    [Fact]
    public void A_hovered_button_draws_with_its_highlight_tint_and_its_label_too()
    {
        var rig = new UiRig();
        Button button = rig.Button("Play", 100f, 100f);
        rig.Element("Label", 0f, 0f, 200f, 50f, button.SceneObject).AddComponent<Text>().text = "Play";
        rig.MoveTo(150f, 120f);
        // The hover state is updated by a frame, so the step must come between moving the pointer
        // and building the list.
        rig.Step();

        var draws = new List<UiDrawCommand>();
        rig.System.BuildDrawList(draws);

        Assert.All(draws, d => Assert.Equal(button.highlightedColor, d.Color));
    }

    [Fact]
    public void Overlay_canvases_draw_over_camera_canvases_each_in_sorting_order()
    {
        var rig = new UiRig();
        rig.Element("First overlay", 0f, 0f, 10f, 10f).AddComponent<Image>();
        var camera = rig.World.CreateObject("UI Camera").AddComponent<Camera>();
        Canvas behind = rig.World.CreateObject("Menu").AddComponent<Canvas>();
        behind.renderMode = CanvasRenderMode.ScreenSpaceCamera;
        behind.worldCamera = camera;
        Canvas top = rig.World.CreateObject("Top").AddComponent<Canvas>();
        top.sortingOrder = 5;
        foreach (Canvas c in new[] { behind, top })
        {
            SceneObject o = rig.World.CreateObject(c.Name + " picture", c.Transform);
            // Stores the canvas's sorting order in the red channel, so the draw order can be read
            // back from the colours.
            o.AddComponent<Image>().color = new Vector4(c.sortingOrder, 0f, 0f, 1f);
        }

        var draws = new List<UiDrawCommand>();
        rig.System.BuildDrawList(draws);

        // The camera canvas (0) comes first although it was created after the rig's own canvas.
        // The 1 is the untinted white image on that canvas, and 5 is the overlay with the higher
        // sorting order.
        Assert.Equal([0f, 1f, 5f], draws.Select(d => d.Color.X));
        Assert.Equal(new RectangleF(0f, 0f, 1280f, 720f), draws[0].Rect);
    }
}
