/*
 * Checks where the content folder is found when no folder is given, using a throwaway directory
 * tree. Each test puts the program in repo/src/bin, lays content folders and sometimes the
 * repository marker around it, and compares what ContentLocator.Find returns or throws. xUnit
 * makes a new instance for each test, so no layout leaks into the next.
 */
using Vellmire;

namespace Vellmire.Game.Tests.Executable;

public sealed class ContentLocatorTests : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("vellmire-locate-").FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    private string Program => Path.Combine(root, "repo", "src", "bin");

    private string MakeContent(string folder)
    {
        string content = Path.Combine(root, folder, "content");
        Directory.CreateDirectory(content);
        File.WriteAllText(Path.Combine(content, ContentLocator.BuildListFile), "{}");
        return content;
    }

    [Fact]
    public void The_folder_beside_the_program_comes_first()
    {
        Directory.CreateDirectory(Program);
        string beside = MakeContent(Path.Combine("repo", "src", "bin"));
        // Both places hold usable content and the marker is there too, so only the search order
        // decides the result.
        MakeContent("repo");
        File.WriteAllText(Path.Combine(root, "repo", ContentLocator.RepositoryMarker), "");

        Assert.Equal(beside, ContentLocator.Find(null, Program));
    }

    [Fact]
    public void A_program_built_in_the_repository_finds_the_repository_content()
    {
        Directory.CreateDirectory(Program);
        string repository = MakeContent("repo");
        File.WriteAllText(Path.Combine(root, "repo", ContentLocator.RepositoryMarker), "");

        Assert.Equal(repository, ContentLocator.Find(null, Program));
    }

    [Fact]
    public void A_stray_content_folder_above_the_program_is_not_picked_up()
    {
        Directory.CreateDirectory(Program);
        // The layout matches the repository test except that the marker file is missing, which
        // alone must make the same content folder unacceptable.
        MakeContent("repo");

        var e = Assert.Throws<DirectoryNotFoundException>(() => ContentLocator.Find(null, Program));

        Assert.Contains("pass --content DIR", e.Message);
    }
}
