namespace Vellmire.Engine.Scenes;

/// <summary>Where scenes come from: the build list of numbered scenes and the code that builds one.</summary>
public interface ISceneSource
{
    /// <summary>The scene name of a build number, or null when the number is not in the build list.</summary>
    string? NameOf(int buildIndex);

    /// <summary>The build number of a scene name, or -1.</summary>
    int IndexOf(string sceneName);

    /// <summary>
    /// Reads scene number <paramref name="buildIndex"/> ahead of its build and names the assets its build
    /// will make, so they can be made while the game waits; by default nothing.
    /// </summary>
    IReadOnlyCollection<string> Prepare(int buildIndex) => [];

    /// <summary>
    /// Builds the named scene's objects into <paramref name="scene"/>, which is not live yet, yielding the
    /// fraction done (0 to 1) between steps. Throws <see cref="SceneLoadException"/> when the scene is broken.
    /// </summary>
    IEnumerable<float> Build(Scene scene);
}
