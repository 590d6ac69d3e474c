using System.Numerics;
using Vellmire.Engine.Rendering;
using Vellmire.Game.Assets.Procedural;

namespace Vellmire.Game.Assets.Meshes;

/// <summary>
/// Light fittings hanging from their mounting point at the origin. Each glowing part is its own mesh at the
/// same origin, so it can carry an emissive material.
/// </summary>
internal static class LampMeshes
{
    /// <summary>A fluorescent strip housing 1.24 long along x on two short hangers, its underside 0.21 below the ceiling.</summary>
    public static Mesh StripHousing()
    {
        var b = new MeshBuilder();
        foreach (float x in new[] { -0.45f, 0.45f })
        {
            b.Rod(new Vector3(x, 0f, 0f), new Vector3(x, -0.15f, 0f), 0.005f, 5);
        }
        b.Box(new Vector3(0f, -0.18f, 0f), new Vector3(1.24f, 0.06f, 0.16f));
        foreach (float x in new[] { -0.62f, 0.62f })
        {
            b.Box(new Vector3(x, -0.195f, 0f), new Vector3(0.02f, 0.04f, 0.17f));
        }
        return b.Build();
    }

    /// <summary>The diffuser under the strip housing.</summary>
    public static Mesh StripGlow() =>
        new MeshBuilder().Box(new Vector3(0f, -0.2125f, 0f), new Vector3(1.18f, 0.01f, 0.12f)).Build();

    /// <summary>A lamp on a 0.6 m cord with a conical shade open below, its rim 0.82 below the ceiling.</summary>
    public static Mesh HangingLamp()
    {
        var b = new MeshBuilder();
        b.Frustum(new Vector3(0f, -0.03f, 0f), 0.04f, 0.06f, 0.03f, 12);
        b.Rod(new Vector3(0f, -0.03f, 0f), new Vector3(0f, -0.6f, 0f), 0.006f, 5);
        b.Cylinder(new Vector3(0f, -0.66f, 0f), 0.025f, 0.06f, 10);
        b.Lathe(Vector3.Zero, [new(0f, -0.605f), new(0.046f, -0.605f), new(0.216f, -0.82f), new(0.22f, -0.82f), new(0.05f, -0.6f), new(0f, -0.6f)], 20);
        return b.Build();
    }

    /// <summary>The bulb inside the hanging lamp's shade.</summary>
    public static Mesh HangingBulb()
    {
        var b = new MeshBuilder();
        b.Sphere(new Vector3(0f, -0.71f, 0f), 0.045f, 12, 8);
        b.Cylinder(new Vector3(0f, -0.68f, 0f), 0.02f, 0.03f, 8);
        return b.Build();
    }

    /// <summary>A street lamp 5 m high on a tapered post, its head reaching 1.3 m out toward +z.</summary>
    public static Mesh StreetLamp()
    {
        var b = new MeshBuilder();
        b.Frustum(Vector3.Zero, 0.16f, 0.1f, 0.4f, 12);
        b.Frustum(new Vector3(0f, 0.4f, 0f), 0.09f, 0.06f, 4.6f, 12);
        b.Rod(new Vector3(0f, 4.8f, 0f), new Vector3(0f, 5.0f, 0.5f), 0.04f, 8);
        b.Rod(new Vector3(0f, 5.0f, 0.5f), new Vector3(0f, 5.0f, 1.1f), 0.04f, 8);
        b.Box(new Vector3(0f, 4.98f, 1.3f), new Vector3(0.26f, 0.12f, 0.5f));
        return b.Build();
    }

    /// <summary>The glass under the street lamp's head.</summary>
    public static Mesh StreetLampGlow() =>
        new MeshBuilder().Box(new Vector3(0f, 4.915f, 1.3f), new Vector3(0.2f, 0.01f, 0.42f)).Build();
}
