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

    /// <summary>
    /// The distance from which the fog hides everything: a surface there keeps less than half a step of an
    /// 8-bit colour. Infinite without fog (or with no density).
    /// </summary>
    public float FogEndDistance
    {
        get
        {
            if (!fog)
            {
                return float.PositiveInfinity;
            }
            return fogMode switch
            {
                FogMode.Linear => MathF.Max(fogEndDistance, 0f),
                FogMode.Exponential => fogDensity > 0f ? HiddenExponent / fogDensity : float.PositiveInfinity,
                _ => fogDensity > 0f ? MathF.Sqrt(HiddenExponent) / fogDensity : float.PositiveInfinity,
            };
        }
    }

    /// <summary>e to the minus this leaves half a step of 255.</summary>
    private static float HiddenExponent => MathF.Log(510f);

    protected override void OnEnable() => World.GetSystem<RenderingSystem>().Add(this);

    protected override void OnDisable() => World.GetSystem<RenderingSystem>().Remove(this);
}
