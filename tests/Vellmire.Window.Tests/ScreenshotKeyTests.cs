/*
 * Checks what the screenshot key saves and where. The window test sends a real F12 through
 * XTestKeys while the host runs, counting frames in a callback to time the press, the release and
 * the end of the run. It then inspects the pictures folder, the working directory and the
 * temporary folder. The other test needs no window: it hands PicturesFolder a lookup function in
 * place of the environment.
 */
using Vellmire.Raylib;

namespace Vellmire.Window.Tests;

[Collection(WindowCollection.Name)]
public sealed class ScreenshotKeyTests : IDisposable
{
    private readonly string pictures = Directory.CreateTempSubdirectory("vellmire-pictures-").FullName;

    public void Dispose() => Directory.Delete(pictures, recursive: true);

    [KeyPressFact]
    public void F12_saves_one_picture_into_the_pictures_folder_and_raylib_adds_none_of_its_own()
    {
        // Leftovers from an earlier run would fail the check for an empty working directory at the
        // end.
        foreach (string stale in Directory.EnumerateFiles(Directory.GetCurrentDirectory(), "screenshot*.png"))
        {
            File.Delete(stale);
        }
        var scene = new TestScene();
        using XTestKeys keys = XTestKeys.Open();
        int frame = 0;

        Host.Run(scene.World, new RaylibHostOptions
        {
            ScreenshotDirectory = pictures,
            AfterFrame = world =>
            {
                frame++;
                // The key is held for four frames, and the single picture expected below shows
                // that holding it does not save one per frame. Quitting at frame 60 leaves 36
                // frames after the release for the file to be written.
                if (frame == 20)
                {
                    keys.Press(XTestKeys.F12);
                }
                else if (frame == 24)
                {
                    keys.Release(XTestKeys.F12);
                }
                else if (frame == 60)
                {
                    world.Quit();
                }
            },
        });

        string picture = Assert.Single(Directory.GetFiles(pictures));
        Assert.Matches(@"vellmire-\d{8}-\d{6}-\d{3}\.png$", picture);
        Assert.Empty(Directory.GetFiles(Directory.GetCurrentDirectory(), "screenshot*.png"));
        // The process id limits the search to folders of this run, so other test processes do not
        // disturb it.
        Assert.Empty(Directory.GetDirectories(Path.GetTempPath(), $"vellmire-raylib-{Environment.ProcessId}-*"));
    }

    [Theory]
    [InlineData("/home/ana/Bilder", "/home/ana", "/home/ana/Bilder/Vellmire")]
    [InlineData("", "/home/ana", "/home/ana/Pictures/Vellmire")]
    [InlineData("relative/pictures", "/home/ana", "/home/ana/Pictures/Vellmire")]
    public void Pictures_go_to_the_pictures_folder_of_the_player(string xdgPictures, string home, string expected)
    {
        // An empty or relative XDG_PICTURES_DIR gives way to Pictures under the home folder; only
        // the absolute path is used as it stands.
        string folder = PicturesFolder.Screenshots(name => name switch
        {
            "XDG_PICTURES_DIR" => xdgPictures,
            "HOME" => home,
            _ => null,
        });

        Assert.Equal(expected, folder);
    }
}
