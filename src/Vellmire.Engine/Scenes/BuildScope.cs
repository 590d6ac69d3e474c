namespace Vellmire.Engine.Scenes;

/// <summary>
/// What resolved values need while a tree is built: the objects made so far, by slot, the world, and
/// the scene whose root objects scene-rooted paths start from.
/// </summary>
internal sealed class BuildScope
{
    private readonly Scene rootsOf;

    public BuildScope(World world, SceneObject[] objects, Scene rootsOf)
    {
        World = world;
        Objects = objects;
        this.rootsOf = rootsOf;
    }

    public World World { get; }

    public SceneObject[] Objects { get; }

    /// <summary>Added to every slot a value names; set per field assignment.</summary>
    public int Offset { get; set; }

    public SceneObject At(int slot) => Objects[Offset + slot];

    /// <summary>The object a reference names: by slot, or for a prefab's scene-rooted path, from the scene's roots (null when absent).</summary>
    public SceneObject? Find(ObjectReference reference) =>
        reference.Slot >= 0 ? At(reference.Slot) : FromSceneRoots(reference.RootedPath);

    private SceneObject? FromSceneRoots(string path)
    {
        string[] parts = path.Split('/', 2);
        foreach (SceneObject root in rootsOf.RootObjects)
        {
            if (root.Name == parts[0])
            {
                return parts.Length == 1 ? root : root.Transform.Find(parts[1])?.SceneObject;
            }
        }
        return null;
    }
}
