/*
 * Checks the menu's generated sign pictures and the image that shows a video. The sign tests fetch
 * textures from a world built on the game's asset catalog and count bright pixels in fixed row
 * bands with Ink, so they judge lettering without comparing whole pictures. The video test steps a
 * world by hand and watches the texture's pixels and version number.
 */
using Vellmire.Engine;
using Vellmire.Engine.Assets;
using Vellmire.Engine.Diagnostics;
using Vellmire.Engine.Rendering;
using Vellmire.Engine.UI;
using Vellmire.Engine.Video;
using Vellmire.Game.Menus;

namespace Vellmire.Game.Tests.Menus;

public class MenuPicturesTests
{
    private readonly World world;

    public MenuPicturesTests()
    {
        var assets = new AssetCatalog();
        new VellmireGame().RegisterAssets(assets);
        world = new World(new WorldOptions { Assets = assets });
    }

    [Fact]
    public void The_four_sign_faces_share_the_lettered_title_and_differ_in_the_tagline()
    {
        Texture[] faces = [.. new[] { "ar", "en", "es", "fr" }.Select(code => world.Assets.Get<Texture>($"tex/menu/sign-{code}"))];
        // Rows of the sign face: the title sits in 50 to 129 and the tagline in 170 to 219, since
        // Ink leaves out the bottom row.
        int titleTop = 50;
        int titleBottom = 130;
        int taglineTop = 170;
        int taglineBottom = 220;

        foreach (Texture face in faces)
        {
            Assert.True(Ink(face, titleTop, titleBottom) > 4000, "the title is not lettered");
            Assert.True(Ink(face, taglineTop, taglineBottom) > 1000, "the tagline is not lettered");
        }
        for (int i = 1; i < faces.Length; i++)
        {
            // The title may vary by 3 percent from the first face: with 5000 bright pixels there,
            // 4850 to 5150 pass.
            Assert.InRange(Ink(faces[i], titleTop, titleBottom), Ink(faces[0], titleTop, titleBottom) * 0.97, Ink(faces[0], titleTop, titleBottom) * 1.03);
            Assert.NotEqual(Ink(faces[0], taglineTop, taglineBottom), Ink(faces[i], taglineTop, taglineBottom));
        }
    }

    [Fact]
    public void A_video_image_shows_each_new_frame_in_one_picture_marked_for_the_window_to_upload_again()
    {
        SceneObject screen = world.CreateObject("Screen");
        // Kept inactive until the clip, player and image are connected, so the components become
        // active with their fields already set.
        screen.SetActive(false);
        var player = screen.AddComponent<VideoPlayer>();
        // Fills frame 0 with 10 and frame 1 with 20, so one byte tells which frame is on show.
        player.clip = new VideoClip(2, 2, 4, 2, (frame, into) => Array.Fill(into.Pixels, (byte)(10 * (frame + 1))));
        var image = screen.AddComponent<Image>();
        var shown = screen.AddComponent<VideoImage>();
        shown.video = player;
        shown.image = image;
        screen.SetActive(true);

        world.Step(1f / 60f);
        Texture first = image.sprite!;
        int firstVersion = first.Version;
        world.Step(1f / 60f);
        // A step without a new video frame must leave the version alone, or the picture would be
        // uploaded again for nothing.
        Assert.Equal(firstVersion, first.Version);
        Assert.Equal(10, first.Pixels[0]);

        for (int i = 0; i < 30; i++)
        {
            world.Step(1f / 60f);
        }
        // Half a second later the pixels hold the second frame in the same texture object, so only
        // the changed version reveals the new content.
        Assert.Same(first, image.sprite);
        Assert.Equal(20, first.Pixels[0]);
        Assert.NotEqual(firstVersion, first.Version);
    }

    [Fact]
    public void The_sign_letters_with_the_font_file_the_player_chose_and_says_so_when_it_is_missing()
    {
        var assets = new AssetCatalog();
        new VellmireGame().RegisterAssets(assets);
        string missing = Path.Combine(Path.GetTempPath(), "vellmire-no-such-font.ttf");
        var sink = new MemoryLogSink();
        var chosen = new World(new WorldOptions { Assets = assets, FontFile = missing, Log = new Log(sink) });

        Texture plain = chosen.Assets.Get<Texture>("tex/menu/sign-en");

        // Without a usable font the sign is still delivered, only with no lettering, and the
        // warning names the path.
        Assert.Equal(0, Ink(plain, 50, 130));
        Assert.Contains(sink.Lines, l => l.Level == LogLevel.Warning && l.Line.Contains(missing));
        // The same catalog in a second world gives a lettered sign, so the plain picture made for
        // the first world is not reused.
        var found = new World(new WorldOptions { Assets = assets, FontFile = FontFiles.Find(null) });
        Assert.True(Ink(found.Assets.Get<Texture>("tex/menu/sign-en"), 50, 130) > 4000);
    }

    /// <summary>Light lettering pixels between two rows of a sign face.</summary>
    private static int Ink(Texture face, int top, int bottom)
    {
        int count = 0;
        for (int y = top; y < bottom; y++)
        {
            // Skips 24 pixels at the left and right edges, so what is drawn there is not counted.
            for (int x = 24; x < face.Width - 24; x++)
            {
                int at = (y * face.Width + x) * 4;
                // Sums the first three of a pixel's four bytes; above 360 means an average over
                // 120, so 200, 100 and 70 count as ink.
                if (face.Pixels[at] + face.Pixels[at + 1] + face.Pixels[at + 2] > 360)
                {
                    count++;
                }
            }
        }
        return count;
    }
}
