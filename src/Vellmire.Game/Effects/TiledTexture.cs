using Vellmire.Engine;

namespace Vellmire.Game.Effects;

/// <summary>Shows one fixed cell, <see cref="index"/>, of a texture sheet.</summary>
public sealed class TiledTexture : Component
{
    public int columns = 2;
    public int rows = 2;
    public int index;

    protected override void OnEnable()
    {
        TextureSheet.WriteScale(SceneObject, columns, rows);
        TextureSheet.WriteCell(SceneObject, index, columns, rows);
    }
}
