using System.Numerics;
using Raylib_cs;
using Vellmire.Engine;
using Vellmire.Engine.Rendering;
using static Raylib_cs.Raylib;
using BoundingBox = Vellmire.Engine.Rendering.BoundingBox;
using EngineCamera = Vellmire.Engine.Rendering.Camera;
using Mesh = Raylib_cs.Mesh;

namespace Vellmire.Raylib;

/// <summary>
/// Draws the 3D view: every enabled camera in depth order with the lit shader, into a smaller picture
/// when the quality level scales the view down (or when post-processing or overlay cameras need one),
/// then the cameras' image effects, then the picture scaled onto the screen.
/// </summary>
internal sealed class SceneRenderer : IDisposable
{
    private const int CullFront = 0;
    private const int CullBack = 1;

    private readonly GpuCache cache;
    private readonly LitShader single = new(instanced: false);
    private readonly LitShader instanced = new(instanced: true);
    private readonly DrawBatches batches = new();
    private readonly List<Light> viewLights = new();
    private readonly Dictionary<Light, int> slots = new(ReferenceEqualityComparer.Instance);
    private Matrix4x4[] instanceModels = new Matrix4x4[64];
    private readonly PostEffects post = new();
    private readonly SceneTargets targets = new();
    private readonly List<EngineCamera> cameras = new();
    private readonly List<Light> lights = new();

    public SceneRenderer(GpuCache cache)
    {
        this.cache = cache;
    }

    /// <summary>The size the 3D view was drawn at in the last frame.</summary>
    public (int Width, int Height) LastSize { get; private set; }

    public void Draw(World world)
    {
        RenderingSystem? rendering = world.FindSystem<RenderingSystem>();
        QualitySettings quality = world.GetSystem<QualitySettings>();
        int screenWidth = world.Screen.Width;
        int screenHeight = world.Screen.Height;
        (int width, int height) = quality.SceneSize(screenWidth, screenHeight);
        LastSize = (width, height);
        ClearBackground(Color.Black);
        if (rendering is null)
        {
            cameras.Clear();
            return;
        }
        rendering.CamerasInDrawOrder(cameras);
        cameras.RemoveAll(DrawsNothing);
        bool effects = quality.PostProcessing && cameras.Exists(c => rendering.EffectsOn(c).Any());
        bool overlays = cameras.Skip(1).Any(c => c.clearFlags == CameraClearFlags.Depth);
        if (width == screenWidth && height == screenHeight && !effects && !overlays)
        {
            targets.HistoryValid = false;
            foreach (EngineCamera camera in cameras)
            {
                ClearFor(camera);
                DrawCamera(camera, rendering, quality, width, height);
            }
            return;
        }
        DrawOffscreen(rendering, quality, width, height);
        PostEffects.Copy(targets.View, null, targets, Color.White, blend: false, new Rectangle(0, 0, screenWidth, screenHeight));
    }

    public void Dispose()
    {
        targets.Dispose();
        post.Dispose();
        instanced.Dispose();
        single.Dispose();
    }

    private void DrawOffscreen(RenderingSystem rendering, QualitySettings quality, int width, int height)
    {
        targets.Resize(width, height);
        BeginTextureMode(targets.View);
        ClearBackground(Color.Black);
        EndTextureMode();
        bool trails = false;
        for (int i = 0; i < cameras.Count; i++)
        {
            EngineCamera camera = cameras[i];
            if (i > 0 && camera.clearFlags == CameraClearFlags.Depth)
            {
                BeginTextureMode(targets.Overlay);
                ClearBackground(Color.Blank);
                DrawCamera(camera, rendering, quality, width, height);
                EndTextureMode();
                PostEffects.Copy(targets.Overlay, targets.View, targets, Color.White, blend: true);
            }
            else
            {
                BeginTextureMode(targets.View);
                ClearFor(camera);
                DrawCamera(camera, rendering, quality, width, height);
                EndTextureMode();
            }
            if (!quality.PostProcessing)
            {
                continue;
            }
            foreach (ImageEffect effect in rendering.EffectsOn(camera))
            {
                switch (effect)
                {
                    case Blur blur:
                        post.Blur(targets, blur.amount, quality.EffectDetail);
                        break;
                    case MotionBlur motion when quality.EffectDetail >= 1:
                        post.MotionBlur(targets, motion.ClampedAmount);
                        trails = true;
                        break;
                }
            }
        }
        if (!trails)
        {
            targets.HistoryValid = false;
        }
    }

