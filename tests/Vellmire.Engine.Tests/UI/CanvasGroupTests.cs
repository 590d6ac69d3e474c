/*
 * Checks how a CanvasGroup's alpha is clamped and how it affects what is drawn beneath it. Tests
 * build elements through a UiRig, then either step frames, which brings alpha into range, or ask
 * the UI system for a draw list and inspect its colours. Fader supplies a component that changes
 * alpha during the frame.
 */
using System.Numerics;
using Vellmire.Engine.UI;

namespace Vellmire.Engine.Tests.UI;

public class CanvasGroupTests
{
    /// <summary>
    /// NaN is worth its own row because it fails every ordered comparison, so a plain range check
    /// would let it through. It must end as 0.
    /// </summary>
    [Theory]
    [InlineData(1.7f, 1f)]
    [InlineData(-0.3f, 0f)]
    [InlineData(0.4f, 0.4f)]
    [InlineData(float.NaN, 0f)]
    public void Alpha_written_out_of_range_is_clamped_by_the_end_of_the_frame(float written, float expected)
    {
        var rig = new UiRig();
        CanvasGroup group = rig.Element("Fade", 0f, 0f, 100f, 100f).AddComponent<CanvasGroup>();

        group.alpha = written;
        rig.Step();

        Assert.Equal(expected, group.alpha);
    }

    [Fact]
    public void A_fade_that_keeps_adding_stops_at_one_so_it_can_fade_back_at_once()
    {
        var rig = new UiRig();
        CanvasGroup group = rig.Element("Fade", 0f, 0f, 100f, 100f).AddComponent<CanvasGroup>();
        group.alpha = 0f;
        var fader = rig.Canvas.SceneObject.AddComponent<Fader>();
        fader.Group = group;

        // The later drop from 1 to 0.5 in 30 frames means 1/60 per frame, so 120 frames add 2 in
        // total. Without clamping, alpha would stand at 2 and the fade back would not yet be
        // visible.
        rig.Step(120);
        Assert.Equal(1f, group.alpha);
        fader.Direction = -1f;
        rig.Step(30);

        Assert.Equal(0.5f, group.alpha, 2);
    }

    [Fact]
    public void Children_draw_with_every_group_alpha_above_them_multiplied_in()
    {
        var rig = new UiRig();
        SceneObject outer = rig.Element("Outer", 0f, 0f, 400f, 400f);
        outer.AddComponent<CanvasGroup>().alpha = 0.5f;
        SceneObject inner = rig.Element("Inner", 0f, 0f, 200f, 200f, outer);
        inner.AddComponent<CanvasGroup>().alpha = 0.5f;
        Image image = rig.Element("Picture", 0f, 0f, 100f, 100f, inner).AddComponent<Image>();
        image.color = new Vector4(1f, 0f, 0f, 0.8f);
        SceneObject free = rig.Element("Free", 0f, 0f, 100f, 100f, inner);
        CanvasGroup own = free.AddComponent<CanvasGroup>();
        // Cuts the chain, so the 0.5 of Outer and of Inner must not reach this image.
        own.ignoreParentGroups = true;
        free.AddComponent<Image>();

        var draws = new List<UiDrawCommand>();
        rig.System.BuildDrawList(draws);

        Assert.Equal(2, draws.Count);
        // The image's own 0.8 times 0.5 times 0.5 gives 0.2. Red stays at 1, so groups scale alpha
        // and not the colour.
        Assert.Equal(new Vector4(1f, 0f, 0f, 0.2f), draws[0].Color);
        Assert.Equal(Vector4.One, draws[1].Color);
    }

    [Fact]
    public void A_fully_transparent_group_draws_nothing()
    {
        var rig = new UiRig();
        SceneObject panel = rig.Element("Panel", 0f, 0f, 400f, 400f);
        panel.AddComponent<CanvasGroup>().alpha = 0f;
        rig.Element("Picture", 0f, 0f, 100f, 100f, panel).AddComponent<Image>();
        rig.Element("Label", 0f, 0f, 100f, 100f, panel).AddComponent<Text>().text = "hidden";

        var draws = new List<UiDrawCommand>();
        rig.System.BuildDrawList(draws);

        Assert.Empty(draws);
    }

    /// <summary>Moves a group's alpha by the frame time every frame, as the game's fades do.</summary>
    private sealed class Fader : Component
    {
        /// <summary>
        /// Must be set before the next stepped frame, because Update uses it without a null check.
        /// </summary>
        public CanvasGroup? Group;

        public float Direction = 1f;

        protected override void Update() => Group!.alpha += Direction * Time.DeltaTime;
    }
}
