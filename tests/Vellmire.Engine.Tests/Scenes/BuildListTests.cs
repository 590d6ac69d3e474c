/*
 * Checks the build list, which maps scene numbers to files, together with the content checker and
 * loading from a real folder. BuildListSceneSource reads build.json through a SceneContent, whose
 * files come from disk or from memory, and then answers lookups by number and by name. One test
 * reads the repository's own content folder, so editing its build.json can break that test.
 */
using System.Runtime.CompilerServices;
using Vellmire.Engine.Assets;
using Vellmire.Engine.Scenes;

namespace Vellmire.Engine.Tests.Scenes;

public class BuildListTests
{
    [Fact]
    public void The_game_build_list_numbers_the_intro_chapters_ending_and_menu()
    {
        // The component and asset registries stay empty because the assertions look at names and
        // numbers alone.
        var content = new SceneContent(new DirectoryContentFiles(RepositoryContent()), new ComponentTypes(), new AssetCatalog());

        var source = new BuildListSceneSource(content);

        Assert.Equal("intro", source.NameOf(0));
        Assert.Equal("1", source.NameOf(1));
        Assert.Equal("ending", source.NameOf(10));
        Assert.Equal("menu", source.NameOf(13));
        // Numbers may have gaps: 11 is not listed and gives null, while an unknown name gives -1.
        Assert.Null(source.NameOf(11));
        Assert.Equal(13, source.IndexOf("menu"));
        Assert.Equal(-1, source.IndexOf("nowhere"));
    }

    /// <summary>
    /// In the last row the text is 12 characters long, so the error at column 13 points just past
    /// its end.
    /// </summary>
    [Theory]
    [InlineData("{\"scenes\": {\"x\": \"a.json\"}}", "build.json: scenes/x: 'x' is not a scene number")]
    [InlineData("{\"scenes\": {\"0\": \"a.txt\"}}", "build.json: scenes/0: expected a file name in scenes/ ending in .json, got a string")]
    [InlineData("{\"scenes\": {\"0\": \"a.json\", \"1\": \"a.json\"}}", "build.json: scenes/1: scene file 'a.json' is listed twice")]
    [InlineData("[]", "build.json: expected {\"scenes\": {\"0\": \"intro.json\", ...}}")]
    [InlineData("{\"scenes\": {", "build.json: line 1, column 13: malformed JSON")]
    public void A_broken_build_list_is_refused_with_its_problem(string json, string expected)
    {
        var content = new SceneContent(new MemoryContentFiles().Add("build.json", json), new ComponentTypes(), new AssetCatalog());

        // The list is read in the constructor, so a broken one is refused before any lookup can be
        // made.
        SceneLoadException e = Assert.Throws<SceneLoadException>(() => new BuildListSceneSource(content));

        Assert.StartsWith(expected, e.Message);
    }

    [Fact]
    public void The_content_checker_reports_every_broken_file_and_missing_scene()
    {
        var files = new MemoryContentFiles()
            .Add("build.json", """{"scenes": {"0": "good.json", "1": "broken.json", "2": "missing.json"}}""")
            .Add("scenes/good.json", """{"objects": [{"prefab": "rooms/hall"}]}""")
            .Add("scenes/broken.json", """{"objects": [{"name": "A", "components": [{"type": "Nobody"}]}]}""")
            .Add("prefabs/rooms/hall.json", """{"name": "Hall", "components": [{"type": "Recorder"}]}""")
            .Add("prefabs/door.json", """{"name": "Door", "layer": "eight"}""");

        // The assembly of Recorder is passed so that hall.json resolves its component and adds no
        // problem of its own.
        IReadOnlyList<string> problems = ContentChecker.CheckAll(files, new ComponentTypes(typeof(Recorder).Assembly), new AssetCatalog());

        // The comparison covers order too: build.json first, then prefabs, then scenes. The sound
        // files good.json and hall.json must not appear.
        Assert.Equal(
            ["build.json: scenes/2: scene 2 is scenes/missing.json, which does not exist",
             "prefabs/door.json: layer: expected a layer from 0 to 31, got a string",
             "scenes/broken.json: objects[0]/components[0]/type: unknown component type 'Nobody'"],
            problems);
    }

    [Fact]
    public void Scenes_load_from_a_folder_on_disk_which_refuses_paths_outside_it()
    {
        string root = Directory.CreateTempSubdirectory("vellmire-content-").FullName;
        try
        {
            Directory.CreateDirectory(Path.Combine(root, "scenes"));
            File.WriteAllText(Path.Combine(root, "build.json"), """{"scenes": {"0": "only.json"}}""");
            File.WriteAllText(Path.Combine(root, "scenes", "only.json"), """{"objects": [{"name": "Alone"}]}""");
            var files = new DirectoryContentFiles(root);
            var world = new World(new WorldOptions
            {
                Scenes = new BuildListSceneSource(new SceneContent(files, new ComponentTypes(), new AssetCatalog())),
            });

            Assert.True(world.SceneManager.LoadScene("only"));
            Assert.Equal("Alone", Assert.Single(world.ActiveScene.Objects).Name);
            // Listed paths are relative to the content root and use forward slashes, the same form
            // that ReadText takes.
            Assert.Equal(["scenes/only.json"], files.ListJson("scenes"));
            Assert.Throws<ArgumentException>(() => files.ReadText("../secret.json"));
        }
        finally
        {
            // Runs even when an assertion fails, so no temporary folder is left behind.
            Directory.Delete(root, recursive: true);
        }
    }

    /// <summary>
    /// The compiler fills in the path of this source file. Three steps up from its Scenes folder
    /// lead to the repository root, so moving the file to another depth breaks the path, and the
    /// sources must be present where the tests run.
    /// </summary>
    private static string RepositoryContent([CallerFilePath] string here = "") =>
        Path.GetFullPath(Path.Combine(Path.GetDirectoryName(here)!, "..", "..", "..", "content"));
}
