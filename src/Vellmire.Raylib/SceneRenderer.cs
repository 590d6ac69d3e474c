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
/// Draws the 3D view: every enabled camera in depth order with the lit shader into one picture (the back
/// buffer itself at full size without image effects, otherwise an off-screen picture at the quality size
/// that is scaled onto the screen). A camera that clears depth only draws over the earlier ones after a
/// depth clear; one that clears no colour and has nothing to draw is skipped. The picture is cleared once.
/// </summary>
internal sealed partial class SceneRenderer : IDisposable
{
    private const int CullFront = 0;
    private const int CullBack = 1;

    private readonly GpuCache cache;
    private readonly LitShader single = new(instanced: false);
    private readonly LitShader instanced = new(instanced: true);
    private readonly DrawBatches batches = new();
    private readonly List<Light> viewLights = new(LitShader.MaxSceneLights);
    private readonly Dictionary<Light, int> slots = new(LitShader.MaxSceneLights, ReferenceEqualityComparer.Instance);
    private readonly PostEffects post = new();
    private readonly SceneTargets targets = new();
    private readonly List<EngineCamera> cameras = new();
    private readonly LightChoice choice = new(MostLights);
    private float gamma = 1f;

    /// <summary>Renderers looked at per frame for what to upload ahead, and new uploads allowed per frame.</summary>
    private const int PreparedPerFrame = 64;
    private const int UploadsPerFrame = 4;
    private int prepareCursor;

    /// <summary>The lights an object is lit by at most, at the highest quality level; lower levels draw some of them baked.</summary>
    private static readonly int MostLights = Math.Min(QualitySettings.Presets[^1].PixelLightCount, LitShader.MaxObjectLights);
    private readonly List<ImageEffect> effects = new();

    public SceneRenderer(GpuCache cache)
    {
        this.cache = cache;
    }

    /// <summary>The size the 3D view was drawn at in the last frame.</summary>
    public (int Width, int Height) LastSize { get; private set; }

    /// <summary>Cameras drawn in the last frame.</summary>
    public int CamerasDrawn { get; private set; }

    public void Draw(World world)
    {
        RenderingSystem? rendering = world.FindSystem<RenderingSystem>();
        QualitySettings quality = world.GetSystem<QualitySettings>();
        int screenWidth = world.Screen.Width;
        int screenHeight = world.Screen.Height;
        (int width, int height) = quality.SceneSize(screenWidth, screenHeight);
        LastSize = (width, height);
        CamerasDrawn = 0;
        gamma = quality.Gamma;
        if (rendering is null)
        {
            cameras.Clear();
            ClearBackground(Color.Black);
            return;
        }
        PrepareAhead(rendering);
        rendering.CamerasInDrawOrder(cameras);
        cameras.RemoveAll(SkipsDrawing);
        DropCoveredCameras();
        bool offscreen = width != screenWidth || height != screenHeight || (quality.PostProcessing && AnyEffects(rendering));
        CollectViewLights(rendering);
        if (!offscreen)
        {
            targets.HistoryValid = false;
            DrawCameras(rendering, quality, width, height, null);
            return;
        }
        targets.Resize(width, height);
        DrawCameras(rendering, quality, width, height, targets.View);
        PostEffects.Copy(targets.View, null, targets, Color.White, blend: false, new Rectangle(0, 0, screenWidth, screenHeight));
    }

    public void Dispose()
    {
        targets.Dispose();
        post.Dispose();
        instanced.Dispose();
        single.Dispose();
    }

    /// <summary>Walks the scene's renderers a few at a time, uploading their meshes and textures before any camera sees them.</summary>
    private void PrepareAhead(RenderingSystem rendering)
    {
        IReadOnlyList<MeshRenderer> renderers = rendering.Renderers;
        int budget = UploadsPerFrame;
        for (int n = 0; n < Math.Min(PreparedPerFrame, renderers.Count); n++)
        {
            prepareCursor = (prepareCursor + 1) % renderers.Count;
            MeshRenderer renderer = renderers[prepareCursor];
            if (renderer.mesh is { } mesh)
            {
                cache.Prepare(mesh, renderer.sharedMaterial?.mainTexture, ref budget);
            }
        }
    }

