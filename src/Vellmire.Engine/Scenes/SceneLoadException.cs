namespace Vellmire.Engine.Scenes;

/// <summary>A scene or prefab that cannot be built; the message lists every problem found.</summary>
public sealed class SceneLoadException : Exception
{
    public SceneLoadException(string message)
        : base(message)
    {
    }

    public SceneLoadException(string message, Exception inner)
        : base(message, inner)
    {
    }
}
