namespace Vellmire.Engine.Rendering;

/// <summary>
/// The live cameras, renderers, lights, render settings and image effects of a world, and each frame's
/// visibility pass: a renderer is visible while an enabled camera that draws its layer sees its bounds.
/// Changes reach the renderer's components as OnBecameVisible / OnBecameInvisible.
/// </summary>
public sealed class RenderingSystem : WorldSystem
{
    private readonly List<Camera> cameras = new();
    private readonly List<MeshRenderer> renderers = new();
    private readonly List<Light> lights = new();
    private readonly List<RenderSettings> settings = new();
    private readonly List<ImageEffect> effects = new();
    private readonly List<MeshRenderer> hidden = new();
    private readonly List<float> importances = new();
    private readonly List<CameraFrustum> frusta = new();
    private readonly List<Camera> frustumCameras = new();
    private readonly Stack<List<Component>> snapshots = new();
    private MeshRenderer[] pass = [];

    /// <summary>Enabled cameras on active objects, in the order they were enabled.</summary>
    public ListView<Camera> Cameras => new(cameras);

    public IReadOnlyList<MeshRenderer> Renderers => renderers;

    public IReadOnlyList<Light> Lights => lights;

    /// <summary>The fog and ambient light in force, or null when the scene has none.</summary>
    public RenderSettings? Settings => settings.Count > 0 ? settings[0] : null;

    /// <summary>Fills <paramref name="into"/> with the enabled image effects on a camera's object, in component order.</summary>
    public void EffectsOn(Camera camera, List<ImageEffect> into)
    {
        into.Clear();
        foreach (Component c in camera.SceneObject.Components)
        {
            if (c is ImageEffect effect && effects.Contains(effect))
            {
                into.Add(effect);
            }
        }
    }

    /// <summary>Fills <paramref name="into"/> with the cameras in drawing order: ascending depth, ties in enabling order.</summary>
    public void CamerasInDrawOrder(List<Camera> into)
    {
        into.Clear();
        foreach (Camera camera in cameras)
        {
            int at = into.Count;
            while (at > 0 && into[at - 1].depth > camera.depth)
            {
                at--;
            }
            into.Insert(at, camera);
        }
    }

    /// <summary>
    /// Fills <paramref name="into"/> with at most <paramref name="max"/> enabled lights that reach the box,
    /// the most important first: directional lights, then the brightest and nearest.
    /// </summary>
    public void LightsFor(BoundingBox box, int max, List<Light> into)
    {
        into.Clear();
        importances.Clear();
        if (max <= 0)
        {
            return;
        }
        foreach (Light light in lights)
        {
            if (light.intensity <= 0f || !light.Reaches(box))
            {
                continue;
            }
            float importance = light.ImportanceFor(box);
            int at = into.Count;
            while (at > 0 && importances[at - 1] < importance)
            {
                at--;
            }
            if (at < max)
            {
                into.Insert(at, light);
                importances.Insert(at, importance);
                if (into.Count > max)
                {
                    into.RemoveAt(max);
                    importances.RemoveAt(max);
                }
            }
        }
    }

    internal void Add(Camera camera) => cameras.Add(camera);

    internal void Remove(Camera camera) => cameras.Remove(camera);

    internal void Add(MeshRenderer renderer) => renderers.Add(renderer);

    internal void Remove(MeshRenderer renderer)
    {
        renderers.Remove(renderer);
        if (renderer.isVisible)
        {
            renderer.isVisible = false;
            hidden.Add(renderer);
        }
    }

    internal void Add(Light light) => lights.Add(light);

    internal void Remove(Light light) => lights.Remove(light);

    internal void Add(RenderSettings value) => settings.Add(value);

    internal void Remove(RenderSettings value) => settings.Remove(value);

    internal void Add(ImageEffect effect) => effects.Add(effect);

    internal void Remove(ImageEffect effect) => effects.Remove(effect);

    protected internal override void AfterUpdate() => UpdateVisibility();

    /// <summary>Recomputes every renderer's visibility and sends the changes.</summary>
    public void UpdateVisibility()
    {
        foreach (MeshRenderer r in hidden)
        {
            if (!r.IsDestroyed && !r.SceneObject.IsDestroyed)
            {
                Notify(r, visible: false);
            }
        }
        hidden.Clear();

        frusta.Clear();
        frustumCameras.Clear();
        foreach (Camera camera in cameras)
        {
            frusta.Add(camera.GetFrustum(camera.Aspect));
            frustumCameras.Add(camera);
        }

        if (pass.Length < renderers.Count)
        {
            pass = new MeshRenderer[renderers.Count * 2];
        }
        int count = renderers.Count;
        renderers.CopyTo(pass);
        for (int i = 0; i < count; i++)
        {
            MeshRenderer r = pass[i];
            pass[i] = null!;
            if (!r.IsActiveAndEnabled)
            {
                continue;
            }
            bool visible = SeenByAnyCamera(r);
            if (visible != r.isVisible)
            {
                r.isVisible = visible;
                Notify(r, visible);
            }
        }
    }

    private bool SeenByAnyCamera(MeshRenderer r)
    {
        if (r.mesh is null || frusta.Count == 0)
        {
            return false;
        }
        BoundingBox bounds = r.Bounds;
        int layer = r.SceneObject.Layer;
        for (int i = 0; i < frusta.Count; i++)
        {
            if (frustumCameras[i].DrawsLayer(layer) && frusta[i].Intersects(bounds))
            {
                return true;
            }
        }
        return false;
    }

    private void Notify(MeshRenderer r, bool visible)
    {
        // The hooks may add or remove components, so they are called from a copy; copies are pooled because a hook may nest.
        List<Component> receivers = snapshots.Count > 0 ? snapshots.Pop() : new List<Component>();
        foreach (Component c in r.SceneObject.Components)
        {
            receivers.Add(c);
        }
        foreach (Component c in receivers)
        {
            if (!c.IsActiveAndEnabled)
            {
                continue;
            }
            if (visible)
            {
                World.Lifecycle.Guard(c, "OnBecameVisible", static x => x.CallBecameVisible());
            }
            else
            {
                World.Lifecycle.Guard(c, "OnBecameInvisible", static x => x.CallBecameInvisible());
            }
        }
        receivers.Clear();
        snapshots.Push(receivers);
    }
}
