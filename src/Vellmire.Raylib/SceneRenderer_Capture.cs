using Raylib_cs;
using Vellmire.Engine;
using Vellmire.Engine.Rendering;
using EngineCamera = Vellmire.Engine.Rendering.Camera;

namespace Vellmire.Raylib;

internal sealed partial class SceneRenderer
{
    /// <summary>
    /// What the main camera would draw now at full size, as a list of draws that can be replayed with plain
    /// raylib calls (the window benchmark's baseline); null without a main camera.
    /// </summary>
    public CapturedView? Capture(World world)
    {
        RenderingSystem? rendering = world.FindSystem<RenderingSystem>();
        EngineCamera? camera = rendering is null ? null : EngineCamera.Main(world);
        if (rendering is null || camera is null)
        {
            return null;
        }
        CollectViewLights(rendering);
        Batch(camera, rendering, world.GetSystem<QualitySettings>(), world.Screen.Width / (float)world.Screen.Height);
        var draws = new CapturedDraw[batches.Count];
        for (int i = 0; i < batches.Count; i++)
        {
            DrawBatches.Batch batch = batches[i];
            draws[i] = new CapturedDraw(batch.Mesh, batch.Material, batch.LightMask, batch.Baked, batches.Models[batch.First..(batch.First + batch.Count)]);
        }
        (float near, float far) = ClipPlanes(camera, rendering);
        Color background = RaylibMath.ToColor(camera.backgroundColor with { W = 1f });
        return new CapturedView(ViewOf(camera), near, far, background, rendering.Settings, [.. viewLights], draws);
    }
}
