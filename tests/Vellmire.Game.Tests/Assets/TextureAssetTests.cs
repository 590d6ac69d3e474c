/*
 * Checks the generated textures by reading their pixels, so no reference images are needed. The
 * size table drives the checks on which names exist and how big each picture is. The other tests
 * wrap a texture in a PixelReader and measure what its use depends on: seams for tiling surfaces,
 * clear and opaque regions for overlays and marks, distinct cells for animation sheets. Thresholds
 * are deliberately loose bounds on such properties, while the repeatability test compares bytes
 * exactly.
 */
using Vellmire.Engine.Rendering;

namespace Vellmire.Game.Tests.Assets;

public sealed class TextureAssetTests
{
    public static TheoryData<string> TextureNames => [.. GeneratedAssets.Names("tex/")];

    public static TheoryData<string> SurfaceNames =>
    [
        "tex/wood", "tex/concrete", "tex/wallpaper", "tex/dirt", "tex/metal", "tex/water",
        "tex/tiles", "tex/asphalt", "tex/brick", "tex/grass", "tex/hedge", "tex/gravel",
    ];

    /// <summary>
    /// Range takes a start and a count, so this yields chapter-1 to chapter-9, and the locked
    /// picture makes ten. The theory data and the pairwise comparison both draw on this list, so a
    /// picture added here gets both checks.
    /// </summary>
    private static readonly string[] ChapterPictures = [.. Enumerable.Range(1, 9).Select(n => $"tex/chapter-{n}"), "tex/chapter-locked"];

    public static TheoryData<string> ChapterPictureNames => [.. ChapterPictures];

    /// <summary>The documented size of every texture.</summary>
    private static readonly Dictionary<string, (int Width, int Height)> Sizes = new()
    {
        ["tex/wood"] = (256, 256),
        ["tex/concrete"] = (256, 256),
        ["tex/wallpaper"] = (256, 256),
        ["tex/dirt"] = (256, 256),
        ["tex/metal"] = (256, 256),
        ["tex/water"] = (256, 256),
        ["tex/tiles"] = (256, 256),
        ["tex/asphalt"] = (256, 256),
        ["tex/brick"] = (256, 256),
        ["tex/grass"] = (256, 256),
        ["tex/hedge"] = (256, 256),
        ["tex/gravel"] = (256, 256),
        ["tex/noise-sheet"] = (256, 256),
        ["tex/drip-sheet"] = (256, 256),
        ["tex/blood"] = (512, 512),
        ["tex/crosshair"] = (32, 32),
        ["tex/crosshair-active"] = (32, 32),
        ["tex/hand"] = (64, 64),
        ["tex/caption/left"] = (32, 32),
        ["tex/caption/right"] = (32, 32),
        ["tex/caption/ahead"] = (32, 32),
        ["tex/caption/behind"] = (32, 32),
        ["tex/jumpscare-face"] = (512, 512),
        ["tex/menu-fog"] = (512, 288),
        ["tex/chapter-1"] = (256, 144),
        ["tex/chapter-2"] = (256, 144),
        ["tex/chapter-3"] = (256, 144),
        ["tex/chapter-4"] = (256, 144),
        ["tex/chapter-5"] = (256, 144),
        ["tex/chapter-6"] = (256, 144),
        ["tex/chapter-7"] = (256, 144),
        ["tex/chapter-8"] = (256, 144),
        ["tex/chapter-9"] = (256, 144),
        ["tex/chapter-locked"] = (256, 144),
        ["tex/time/pocket-watch"] = (200, 260),
        ["tex/time/hourglass"] = (200, 260),
        ["tex/time/moon"] = (200, 260),
        ["tex/time/clockmaker"] = (200, 260),
        ["tex/time/lady"] = (200, 260),
        ["tex/time/sketch"] = (256, 160),
        ["tex/hospital/girl"] = (200, 260),
        ["tex/return/photo"] = (256, 160),
        ["tex/return/night"] = (64, 64),
    };

    [Fact]
    public void Exactly_the_documented_textures_are_registered()
    {
        // The sequences are compared element by element, so this also needs Names to return
        // ordinal order. A texture added or removed without a matching change to Sizes fails here.
        Assert.Equal(Sizes.Keys.Order(StringComparer.Ordinal), GeneratedAssets.Names("tex/"));
    }

    [Theory]
    [MemberData(nameof(TextureNames))]
    public void Every_texture_has_its_size_and_is_not_uniform(string name)
    {
        Texture texture = GeneratedAssets.Texture(name);

        Assert.Equal(Sizes[name], (texture.Width, texture.Height));
        var colours = new HashSet<uint>();
        // Steps one RGBA pixel at a time and packs its four bytes into one number, so pixels that
        // differ only in alpha count as different colours.
        for (int i = 0; i < texture.Pixels.Length; i += 4)
        {
            colours.Add(BitConverter.ToUInt32(texture.Pixels, i));
        }
        // Small marks may be a plain shape on a clear ground, so two values suffice: the
        // 64-pixel-wide hand needs 2 colours, a 256-pixel-wide chapter picture needs 64.
        int enough = texture.Width >= 128 ? 64 : 2;
        Assert.True(colours.Count >= enough, $"{name} has only {colours.Count} colours");
    }

