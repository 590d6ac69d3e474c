/*
 * Measures what drawing one frame costs without the game running around it. Measure opens its own
 * window, captures the world's view once, resolves the GPU meshes and textures, and then submits
 * the same draws for the warm-up and counted frames. The world is not stepped, so the caller must
 * bring it to the wanted moment and quality level first. Frame times go to the caller's statistics
 * and processor time is the return value.
 */
using System.Diagnostics;
using Raylib_cs;
using Vellmire.Engine;
using Vellmire.Raylib;
using static Raylib_cs.Raylib;

namespace Vellmire.Bench.Window;

/// <summary>
/// The baseline: a bare raylib window that draws one captured frame of the game again and again, the same
/// meshes, materials, lights and fog with the same shader, and nothing else.
/// </summary>
internal static class BareReplay
{
    private const int CullFront = 0;
    private const int CullBack = 1;

    /// <summary>
    /// Adds the milliseconds of each replayed frame after <paramref name="warmUp"/> frames to <paramref name="into"/>;
    /// returns the processor milliseconds those frames took.
    /// </summary>
    public static double Measure(World world, int width, int height, int warmUp, int frames, FrameStats into)
    {
        SetTraceLogLevel(TraceLogLevel.Warning);
        InitWindow(width, height, "Vellmire baseline");
        SetTargetFPS(0);
        try
        {
            world.Screen.Resize(width, height);
            using var cache = new GpuCache();
            using var capture = new SceneRenderer(cache);
            CapturedView view = capture.Capture(world) ?? throw new InvalidOperationException("no main camera to capture");
            using var single = new LitShader(instanced: false);
            using var instanced = new LitShader(instanced: true);
            // ToArray resolves the meshes and textures here, once, so the timed loop does no cache
            // lookups.
            var parts = view.Draws.Select(d => (Draw: d, Parts: cache.Mesh(d.Mesh), Texture: cache.Texture(d.Material?.mainTexture))).ToArray();
            long last = Stopwatch.GetTimestamp();
            TimeSpan cpuAtStart = TimeSpan.Zero;
            for (int frame = 0; frame < warmUp + frames; frame++)
            {
                if (frame == warmUp)
                {
                    cpuAtStart = Process.GetCurrentProcess().TotalProcessorTime;
                }
                BeginDrawing();
                ClearBackground(view.Background);
                // The clip planes must be set before BeginMode3D, which builds the projection from
                // them.
                Rlgl.SetClipPlanes(view.Near, view.Far);
                BeginMode3D(view.View);
                Rlgl.SetCullFace(CullFront);
                single.SetView(view.View.Position, view.Settings, view.Lights, 1f);
                instanced.SetView(view.View.Position, view.Settings, view.Lights, 1f);
                foreach ((CapturedDraw draw, Raylib_cs.Mesh[] meshes, Texture2D texture) in parts)
                {
                    // A draw with one model matrix uses the plain shader, any other count the
                    // instanced one, so both need the view set each frame.
                    LitShader shader = draw.Models.Length == 1 ? single : instanced;
                    shader.SetSurface(draw.Material, texture, draw.LightMask, draw.Baked);
                    foreach (Raylib_cs.Mesh mesh in meshes)
                    {
                        if (draw.Models.Length == 1)
                        {
                            DrawMesh(mesh, shader.Material, draw.Models[0]);
                        }
                        else
                        {
                            DrawMeshInstanced(mesh, shader.Material, draw.Models, draw.Models.Length);
                        }
                    }
                }
                EndMode3D();
                Rlgl.SetCullFace(CullBack);
                EndDrawing();
                long now = Stopwatch.GetTimestamp();
                // The interval runs from the end of one frame to the end of the next, so it
                // includes the buffer swap in EndDrawing.
                if (frame >= warmUp)
                {
                    into.Add(Stopwatch.GetElapsedTime(last, now).TotalMilliseconds);
                }
                last = now;
            }
            // Processor time covers all threads of the process, so it can exceed the elapsed time.
            return (Process.GetCurrentProcess().TotalProcessorTime - cpuAtStart).TotalMilliseconds;
        }
        finally
        {
            // The using variables inside the try are disposed before this runs, so GPU resources
            // are released while the window's graphics context still exists.
            CloseWindow();
        }
    }
}
