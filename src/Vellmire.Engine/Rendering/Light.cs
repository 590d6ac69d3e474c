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

    /// <summary>
    /// How strongly this light counts for a box, for picking the lights an object is drawn with: its
    /// brightness faded as the surface fades it at the box's nearest point, and for a spot light how far
    /// into the cone the box comes. Directional lights count above all others.
    /// </summary>
    public float ImportanceFor(BoundingBox box)
    {
        float brightness = intensity * MathF.Max(color.X, MathF.Max(color.Y, color.Z));
        if (type == LightType.Directional)
        {
            return float.MaxValue / 2f + brightness;
        }
        Vector3 position = Transform.Position;
        float reach = Math.Clamp(1f - box.DistanceTo(position) / MathF.Max(range, 1e-4f), 0f, 1f);
        float importance = brightness * reach * reach;
        return type == LightType.Spot ? importance * ConeReach(box, position) : importance;
    }

    /// <summary>1 when the box comes into the full beam, fading to 0 at the cone's edge, at the box's point nearest the beam's axis.</summary>
    private float ConeReach(BoundingBox box, Vector3 position)
    {
        Vector3 axis = Direction;
        float along = Math.Clamp(Vector3.Dot(box.Center - position, axis), 0f, range);
        Vector3 toBox = Vector3.Clamp(position + axis * along, box.Min, box.Max) - position;
        float distance = toBox.Length();
        if (distance < 1e-4f)
        {
            return 1f;
        }
        float half = Math.Clamp(spotAngle, 1f, 179f) * MathF.PI / 360f;
        float outer = MathF.Cos(half);
        float inner = MathF.Cos(half * 0.8f);
        float x = Math.Clamp((Vector3.Dot(toBox / distance, axis) - outer) / MathF.Max(inner - outer, 1e-4f), 0f, 1f);
        return x * x * (3f - (2f * x));
    }

    protected override void OnEnable() => World.GetSystem<RenderingSystem>().Add(this);

    protected override void OnDisable() => World.GetSystem<RenderingSystem>().Remove(this);
}
