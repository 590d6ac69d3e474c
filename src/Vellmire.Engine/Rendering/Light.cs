using System.Numerics;

namespace Vellmire.Engine.Rendering;

/// <summary>A light source: point and spot lights reach <see cref="range"/>; directional lights shine along the object's forward.</summary>
public class Light : Component
{
    public LightType type = LightType.Point;

    public Vector4 color = Vector4.One;

    public float intensity = 1f;

    /// <summary>Distance at which a point or spot light has faded to nothing.</summary>
    public float range = 10f;

    /// <summary>Full opening angle of a spot light's cone, in degrees.</summary>
    public float spotAngle = 30f;

    /// <summary>The direction the light shines in, world space.</summary>
    public Vector3 Direction => Transform.Forward;

    /// <summary>Whether this light can reach any part of a box.</summary>
    public bool Reaches(BoundingBox box) =>
        type == LightType.Directional || box.DistanceTo(Transform.Position) <= range;

    /// <summary>How strongly this light counts for a box, for picking the lights an object is drawn with.</summary>
    public float ImportanceFor(BoundingBox box)
    {
        float brightness = intensity * MathF.Max(color.X, MathF.Max(color.Y, color.Z));
        if (type == LightType.Directional)
        {
            return float.MaxValue / 2f + brightness;
        }
        float reach = 1f - box.DistanceTo(Transform.Position) / MathF.Max(range, 1e-4f);
        return brightness * MathF.Max(0f, reach);
    }

    protected override void OnEnable() => World.GetSystem<RenderingSystem>().Add(this);

    protected override void OnDisable() => World.GetSystem<RenderingSystem>().Remove(this);
}
