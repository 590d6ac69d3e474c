using System.Numerics;
using Vellmire.Engine;
using Vellmire.Engine.Physics;
using Vellmire.Engine.Rendering;
using Vellmire.Game.Player;

namespace Vellmire.Game.Interaction;

/// <summary>
/// Something to find shows itself in the dark: a small sparkle (<see cref="sparkle"/>, a child with its own
/// renderer) fades in and twinkles, turned to the view, while the player's flashlight beam falls on it or
/// while the player is near and looking its way, with nothing solid between; it fades out otherwise and is
/// not drawn at all when out. An open drawer's rim does not hide what lies in it; a closed chest does.
/// </summary>
public sealed class Glint : Component
{
    public SceneObject? sparkle;
    public Vector4 colour = new(1f, 0.88f, 0.62f, 1f);
    public float nearDistance = 4f;
    public float nearAngle = 30f;
    public float beamReach = 14f;

    /// <summary>Seconds to fade from nothing to full.</summary>
    public float fadeSeconds = 0.35f;

    /// <summary>What can hide it: everything but objects taken up to be examined (layer 10).</summary>
    public int layerMask = ~(1 << 10);

    private const float ClearBy = 0.12f;

    private MeshRenderer? renderer;
    private Material? own;
    private Transform? view;
    private Light? beam;
    private readonly List<RaycastHit> hits = new();

    /// <summary>How strongly it shows now, 0 to 1.</summary>
    public float Strength { get; private set; }

    protected override void Start()
    {
        renderer = sparkle?.GetComponent<MeshRenderer>();
        own = renderer?.material;
        if (renderer != null)
        {
            renderer.Enabled = false;
        }
        SceneObject? player = World.Find("Player");
        FirstPersonController? controller = player?.GetComponent<FirstPersonController>();
        view = controller == null ? null : PlayerCamera.Of(controller)?.Transform;
        beam = player?.GetComponent<ORV_Flashlight>()?.lightSource;
    }

    protected override void Update()
    {
        float wanted = view == null || !view.SceneObject.IsAlive ? 0f : Math.Max(Lit() ? 1f : 0f, Seen() ? 0.6f : 0f);
        float step = Time.DeltaTime / Math.Max(fadeSeconds, 1e-3f);
        Strength = Math.Clamp(Strength + Math.Clamp(wanted - Strength, -step, step), 0f, 1f);
        if (renderer == null || own == null)
        {
            return;
        }
        renderer.Enabled = Strength > 0.01f;
        if (!renderer.Enabled)
        {
            return;
        }
        float twinkle = 0.75f + 0.25f * MathF.Sin((float)World.Time.GameTime * 7f + Transform.Position.X * 3f);
        own.emissionColor = new Vector4(colour.X, colour.Y, colour.Z, 1f) * (Strength * twinkle * 1.6f);
        own.emissionColor.W = 1f;
        sparkle!.Transform.LookAt(view!.Position, view.Up);
    }

    private bool Lit() =>
        beam != null && beam.IsActiveAndEnabled && Within(beam.Transform, beamReach, beam.spotAngle / 2f);

    private bool Seen() => Within(view!, nearDistance, nearAngle);

    /// <summary>Within reach and angle of <paramref name="from"/>, with nothing solid in between (a closed drawer hides its key).</summary>
    private bool Within(Transform from, float distance, float halfAngleDegrees)
    {
        Vector3 to = Transform.Position - from.Position;
        float length = to.Length();
        if (length > distance || length < 1e-4f)
        {
            return length <= distance;
        }
        Vector3 way = to / length;
        if (Vector3.Dot(way, from.Forward) < MathF.Cos(halfAngleDegrees * MathF.PI / 180f))
        {
            return false;
        }
        hits.Clear();
        World.Physics.RaycastAll(from.Position, way, hits, length - ClearBy, layerMask);
        foreach (RaycastHit hit in hits)
        {
            if (!Holds(hit.Collider.SceneObject))
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>Itself, or what it lies in and is used with it (an open drawer's rim does not hide its key).</summary>
    private bool Holds(SceneObject hit)
    {
        for (Transform? t = Transform; t != null; t = t.Parent)
        {
            if (t.SceneObject == hit)
            {
                return hit == SceneObject || hit.Layer == ExamineLayers.Interactive;
            }
        }
        return false;
    }
}
