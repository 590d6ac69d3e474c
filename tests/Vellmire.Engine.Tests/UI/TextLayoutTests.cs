/*
 * Checks how text is cut into lines and placed, using a font whose widths can be counted by hand.
 * Most tests call TextLayout directly through the Layout helper and compare the text or rectangle
 * of the resulting lines. The last one goes through UiRig and BuildDrawList, to show that canvas
 * scale reaches both the wrapping width and the font size.
 */
using System.Drawing;
using Vellmire.Engine.UI;

namespace Vellmire.Engine.Tests.UI;

public class TextLayoutTests
{
    /// <summary>Every character 10 pixels wide, lines 20 pixels high.</summary>
    private sealed class MonoMetrics : IFontMetrics
    {
        /// <summary>
        /// Spaces count too, and the pixel size is ignored: "the long" is 80 wide and fits in 100,
        /// while "the long way" is 120 and wraps. A word wider than the line is cut by characters,
        /// so 40 pixels takes four at a time.
        /// </summary>
        public float MeasureWidth(string text, FontFace face, float pixelSize) => text.Length * 10f;

        public float LineHeight(FontFace face, float pixelSize) => 20f;
    }

    private static List<TextLine> Layout(string text, float width, TextAnchor alignment = TextAnchor.UpperLeft, bool wrap = true, bool truncate = false, float height = 200f)
    {
        var lines = new List<TextLine>();
        TextLayout.Layout(text, FontFace.Latin, 16f, 1f, alignment, wrap, truncate, new RectangleF(0f, 0f, width, height), new MonoMetrics(), lines);
        return lines;
    }

    [Theory]
    [InlineData("new game", 200f, new[] { "new game" })]
    [InlineData("the long way home", 100f, new[] { "the long", "way home" })]
    [InlineData("one\ntwo three", 300f, new[] { "one", "two three" })]
    [InlineData("unbreakable", 40f, new[] { "unbr", "eaka", "ble" })]
    [InlineData("", 100f, new string[0])]
    public void Lines_break_between_words_to_fit_and_at_line_breaks(string text, float width, string[] expected)
    {
        Assert.Equal(expected, Layout(text, width).Select(l => l.Text));
    }

    [Fact]
    public void Without_wrapping_only_line_breaks_start_new_lines()
    {
        Assert.Equal(["the long way home", "x"], Layout("the long way home\nx", 50f, wrap: false).Select(l => l.Text));
    }

    [Fact]
    public void Arabic_stored_in_visual_order_fills_its_first_line_from_the_right_end()
    {
        // Each word is two characters, 20 wide. The visual string starts at the left with the word
        // read last, so filling 60 pixels from the right end takes "second first" (50) and leaves
        // the third word for the next line. Breaking from the left would put the end of the
        // sentence on top.
        string first = "\uFEE3\uFEAE";
        string second = "\uFE8E\uFE92";
        string third = "\uFEAA\uFEB3";
        string visual = $"{third} {second} {first}";

        Assert.Equal([$"{second} {first}", third], Layout(visual, 60f).Select(l => l.Text));
    }

    [Theory]
    [InlineData(TextAnchor.UpperLeft, 0f, 0f)]
    [InlineData(TextAnchor.MiddleCenter, 70f, 90f)]
    [InlineData(TextAnchor.LowerRight, 140f, 180f)]
    public void Alignment_places_the_block_and_each_line_in_the_rectangle(TextAnchor alignment, float x, float y)
    {
        // The line measures 60x20 in a 200x200 rectangle, so centring gives (200 - 60) / 2 = 70
        // and (200 - 20) / 2 = 90, and the far corner gives 140 and 180.
        TextLine line = Assert.Single(Layout("abcdef", 200f, alignment));

        Assert.Equal(new RectangleF(x, y, 60f, 20f), line.Rect);
    }

    [Fact]
    public void Truncation_drops_the_lines_that_do_not_fit_below()
    {
        // Width 25 holds one word per line. Two lines need 40 of the 45 pixels and a third would
        // need 60, so "cc" and "dd" are dropped.
        Assert.Equal(["aa", "bb"], Layout("aa bb cc dd", 25f, truncate: true, height: 45f).Select(l => l.Text));
    }

    [Fact]
    public void A_text_element_lays_out_in_screen_pixels_at_the_canvas_scale_and_draws_each_line()
    {
        // The canvas scale is 2, so the element is 140 pixels wide at (200, 200) and the font size
        // becomes 40. "Chapter 1 The" takes 130 and fits; the second line starts one line height
        // lower, at 220.
        var rig = new UiRig(2560, 1440);
        Text text = rig.Element("Title", 100f, 100f, 70f, 100f).AddComponent<Text>();
        text.text = "Chapter 1 The tunnel";
        text.fontSize = 20;
        text.font = new Font(FontFace.Arabic);
        rig.System.FontMetrics = new MonoMetrics();

        var draws = new List<UiDrawCommand>();
        rig.System.BuildDrawList(draws);

        Assert.Equal(["Chapter 1 The", "tunnel"], draws.Select(d => d.Text));
        Assert.All(draws, d => Assert.Equal((UiDrawKind.Text, FontFace.Arabic, 40f), (d.Kind, d.Face, d.FontSize)));
        Assert.Equal(new RectangleF(200f, 220f, 60f, 20f), draws[1].Rect);
    }
}
