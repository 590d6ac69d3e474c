namespace Vellmire.Engine.Scenes;

/// <summary>What resolved values need while a tree is built: the objects made so far, by slot, and the world.</summary>
internal sealed class BuildScope
{
    public BuildScope(World world, SceneObject[] objects)
    {
        World = world;
        Objects = objects;
    }

    public World World { get; }

    public SceneObject[] Objects { get; }

    /// <summary>Added to every slot a value names; set per field assignment.</summary>
    public int Offset { get; set; }

    public SceneObject At(int slot) => Objects[Offset + slot];
}
