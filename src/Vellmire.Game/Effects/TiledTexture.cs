using System.Numerics;
using Vellmire.Engine;

namespace Vellmire.Game.Effects;

/// <summary>Shows one fixed cell, <see cref="index"/>, of a texture sheet.</summary>
public sealed class TiledTexture : Component
{
    public int columns = 2;
    public int rows = 2;
    public int index;

    /// <summary>The last offset and scale written; a value from the scene is replaced when the cell is shown.</summary>
    public Vector2 offset;
    public Vector2 size;

    protected override void OnEnable()
    {
        size = TextureSheet.Scale(columns, rows);
        TextureSheet.WriteScale(SceneObject, size);
        offset = TextureSheet.Offset(index, columns, rows);
        TextureSheet.WriteOffset(SceneObject, offset);
    }
}
