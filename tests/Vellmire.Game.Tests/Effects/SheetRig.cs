using System.Numerics;
using Vellmire.Engine;
using Vellmire.Engine.Rendering;

namespace Vellmire.Game.Tests.Effects;

/// <summary>A world with one flat object whose renderer shares a sheet material, and helpers to run it.</summary>
public sealed class SheetRig
{
    public SheetRig()
    {
        Sheet = World.CreateObject("Sheet");
        Sheet.SetActive(false);
        Renderer = Sheet.AddComponent<MeshRenderer>();
        Renderer.sharedMaterial = Material;
    }

    public World World { get; } = new();

    public Material Material { get; } = new();

    public SceneObject Sheet { get; }

    public MeshRenderer Renderer { get; }

    public Vector2 Offset => Material.GetTextureOffset(Material.MainTextureProperty);

    public Vector2 Scale => Material.GetTextureScale(Material.MainTextureProperty);

    public void Frame() => World.Step(1f / 60f);

    public void Run(double seconds)
    {
        double end = World.Time.GameTime + seconds;
        while (World.Time.GameTime < end - 1e-9)
        {
            Frame();
        }
    }

    /// <summary>The cell shown at each of <paramref name="count"/> moments <paramref name="every"/> seconds apart, the first now.</summary>
    public List<Vector2> Offsets(int count, double every)
    {
        var seen = new List<Vector2>();
        for (int i = 0; i < count; i++)
        {
            seen.Add(Offset);
            Run(every);
        }
        return seen;
    }
}
