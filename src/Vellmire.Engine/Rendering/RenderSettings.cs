using System.Numerics;

namespace Vellmire.Engine.Rendering;

/// <summary>A scene's fog and ambient light; the first active one in the scene applies.</summary>
public class RenderSettings : Component
{
    public bool fog;

    public FogMode fogMode = FogMode.ExponentialSquared;

    public Vector4 fogColor = new(0.5f, 0.5f, 0.5f, 1f);

    public float fogDensity = 0.01f;

    public float fogStartDistance;

    public float fogEndDistance = 300f;

    public Vector4 ambientLight = new(0.2f, 0.2f, 0.2f, 1f);

    /// <summary>How much of a surface's colour survives the fog at a distance: 1 clear, 0 all fog.</summary>
    public float FogVisibility(float distance)
    {
        if (!fog)
        {
            return 1f;
        }
        float visibility = fogMode switch
        {
            FogMode.Linear => fogEndDistance <= fogStartDistance
                ? (distance < fogEndDistance ? 1f : 0f)
                : (fogEndDistance - distance) / (fogEndDistance - fogStartDistance),
            FogMode.Exponential => MathF.Exp(-fogDensity * distance),
            _ => MathF.Exp(-(fogDensity * distance) * (fogDensity * distance)),
        };
        return Math.Clamp(visibility, 0f, 1f);
    }

    protected override void OnEnable() => World.GetSystem<RenderingSystem>().Add(this);

    protected override void OnDisable() => World.GetSystem<RenderingSystem>().Remove(this);
}
