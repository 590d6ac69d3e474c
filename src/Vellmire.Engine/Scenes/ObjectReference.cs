namespace Vellmire.Engine.Scenes;

/// <summary>
/// A path named in a file, found once the whole tree is read (references may point forward).
/// <see cref="Slot"/> is the found object's slot; <see cref="Needs"/> a component type it must carry.
/// A scene-rooted path ("/Game Manager/Canvas") inside a prefab keeps no slot: it is checked where a
/// scene places the prefab and found among the scene's root objects when the copy is built.
/// </summary>
internal sealed class ObjectReference
{
    public ObjectReference(string path, JsonPlace where, Type? needs)
    {
        Path = path;
        Where = where;
        Needs = needs;
    }

    public const char SceneRoot = '/';

    public string Path { get; }

    public bool SceneRooted => Path.Length > 0 && Path[0] == SceneRoot;

    /// <summary>The path from the scene's root objects: <see cref="Path"/> without its leading '/'.</summary>
    public string RootedPath => SceneRooted ? Path[1..] : Path;

    public JsonPlace Where { get; }

    public Type? Needs { get; }

    public int Slot { get; set; } = -1;
}
