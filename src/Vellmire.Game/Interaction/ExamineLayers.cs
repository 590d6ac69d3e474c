using Vellmire.Engine;

namespace Vellmire.Game.Interaction;

/// <summary>The layers of examine mode: objects that can be aimed at, and the one held at the viewer.</summary>
public static class ExamineLayers
{
    public const int Interactive = 8;
    public const int Examined = 10;

    /// <summary>Puts the object and all its descendants on <paramref name="layer"/>.</summary>
    public static void SetTree(SceneObject root, int layer)
    {
        root.Layer = layer;
        foreach (Transform child in root.Transform.Children)
        {
            SetTree(child.SceneObject, layer);
        }
    }
}
