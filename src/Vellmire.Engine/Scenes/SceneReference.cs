namespace Vellmire.Engine.Scenes;

/// <summary>A scene-rooted path written in a prefab file, to be checked in every scene that places the prefab.</summary>
internal sealed record SceneReference(string File, ObjectReference Reference);
