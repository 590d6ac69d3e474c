using System.Numerics;
using System.Runtime.InteropServices;
using Vellmire.Engine.Rendering;

namespace Vellmire.Raylib;

/// <summary>
/// Picks the lights an object is drawn with, per pixel, under the quality level's cap: lights that change
/// (a flashlight, a flickering lamp) first, then steady ones, each group by its influence at the object's
/// bounds. Lights left over are baked, each frame, into one light value for the whole object instead of
/// dropped. A light is steady once nothing about it has changed for <see cref="SteadyFrames"/> drawn frames.
/// </summary>
internal sealed class LightChoice
{
    public const int SteadyFrames = 30;

    /// <summary>Baked light is rounded to this many steps per unit, so objects lit alike still share a draw.</summary>
    private const float BakedSteps = 128f;

    private const int ForgetAfterFrames = 600;

    private readonly Dictionary<Light, Tracked> tracked = new(ReferenceEqualityComparer.Instance);
    private readonly List<Light> reaching;
    private readonly List<Light> forgotten = new();
    private long frame;

    /// <summary>Picks among at most <paramref name="most"/> lights per object.</summary>
    public LightChoice(int most)
    {
        reaching = new List<Light>(most + 1);
    }

    /// <summary>Makes room to follow <paramref name="lights"/> lights (the scene's), so following them adds nothing per frame.</summary>
    public void Reserve(int lights)
    {
        tracked.EnsureCapacity(lights);
        forgotten.EnsureCapacity(lights);
    }

    /// <summary>Notes what changed in the view's lights since the last frame.</summary>
    public void NextFrame(IReadOnlyList<Light> viewLights)
    {
        frame++;
        for (int i = 0; i < viewLights.Count; i++)
        {
            Light light = viewLights[i];
            var now = new LightShape(light);
            ref Tracked seen = ref CollectionsMarshal.GetValueRefOrAddDefault(tracked, light, out bool known);
            if (!known || seen.Shape != now)
            {
                seen.Shape = now;
                seen.ChangedAt = frame;
            }
            seen.SeenAt = frame;
        }
        if (frame % ForgetAfterFrames == 0)
        {
            Forget();
        }
    }

    /// <summary>
    /// The view-light slots (bit i for slot i) lighting an object with <paramref name="bounds"/> per pixel, at
    /// most <paramref name="cap"/>, and the baked light of the steady ones that did not fit. Only the
    /// <paramref name="most"/> strongest lights count at all, so a lower cap changes how, not which, lights show.
    /// </summary>
    public (ulong Mask, Vector3 Baked) For(BoundingBox bounds, int cap, int most, RenderingSystem rendering, Dictionary<Light, int> slots)
    {
        rendering.LightsFor(bounds, most, reaching);
        ulong mask = 0;
        int used = 0;
        foreach (Light light in reaching)
        {
            if (used < cap && !Steady(light) && slots.TryGetValue(light, out int slot))
            {
                mask |= 1UL << slot;
                used++;
            }
        }
        Vector3 baked = Vector3.Zero;
        foreach (Light light in reaching)
        {
            if (!slots.TryGetValue(light, out int slot) || (mask & (1UL << slot)) != 0)
            {
                continue;
            }
            if (used < cap && Steady(light))
            {
                mask |= 1UL << slot;
                used++;
            }
            else
            {
                baked += Bake(light, bounds);
            }
        }
        return (mask, Vector3.Round(baked * BakedSteps) / BakedSteps);
    }

    private bool Steady(Light light) => tracked.TryGetValue(light, out Tracked seen) && frame - seen.ChangedAt >= SteadyFrames;

    /// <summary>The light's diffuse share at the middle of the bounds, for a surface turned half towards it.</summary>
    private static Vector3 Bake(Light light, BoundingBox bounds)
    {
        Vector3 colour = RaylibMath.Rgb(light.color) * light.intensity * 0.5f;
        if (light.type == LightType.Directional)
        {
            return colour;
        }
        Vector3 toObject = bounds.Center - light.Transform.Position;
        float distance = toObject.Length();
        float t = Math.Clamp(1f - distance / MathF.Max(light.range, 0.0001f), 0f, 1f);
        float reach = t * t;
        if (light.type == LightType.Spot && distance > 0f)
        {
            float half = Math.Clamp(light.spotAngle, 1f, 179f) * MathF.PI / 360f;
            float outer = MathF.Cos(half);
            float inner = MathF.Cos(half * 0.8f);
            float along = Vector3.Dot(toObject / distance, light.Direction);
            float x = Math.Clamp((along - outer) / MathF.Max(inner - outer, 1e-4f), 0f, 1f);
            reach *= x * x * (3f - (2f * x));
        }
        return colour * reach;
    }

    private void Forget()
    {
        forgotten.Clear();
        foreach (KeyValuePair<Light, Tracked> pair in tracked)
        {
            if (frame - pair.Value.SeenAt > ForgetAfterFrames)
            {
                forgotten.Add(pair.Key);
            }
        }
        foreach (Light light in forgotten)
        {
            tracked.Remove(light);
        }
        forgotten.Clear();
    }

    private struct Tracked
    {
        public LightShape Shape;

        public long ChangedAt;

        public long SeenAt;
    }

    /// <summary>Everything about a light that shows in the picture.</summary>
    private readonly record struct LightShape(LightType Type, Vector3 Position, Vector3 Direction, Vector4 Colour, float Intensity, float Range, float SpotAngle)
    {
        public LightShape(Light light)
            : this(light.type, light.Transform.Position, light.Direction, light.color, light.intensity, light.range, light.spotAngle)
        {
        }
    }
}
