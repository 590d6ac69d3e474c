namespace Vellmire.Engine.Scenes;

/// <summary>
/// A path named in a file, found once the whole tree is read (references may point forward).
/// <see cref="Slot"/> is the found object's slot; <see cref="Needs"/> a component type it must carry.
/// </summary>
internal sealed class ObjectReference
{
    public ObjectReference(string path, JsonPlace where, Type? needs)
    {
        Path = path;
        Where = where;
        Needs = needs;
    }

    public string Path { get; }

    public JsonPlace Where { get; }

    public Type? Needs { get; }

    public int Slot { get; set; } = -1;
}