    [Theory]
    [MemberData(nameof(SurfaceNames))]
    public void Surface_textures_join_seamlessly_at_their_edges(string name)
    {
        var picture = new PixelReader(GeneratedAssets.Texture(name));

        // The step between two adjacent middle columns (127 and 128 at width 256) is the yardstick
        // for the step from the last column back to the first, which become neighbours when the
        // texture repeats.
        float interiorAcross = picture.ColumnStep(picture.Width / 2 - 1, picture.Width / 2);
        float seamAcross = picture.ColumnStep(picture.Width - 1, 0);
        float interiorDown = picture.RowStep(picture.Height / 2 - 1, picture.Height / 2);
        float seamDown = picture.RowStep(picture.Height - 1, 0);

        // The limit scales with the texture's own roughness: an interior step of 4 allows a seam
        // of 8. The added 2 keeps a nearly flat interior from demanding a perfect match.
        Assert.True(seamAcross <= 1.5f * interiorAcross + 2f, $"{name}: left/right seam {seamAcross:F1} against {interiorAcross:F1} inside");
        Assert.True(seamDown <= 1.5f * interiorDown + 2f, $"{name}: top/bottom seam {seamDown:F1} against {interiorDown:F1} inside");
        Assert.True(picture.AllOpaque, $"{name} has transparent pixels");
    }

    [Fact]
    public void A_texture_that_does_not_tile_fails_the_seam_measure()
    {
        var gradient = new byte[64 * 64 * 4];
        for (int i = 0; i < 64 * 64; i++)
        {
            // Red climbs by 4 per column, from 0 to 252, which still fits a byte. Neighbouring
            // columns therefore differ by 4 in red, but the wrap from column 63 to column 0
            // differs by 252.
            gradient[i * 4] = (byte)(i % 64 * 4);
            gradient[i * 4 + 3] = 255;
        }
        var picture = new PixelReader(new Texture(64, 64, gradient));

        // Uses the same limit as the seam test, proving that the measure can fail; keep the two
        // formulas in step.
        Assert.True(picture.ColumnStep(63, 0) > 1.5f * picture.ColumnStep(31, 32) + 2f);
    }

    [Fact]
    public void The_blood_overlay_leaves_the_middle_clear_and_reddens_the_edges()
    {
        var blood = new PixelReader(GeneratedAssets.Texture("tex/blood"));

        Assert.Equal(0, blood.Alpha(256, 256));
        Assert.Equal(0, blood.Alpha(200, 300));
        int strong = 0;
        for (int y = 0; y < blood.Height; y++)
        {
            for (int x = 0; x < blood.Width; x++)
            {
                (byte r, byte g, byte b, byte a) = blood.At(x, y);
                // Only strongly opaque pixels must be red; fainter ones are neither checked for
                // hue nor counted towards the coverage below.
                if (a > 180)
                {
                    Assert.True(r > 2 * g && r > 2 * b, $"opaque blood at ({x}, {y}) is not red");
                    strong++;
                }
            }
        }
        // At 512 by 512 the integer division gives 5242, so about 2% of the picture must be
        // strongly covered.
        Assert.True(strong > blood.Width * blood.Height / 50, "too little blood");
        Assert.True(blood.Alpha(2, 2) > 150, "the corners are not covered");
    }

    [Theory]
    [InlineData("tex/crosshair", 16, 16)]
    [InlineData("tex/crosshair-active", 16, 16)]
    [InlineData("tex/hand", 32, 40)]
    [InlineData("tex/caption/left", 18, 16)]
    [InlineData("tex/caption/ahead", 16, 18)]
    public void Screen_marks_are_opaque_white_in_the_middle_and_clear_at_the_corners(string name, int x, int y)
    {
        var mark = new PixelReader(GeneratedAssets.Texture(name));

        (byte r, byte g, byte b, byte a) = mark.At(x, y);
        // The sample point comes from the test data because the solid part of a mark need not sit
        // at its exact centre, as with the hand at (32, 40) in a 64 by 64 picture.
        Assert.True(a > 230 && r > 230 && g > 230 && b > 230, $"{name} centre is ({r}, {g}, {b}, {a})");
        foreach ((int cx, int cy) in new[] { (0, 0), (mark.Width - 1, 0), (0, mark.Height - 1), (mark.Width - 1, mark.Height - 1) })
        {
            Assert.Equal(0, mark.Alpha(cx, cy));
        }
    }

