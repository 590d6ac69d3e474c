namespace Vellmire.Engine.Scenes;

/// <summary>The content folder's text files, by paths relative to it with '/' ("scenes/intro.json").</summary>
public interface IContentFiles
{
    /// <summary>The file's text, or null when there is no such file.</summary>
    string? ReadText(string relativePath);

    /// <summary>The .json files under <paramref name="folder"/> and its subfolders, sorted, as relative paths.</summary>
    IReadOnlyList<string> ListJson(string folder);
}
