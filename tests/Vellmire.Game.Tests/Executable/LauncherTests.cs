/*
 * Runs the launcher inside the test process against a small content folder on disk. The
 * constructor writes the build list, and WriteIntro adds the one scene with the manager fields a
 * test needs, valid or broken. Tests then build options through the real command-line parser and
 * look at the exit code, the written output and the stored preferences. Game statics are reset on
 * both sides of each test because a launched game leaves them changed.
 */
using Vellmire;
using Vellmire.Engine.Preferences;
using Vellmire.Game.Flow;

namespace Vellmire.Game.Tests.Executable;

[Collection(GameStaticsCollection.Name)]
public sealed class LauncherTests : IDisposable
{
    /// <summary>
    /// The random part keeps tests apart; the folder itself is not created until the constructor
    /// runs.
    /// </summary>
    private readonly string root = Path.Combine(Path.GetTempPath(), "vellmire-launch-" + Guid.NewGuid().ToString("N"));

    public LauncherTests()
    {
        GameStatics.Reset();
        Directory.CreateDirectory(Path.Combine(root, "content", "scenes"));
        File.WriteAllText(Path.Combine(root, "content", "build.json"), """{ "scenes": { "0": "intro.json" } }""");
    }

    public void Dispose()
    {
        GameStatics.Reset();
        Directory.Delete(root, recursive: true);
    }

    private string Content => Path.Combine(root, "content");

    /// <summary>
    /// Takes the members of a JSON object without the outer braces. With two dollar signs on the
    /// string, single braces stay JSON and only doubled ones insert the value.
    /// </summary>
    private void WriteIntro(string managerFields) => File.WriteAllText(Path.Combine(Content, "scenes", "intro.json"), $$"""
        { "objects": [
            { "name": "Game Manager", "components": [
                { "type": "Control_Puasa" }, { "type": "AudioMENU" },
                { "type": "GM", "fields": { {{managerFields}} } } ] },
            { "name": "Canvas", "children": [ { "name": "Intro" }, { "name": "Headphones", "active": false } ] } ] }
        """);

    [Fact]
    public void A_headless_run_plays_the_scene_and_keeps_the_settings_in_the_file()
    {
        WriteIntro("""
            "ModoGame": "Intro", "MASTER_AUDIO": { "asset": "mixer/master" }, "Shot1": { "asset": "mixer/master/Shot1" },
            "INTRO": { "ref": "Canvas/Intro" }, "AURICULARES": { "ref": "Canvas/Headphones" }
            """);
        string prefs = Path.Combine(root, "prefs.json");
        var options = CommandLine.Parse(["--content", Content, "--headless", "--frames", "420", "--stats", "--prefs", prefs, "--lang", "es", "--platform", "android"]);
        var output = new StringWriter();

        int exit = new GameLauncher(options).Run(output);

        Assert.Equal(0, exit);
        Assert.Contains("frames: 420", output.ToString());
        // A new store reads the file again, so the values must have reached the disk and not just
        // the memory of the finished run.
        var stored = new FilePreferenceStore(prefs);
        // The language given as "es" is stored as idioma 2.
        Assert.Equal((2, 1, 0, 1), (stored.GetInt("idioma"), stored.GetInt("PrimeraVez"), stored.GetInt("Post"), stored.GetInt("Vibracion")));
    }

    [Fact]
    public void The_content_check_lists_each_problem_and_fails()
    {
        // Two separate faults, an unknown mode and a reference to an object that is not there.
        // Both must be listed, so the check may not stop at the first one.
        WriteIntro("""
            "ModoGame": "Sideways", "INTRO": { "ref": "Canvas/Nowhere" }
            """);
        var output = new StringWriter();

        int exit = new GameLauncher(CommandLine.Parse(["--content", Content, "--check-content"])).CheckContent(output);

        Assert.Equal(1, exit);
        string text = output.ToString();
        Assert.Contains("scenes/intro.json", text);
        Assert.Contains("Sideways", text);
        Assert.Contains("Canvas/Nowhere", text);
    }

    [Fact]
    public void Broken_animation_data_is_listed_by_the_content_check()
    {
        WriteIntro("\"ModoGame\": \"Intro\"");
        Directory.CreateDirectory(Path.Combine(Content, "animation"));
        // The fault sits in a clip that the scene does not mention, so the check has to go through
        // the animation folder itself to find it.
        File.WriteAllText(Path.Combine(Content, "animation", "wobble.clip.json"), "{ \"tracks\": [ { \"property\": \"spin\" } ] }");
        var output = new StringWriter();

        int exit = new GameLauncher(CommandLine.Parse(["--content", Content, "--check-content"])).CheckContent(output);

        Assert.Equal(1, exit);
        Assert.Contains("wobble.clip.json", output.ToString());
    }

    [Fact]
    public void A_missing_content_folder_is_a_plain_message()
    {
        // The constructor already throws, before Run or CheckContent is called, so a launcher
        // cannot exist without a content folder.
        var e = Assert.Throws<DirectoryNotFoundException>(() => new GameLauncher(CommandLine.Parse(["--content", Path.Combine(root, "none")])));
        Assert.Contains("is not a content folder", e.Message);
    }
}