    private bool AnyEffects(RenderingSystem rendering)
    {
        foreach (EngineCamera camera in cameras)
        {
            rendering.EffectsOn(camera, effects);
            if (effects.Count > 0)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Draws the cameras into <paramref name="target"/> (the back buffer when null), then their image effects.</summary>
    private void DrawCameras(RenderingSystem rendering, QualitySettings quality, int width, int height, RenderTexture2D? target)
    {
        bool cleared = false;
        bool trails = false;
        foreach (EngineCamera camera in cameras)
        {
            Batch(camera, rendering, quality, width / (float)height);
            bool clearsColour = camera.clearFlags == CameraClearFlags.SolidColor;
            if (batches.Count == 0 && !clearsColour)
            {
                continue;
            }
            if (target is { } picture)
            {
                BeginTextureMode(picture);
            }
            Clear(camera, cleared, gamma);
            cleared = true;
            DrawCamera(camera, rendering);
            CamerasDrawn++;
            if (target is not null)
            {
                EndTextureMode();
                trails |= RunEffects(camera, rendering, quality);
            }
        }
        if (!cleared)
        {
            if (target is { } picture)
            {
                BeginTextureMode(picture);
            }
            ClearBackground(Color.Black);
            if (target is not null)
            {
                EndTextureMode();
            }
        }
        if (!trails)
        {
            targets.HistoryValid = false;
        }
    }

    /// <summary>Runs a camera's image effects over the picture; true when motion trails ran.</summary>
    private bool RunEffects(EngineCamera camera, RenderingSystem rendering, QualitySettings quality)
    {
        if (!quality.PostProcessing)
        {
            return false;
        }
        bool trails = false;
        rendering.EffectsOn(camera, effects);
        foreach (ImageEffect effect in effects)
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
        return trails;
    }

    /// <summary>
    /// The one clear of the picture comes from the first camera drawn (its background colour, or black);
    /// after that a camera clears what its flags say: colour and depth, depth only or nothing.
    /// </summary>
    private static void Clear(EngineCamera camera, bool pictureCleared, float gamma)
    {
        if (camera.clearFlags == CameraClearFlags.SolidColor)
        {
            ClearBackground(RaylibMath.ToColor(WithGamma(camera.backgroundColor, gamma) with { W = 1f }));
        }
        else if (!pictureCleared)
        {
            ClearBackground(Color.Black);
        }
        else if (camera.clearFlags == CameraClearFlags.Depth)
        {
            Rlgl.DrawRenderBatchActive();
            Rlgl.ColorMask(false, false, false, false);
            Rlgl.ClearScreenBuffers();
            Rlgl.ColorMask(true, true, true, true);
        }
    }

    /// <summary>A background colour under the picture's gamma, as the lit shader treats a surface.</summary>
    private static Vector4 WithGamma(Vector4 colour, float gamma)
    {
        float exponent = 1f / MathF.Max(gamma, 0.01f);
        return new Vector4(MathF.Pow(colour.X, exponent), MathF.Pow(colour.Y, exponent), MathF.Pow(colour.Z, exponent), colour.W);
    }

    /// <summary>Nothing is drawn beyond the camera's far plane or where the fog hides everything, whichever is nearer.</summary>
    private static float FarPlane(EngineCamera camera, RenderingSystem rendering) =>
        MathF.Min(camera.farClipPlane, rendering.Settings?.FogEndDistance ?? float.PositiveInfinity);

    private static readonly Predicate<EngineCamera> SkipsDrawing = DrawsNothing;

    /// <summary>Every camera fills the whole view, so one that clears colour hides all drawn before it: those cost no pass.</summary>
    private void DropCoveredCameras()
    {
        int last = cameras.FindLastIndex(ClearsColour);
        if (last > 0)
        {
            cameras.RemoveRange(0, last);
        }
    }

    private static readonly Predicate<EngineCamera> ClearsColour = camera => camera.clearFlags == CameraClearFlags.SolidColor;

    /// <summary>A camera that sees no layer and clears nothing (one that only carries canvases) costs no pass.</summary>
    private static bool DrawsNothing(EngineCamera camera) =>
        camera.cullingMask == 0 && camera.clearFlags != CameraClearFlags.SolidColor;

    private void CollectViewLights(RenderingSystem rendering)
    {
        viewLights.Clear();
        slots.Clear();
        IReadOnlyList<Light> lights = rendering.Lights;
        choice.Reserve(lights.Count);
        for (int i = 0; i < lights.Count && viewLights.Count < LitShader.MaxSceneLights; i++)
        {
            Light light = lights[i];
            slots[light] = viewLights.Count;
            viewLights.Add(light);
        }
        choice.NextFrame(viewLights);
    }

    /// <summary>Groups the renderers the camera sees by mesh, material and the lights each is lit by, per pixel and baked.</summary>
    private void Batch(EngineCamera camera, RenderingSystem rendering, QualitySettings quality, float aspect)
    {
        batches.Clear();
        Vellmire.Engine.Transform eye = camera.Transform;
        var frustum = new CameraFrustum(eye.Position, eye.Rotation, camera.fieldOfView, aspect, camera.nearClipPlane, FarPlane(camera, rendering));
        IReadOnlyList<MeshRenderer> renderers = rendering.Renderers;
        batches.Reserve(renderers.Count);
        for (int i = 0; i < renderers.Count; i++)
        {
            MeshRenderer renderer = renderers[i];
            if (!renderer.IsActiveAndEnabled || renderer.mesh is null || !camera.DrawsLayer(renderer.SceneObject.Layer))
            {
                continue;
            }
            BoundingBox bounds = renderer.Bounds;
            if (!frustum.Intersects(bounds))
            {
                continue;
            }
            (ulong mask, Vector3 baked) = choice.For(bounds, Math.Min(quality.PixelLightCount, LitShader.MaxObjectLights), MostLights, rendering, slots);
            batches.Add(renderer.mesh, renderer.sharedMaterial, mask, baked, RaylibMath.Model(renderer.Transform.LocalToWorld));
        }
        batches.Group();
    }

    private unsafe void DrawBatch(DrawBatches.Batch batch)
    {
        Texture2D texture = cache.Texture(batch.Material?.mainTexture);
        Mesh[] parts = cache.Mesh(batch.Mesh);
        int count = batch.Count;
        Matrix4x4[] models = batches.Models;
        if (count == 1)
        {
            single.SetSurface(batch.Material, texture, batch.LightMask, batch.Baked);
            foreach (Mesh part in parts)
            {
                DrawMesh(part, single.Material, models[batch.First]);
            }
            return;
        }
        instanced.SetSurface(batch.Material, texture, batch.LightMask, batch.Baked);
        fixed (Matrix4x4* first = &models[batch.First])
        {
            foreach (Mesh part in parts)
            {
                DrawMeshInstanced(part, instanced.Material, first, count);
            }
        }
    }

    /// <summary>The camera as raylib sees it, in raylib's mirrored frame.</summary>
    private static Camera3D ViewOf(EngineCamera camera)
    {
        Vector3 eye = camera.Transform.Position;
        Quaternion rotation = camera.Transform.Rotation;
        Vector3 forward = Vector3.Transform(Vector3.UnitZ, rotation);
        Vector3 up = Vector3.Transform(Vector3.UnitY, rotation);
        return new Camera3D(
            RaylibMath.Mirror(eye),
            RaylibMath.Mirror(eye + forward),
            RaylibMath.Mirror(up),
            Math.Clamp(camera.fieldOfView, 1f, 179f),
            CameraProjection.Perspective);
    }

    private static (float Near, float Far) ClipPlanes(EngineCamera camera, RenderingSystem rendering) =>
        (Math.Max(0.001f, camera.nearClipPlane), Math.Max(camera.nearClipPlane + 0.01f, FarPlane(camera, rendering)));

    private void DrawCamera(EngineCamera camera, RenderingSystem rendering)
    {
        double near = Rlgl.GetCullDistanceNear();
        double far = Rlgl.GetCullDistanceFar();
        (float cameraNear, float cameraFar) = ClipPlanes(camera, rendering);
        Rlgl.SetClipPlanes(cameraNear, cameraFar);
        Camera3D view = ViewOf(camera);
        BeginMode3D(view);
        Rlgl.SetCullFace(CullFront);
        single.SetView(view.Position, rendering.Settings, viewLights, gamma);
        instanced.SetView(view.Position, rendering.Settings, viewLights, gamma);
        for (int i = 0; i < batches.Count; i++)
        {
            DrawBatch(batches[i]);
        }
        EndMode3D();
        Rlgl.SetCullFace(CullBack);
        Rlgl.SetClipPlanes(near, far);
    }
}
