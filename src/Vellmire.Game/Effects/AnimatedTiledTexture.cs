/*
 * Steps through the cells of a texture sheet in an endless routine, while Update separately turns
 * the object toward the main camera.
 */
using System.Collections;
using Vellmire.Engine;
using Vellmire.Engine.Rendering;
using Vellmire.Engine.Scheduling;
using Vellmire.Game.Flow;

namespace Vellmire.Game.Effects;

/// <summary>Plays the cells of a texture sheet in a loop and turns its flat object to face the camera.</summary>
public sealed class AnimatedTiledTexture : Component
{
    public int columns = 2;
    public int rows = 2;
    public float framesPerSecond = 10f;

    private int index;

    protected override void Start()
    {
        StartRoutine(updateTiling());
        TextureSheet.WriteScale(SceneObject, columns, rows);
    }

    protected override void Update()
    {
        Camera? playerCamera = GM.gm == null ? null : GM.gm.cameraPlayer;
        Camera? main = Camera.Main(World);
        // Without an enabled player camera or a main camera the object keeps its last rotation;
        // the cells go on changing.
        if (playerCamera == null || !playerCamera.Enabled || main == null)
        {
            return;
        }
        // The object's up axis is aimed against the camera's view direction, so its flat upper
        // side faces the viewer.
        Transform.Rotation = Transform.LookRotation(-main.Transform.Up, -main.Transform.Forward);
    }

    private IEnumerator updateTiling()
    {
        while (true)
        {
            index = TextureSheet.Next(index, columns, rows);
            TextureSheet.WriteCell(SceneObject, index, columns, rows);
            // Worked out anew for each cell, so a changed rate counts from the next wait; 10 gives
            // 0.1 seconds.
            yield return Wait.Seconds(1f / framesPerSecond);
        }
    }
}
