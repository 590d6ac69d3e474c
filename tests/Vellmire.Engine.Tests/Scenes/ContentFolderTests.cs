/*
 * Checks how DirectoryContentFiles treats symbolic links, using real files in a temporary folder.
 * The constructor lays out a content folder beside a folder named outside, and each test adds its
 * own links before it opens the content folder. xUnit creates a new instance per test, so every
 * test gets its own tree, which Dispose removes.
 */
using Vellmire.Engine.Assets;
using Vellmire.Engine.Scenes;

namespace Vellmire.Engine.Tests.Scenes;

public sealed class ContentFolderTests : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("vellmire-content-").FullName;

    public ContentFolderTests()
    {
        Directory.CreateDirectory(Content("scenes"));
        Directory.CreateDirectory(Content("prefabs"));
        Directory.CreateDirectory(Path.Combine(root, "outside"));
        File.WriteAllText(Content("build.json"), """{"scenes": {"0": "only.json"}}""");
        File.WriteAllText(Content("scenes", "only.json"), """{"objects": [{"name": "Alone"}]}""");
        // This file lies next to the content folder and not in it, so only a link can make it
        // appear inside.
        File.WriteAllText(Path.Combine(root, "outside", "secret.json"), """{"name": "Secret"}""");
    }

    public void Dispose() => Directory.Delete(root, recursive: true);

    /// <summary>
    /// With no parts it gives the content folder itself.
    /// </summary>
    private string Content(params string[] parts) => Path.Combine([root, "content", .. parts]);

    [Fact]
    public void A_link_to_a_file_outside_the_content_folder_is_refused_and_the_checker_says_so()
    {
        // Creating symbolic links can require extra rights on Windows; without them the test fails
        // here, before it checks anything.
        File.CreateSymbolicLink(Content("prefabs", "secret.json"), Path.Combine(root, "outside", "secret.json"));

        var files = new DirectoryContentFiles(Content());
        IReadOnlyList<string> problems = ContentChecker.CheckAll(files, new ComponentTypes(), new AssetCatalog());

        IOException e = Assert.Throws<IOException>(() => files.ReadText("prefabs/secret.json"));
        Assert.Contains("leads outside the content folder", e.Message);
        // The checker turns the exception into a listed problem, so one unreadable file does not
        // stop the whole check.
        Assert.Contains(problems, p => p.StartsWith("prefabs/secret.json: cannot be read:", StringComparison.Ordinal) && p.Contains("leads outside"));
    }

    [Fact]
    public void A_linked_folder_that_leads_outside_is_refused_for_every_file_in_it()
    {
        // Here the folder is the link and secret.json is an ordinary file, so looking at the last
        // part of the path alone would miss it.
        Directory.CreateSymbolicLink(Content("prefabs", "more"), Path.Combine(root, "outside"));

        var files = new DirectoryContentFiles(Content());

        Assert.Throws<IOException>(() => files.ReadText("prefabs/more/secret.json"));
    }

    [Fact]
    public void Links_that_stay_inside_are_followed_and_a_linked_content_folder_is_its_target()
    {
        File.CreateSymbolicLink(Content("scenes", "again.json"), Content("scenes", "only.json"));
        // The root itself may be a link: "inside" is then judged against the folder it points to.
        Directory.CreateSymbolicLink(Path.Combine(root, "linked"), Content());

        var files = new DirectoryContentFiles(Path.Combine(root, "linked"));

        Assert.Equal(files.ReadText("scenes/only.json"), files.ReadText("scenes/again.json"));
        // A missing file gives null, unlike a refused one, which throws.
        Assert.Null(files.ReadText("scenes/missing.json"));
    }
}