    [Theory]
    [InlineData("tex/noise-sheet")]
    [InlineData("tex/drip-sheet")]
    public void Every_cell_of_an_animation_sheet_is_a_different_frame(string name)
    {
        var sheet = new PixelReader(GeneratedAssets.Texture(name));
        const int cells = 4;
        int cell = sheet.Width / cells;

        var frames = new List<byte[]>();
        for (int i = 0; i < cells * cells; i++)
        {
            // Cells are numbered row by row: with 64-pixel cells, cell 6 is column 2, row 1, and
            // starts at (128, 64).
            frames.Add(sheet.Block(i % cells * cell, i / cells * cell, cell, cell));
        }
        for (int i = 0; i < frames.Count; i++)
        {
            Assert.True(frames[i].Any(v => v != 0), $"{name}: cell {i} is empty");
            // Starting at i + 1 compares each pair once, 120 pairs for 16 cells, and never a cell
            // with itself.
            for (int j = i + 1; j < frames.Count; j++)
            {
                Assert.False(frames[i].SequenceEqual(frames[j]), $"{name}: cells {i} and {j} are the same");
            }
        }
    }

    [Fact]
    public void The_face_fades_out_to_a_clear_border_with_no_hard_edge_and_shows_two_dark_eyes_under_a_pale_brow()
    {
        var face = new PixelReader(GeneratedAssets.Texture("tex/jumpscare-face"));
        int size = face.Width;
        int last = size - 1;

        // The largest alpha of the four border pixels is zero only when all four are, so one
        // assertion per index covers the whole border.
        Assert.All(Enumerable.Range(0, size), i =>
            Assert.Equal(0, Math.Max(Math.Max(face.Alpha(i, 0), face.Alpha(i, last)), Math.Max(face.Alpha(0, i), face.Alpha(last, i)))));
        // Range(1, last) runs x from 1 to last, so x - 1 starts at column 0. With steps below 12,
        // going from clear to the full 255 takes at least 24 pixels.
        int largestStep = Enumerable.Range(1, last).Max(x => Math.Abs(face.Alpha(x, size / 2) - face.Alpha(x - 1, size / 2)));
        Assert.True(largestStep < 12, $"the alpha jumps by {largestStep} between two pixels across the middle");
        Assert.Equal(255, face.Alpha(size / 2, size / 2));
        // Multiplying before dividing matters in integer arithmetic: 512 * 30 / 100 is 153,
        // whereas 30 / 100 first would give 0.
        float forehead = Luminance(face.At(size / 2, size * 30 / 100));
        float leftEye = Luminance(face.At(size * 40 / 100, size * 43 / 100));
        float rightEye = Luminance(face.At(size * 60 / 100, size * 44 / 100));
        Assert.True(forehead > 120 && leftEye < 20 && rightEye < 20, $"forehead {forehead}, eyes {leftEye} and {rightEye}");
    }

    /// <summary>
    /// The weights add up to 1, so the result stays on the 0 to 255 scale of the channels; alpha is
    /// ignored.
    /// </summary>
    private static float Luminance((byte R, byte G, byte B, byte A) c) => 0.3f * c.R + 0.59f * c.G + 0.11f * c.B;

    [Fact]
    public void The_drip_sheet_is_clear_around_the_drop()
    {
        var drip = new PixelReader(GeneratedAssets.Texture("tex/drip-sheet"));

        int clear = 0;
        for (int y = 0; y < drip.Height; y++)
        {
            for (int x = 0; x < drip.Width; x++)
            {
                clear += drip.Alpha(x, y) == 0 ? 1 : 0;
            }
        }
        // For the 256 by 256 sheet, more than 49152 pixels must have an alpha of exactly 0; a
        // faint haze would not count as clear.
        Assert.True(clear > drip.Width * drip.Height * 3 / 4);
    }

    [Theory]
    [MemberData(nameof(ChapterPictureNames))]
    public void Chapter_pictures_are_dark_but_not_black_and_each_its_own(string name)
    {
        var picture = new PixelReader(GeneratedAssets.Texture(name));

        Assert.InRange(picture.MeanLuminance, 12f, 90f);
        foreach (string other in ChapterPictures.Where(n => n != name))
        {
            // Compares raw pixel bytes, so this catches exact copies only; pictures that differ in
            // a single byte pass.
            Assert.False(GeneratedAssets.Texture(other).Pixels.SequenceEqual(GeneratedAssets.Texture(name).Pixels), $"{name} equals {other}");
        }
    }

    [Theory]
    [InlineData("tex/wallpaper")]
    [InlineData("tex/grass")]
    [InlineData("tex/blood")]
    [InlineData("tex/chapter-6")]
    public void Textures_come_out_the_same_every_time(string name)
    {
        var first = (Texture)GeneratedAssets.MakeFresh(name);
        var second = (Texture)GeneratedAssets.MakeFresh(name);

        // Array contents are compared, not references, so one differing byte between the two
        // builds fails.
        Assert.Equal(first.Pixels, second.Pixels);
    }
}
