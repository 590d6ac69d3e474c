using System.Numerics;
using Vellmire.Engine;
using Vellmire.Engine.Rendering;

namespace Vellmire.Game.Effects;

/// <summary>
/// Cells of a texture sheet of columns x rows equal cells, numbered row by row from 0 with row 0 at v = 0,
/// shown through the main texture's scale and offset on the shared material of an object's mesh renderer.
/// </summary>
public static class TextureSheet
{
    public static Vector2 Scale(int columns, int rows) => new(1f / columns, 1f / rows);

    public static Vector2 Offset(int index, int columns, int rows)
    {
        int row = index / columns;
        return new Vector2((float)index / columns - row, (float)row / rows);
    }

    /// <summary>The cell after <paramref name="index"/>, back to 0 after the last.</summary>
    public static int Next(int index, int columns, int rows) => index + 1 >= columns * rows ? 0 : index + 1;

    public static void WriteScale(SceneObject sheet, int columns, int rows) => WriteScale(sheet, Scale(columns, rows));

    public static void WriteScale(SceneObject sheet, Vector2 scale) =>
        Material(sheet)?.SetTextureScale(Engine.Rendering.Material.MainTextureProperty, scale);

    public static void WriteCell(SceneObject sheet, int index, int columns, int rows) => WriteOffset(sheet, Offset(index, columns, rows));

    public static void WriteOffset(SceneObject sheet, Vector2 offset) =>
        Material(sheet)?.SetTextureOffset(Engine.Rendering.Material.MainTextureProperty, offset);

    private static Material? Material(SceneObject sheet) => sheet.GetComponent<MeshRenderer>()?.sharedMaterial;
}