    /// <summary>A camera that sees no layer and clears nothing (one that only carries canvases) costs no pass.</summary>
    private static bool DrawsNothing(EngineCamera camera) =>
        camera.cullingMask == 0 && camera.clearFlags != CameraClearFlags.SolidColor;

    private void CollectViewLights(RenderingSystem rendering)
    {
        viewLights.Clear();
        slots.Clear();
        foreach (Light light in rendering.Lights)
        {
            if (viewLights.Count == LitShader.MaxSceneLights)
            {
                break;
            }
            slots[light] = viewLights.Count;
            viewLights.Add(light);
        }
    }

    /// <summary>Groups the renderers the camera sees by mesh, material and the lights each is lit by.</summary>
    private void Batch(EngineCamera camera, RenderingSystem rendering, QualitySettings quality, float aspect)
    {
        batches.Clear();
        CameraFrustum frustum = camera.GetFrustum(aspect);
        foreach (MeshRenderer renderer in rendering.Renderers)
        {
            if (!renderer.IsActiveAndEnabled || renderer.mesh is null || !camera.DrawsLayer(renderer.SceneObject.Layer))
            {
                continue;
            }
            BoundingBox bounds = renderer.Bounds;
            if (!frustum.Intersects(bounds))
            {
                continue;
            }
            rendering.LightsFor(bounds, Math.Min(quality.PixelLightCount, LitShader.MaxObjectLights), lights);
            ulong mask = 0;
            foreach (Light light in lights)
            {
                if (slots.TryGetValue(light, out int slot))
                {
                    mask |= 1UL << slot;
                }
            }
            batches.Add(renderer.mesh, renderer.sharedMaterial, mask, RaylibMath.Model(renderer.Transform.LocalToWorld));
        }
    }

    private void DrawBatch(DrawBatches.Batch batch)
    {
        Texture2D texture = cache.Texture(batch.Material?.mainTexture);
        Mesh[] parts = cache.Mesh(batch.Mesh);
        int count = batch.Models.Count;
        if (count == 1)
        {
            single.SetSurface(batch.Material, texture, batch.LightMask);
            foreach (Mesh part in parts)
            {
                DrawMesh(part, single.Material, batch.Models[0]);
            }
            return;
        }
        instanced.SetSurface(batch.Material, texture, batch.LightMask);
        if (instanceModels.Length < count)
        {
            instanceModels = new Matrix4x4[count * 2];
        }
        batch.Models.CopyTo(instanceModels);
        foreach (Mesh part in parts)
        {
            DrawMeshInstanced(part, instanced.Material, instanceModels, count);
        }
    }

    private static void ClearFor(EngineCamera camera)
    {
        if (camera.clearFlags == CameraClearFlags.SolidColor)
        {
            ClearBackground(RaylibMath.ToColor(camera.backgroundColor with { W = 1f }));
        }
    }

    private void DrawCamera(EngineCamera camera, RenderingSystem rendering, QualitySettings quality, int width, int height)
    {
        Vector3 eye = camera.Transform.Position;
        Quaternion rotation = camera.Transform.Rotation;
        Vector3 forward = Vector3.Transform(Vector3.UnitZ, rotation);
        Vector3 up = Vector3.Transform(Vector3.UnitY, rotation);
        double near = Rlgl.GetCullDistanceNear();
        double far = Rlgl.GetCullDistanceFar();
        Rlgl.SetClipPlanes(Math.Max(0.001f, camera.nearClipPlane), Math.Max(camera.nearClipPlane + 0.01f, camera.farClipPlane));
        var view = new Camera3D(
            RaylibMath.Mirror(eye),
            RaylibMath.Mirror(eye + forward),
            RaylibMath.Mirror(up),
            Math.Clamp(camera.fieldOfView, 1f, 179f),
            CameraProjection.Perspective);
        BeginMode3D(view);
        Rlgl.SetCullFace(CullFront);
        CollectViewLights(rendering);
        single.SetView(RaylibMath.Mirror(eye), rendering.Settings, viewLights);
        instanced.SetView(RaylibMath.Mirror(eye), rendering.Settings, viewLights);
        Batch(camera, rendering, quality, width / (float)height);
        for (int i = 0; i < batches.Count; i++)
        {
            DrawBatch(batches[i]);
        }
        EndMode3D();
        Rlgl.SetCullFace(CullBack);
        Rlgl.SetClipPlanes(near, far);
    }
}
