using System.Numerics;
using Vellmire.Engine;

namespace Vellmire.Engine.Tests.Animation;

/// <summary>A component with members of the kinds clips animate by name.</summary>
public sealed class Lamp : Component
{
    public float intensity = 1f;

    public Tint color = new() { r = 1f, g = 1f, b = 1f, a = 1f };

    public Shade shade = new();

    public int level;

    public bool lit = true;

    public Vector3 offset;

    public float Brightness { get; set; }

    public float Reading => intensity;
}
