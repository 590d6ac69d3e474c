using System.Collections;
using Vellmire.Engine;
using Vellmire.Engine.Scheduling;

namespace Vellmire.Game.Effects;

/// <summary>Screen noise: plays the cells of a texture sheet in a loop while enabled, carrying on from the last cell.</summary>
public sealed class Ruido : Component
{
    public int columns = 2;
    public int rows = 2;
    public float framesPerSecond = 10f;

    private int index;

    protected override void OnEnable()
    {
        StartRoutine(updateTiling());
        TextureSheet.WriteScale(SceneObject, columns, rows);
    }

    /// <summary>A loop left running while only the component is off would run twice after the next enable.</summary>
    protected override void OnDisable() => StopAllRoutines();

    private IEnumerator updateTiling()
    {
        while (true)
        {
            index = TextureSheet.Next(index, columns, rows);
            TextureSheet.WriteCell(SceneObject, index, columns, rows);
            yield return Wait.Seconds(1f / framesPerSecond);
        }
    }
}
