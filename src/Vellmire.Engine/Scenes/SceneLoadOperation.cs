namespace Vellmire.Engine.Scenes;

/// <summary>A scene loading in the background.</summary>
public sealed class SceneLoadOperation
{
    internal SceneLoadOperation(Scene scene)
    {
        Scene = scene;
    }

    public Scene Scene { get; }

    /// <summary>Rises to 0.9 while the scene is built; 1 once it has replaced the old scene.</summary>
    public float Progress { get; internal set; }

    /// <summary>Set at the end of the frame in which the new scene replaced the old one.</summary>
    public bool IsDone { get; internal set; }

    /// <summary>Set when the scene could not be built; the old scene stays.</summary>
    public string? Error { get; internal set; }

    internal IEnumerator<float>? Steps { get; set; }
}
