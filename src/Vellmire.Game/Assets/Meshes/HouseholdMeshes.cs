using System.Numerics;
using Vellmire.Engine.Rendering;
using Vellmire.Game.Assets.Procedural;

namespace Vellmire.Game.Assets.Meshes;

/// <summary>The furnishings of an old house, standing on the origin with their front toward +z.</summary>
internal static class HouseholdMeshes
{
    /// <summary>
    /// An old television set 0.7 x 0.56 x 0.5 on four splayed legs (0.9 to the top), a bulging cabinet with
    /// its screen opening 0.46 x 0.34 centred at (−0.06, 0.63, 0.25), two knobs at its right. "mesh/quad"
    /// scaled to the opening at z 0.252 is the lit screen.
    /// </summary>
    public static Mesh Television()
    {
        var b = new MeshBuilder();
        const float bottom = 0.34f;
        const float top = 0.9f;
        float middle = (bottom + top) / 2f;
        b.Box(new Vector3(0f, middle, -0.02f), new Vector3(0.7f, top - bottom, 0.46f));
        b.Box(new Vector3(0f, middle, -0.3f), new Vector3(0.5f, 0.4f, 0.12f));
        b.Box(new Vector3(-0.06f, 0.63f - 0.195f, 0.23f), new Vector3(0.54f, 0.05f, 0.04f));
        b.Box(new Vector3(-0.06f, 0.63f + 0.195f, 0.23f), new Vector3(0.54f, 0.05f, 0.04f));
        b.Box(new Vector3(-0.06f - 0.255f, 0.63f, 0.23f), new Vector3(0.03f, 0.44f, 0.04f));
        b.Box(new Vector3(-0.06f + 0.255f, 0.63f, 0.23f), new Vector3(0.03f, 0.44f, 0.04f));
        foreach (float y in new[] { 0.72f, 0.56f })
        {
            b.Transformed(Pose.Turn(90f, 0f, 0f) * Pose.At(0.27f, y, 0.21f), knob => knob.Cylinder(Vector3.Zero, 0.025f, 0.03f, 10));
        }
        foreach (float x in new[] { -0.28f, 0.28f })
        {
            foreach (float z in new[] { -0.16f, 0.14f })
            {
                b.Rod(new Vector3(x * 0.9f, bottom, z * 0.9f), new Vector3(x * 1.05f, 0f, z * 1.15f), 0.015f, 6);
            }
        }
        b.Rod(new Vector3(0.05f, top, -0.1f), new Vector3(-0.2f, top + 0.35f, -0.15f), 0.004f, 4);
        b.Rod(new Vector3(0.05f, top, -0.1f), new Vector3(0.3f, top + 0.32f, -0.05f), 0.004f, 4);
        return b.Build();
    }

    /// <summary>A worn three-seat sofa 1.9 x 0.85 x 0.85: base, three sagging seat cushions, a back and rolled arms.</summary>
    public static Mesh Sofa()
    {
        var b = new MeshBuilder();
        b.Box(new Vector3(0f, 0.2f, 0f), new Vector3(1.9f, 0.3f, 0.85f));
        for (int seat = 0; seat < 3; seat++)
        {
            float x = (seat - 1) * 0.54f;
            float sag = seat == 1 ? 0.03f : 0f;
            b.Box(new Vector3(x, 0.42f - sag, 0.05f), new Vector3(0.52f, 0.14f, 0.66f));
        }
        b.Box(new Vector3(0f, 0.62f, -0.33f), new Vector3(1.9f, 0.55f, 0.2f));
        foreach (float x in new[] { -0.86f, 0.86f })
        {
            b.Box(new Vector3(x, 0.45f, 0.03f), new Vector3(0.18f, 0.35f, 0.8f));
            b.Transformed(Pose.Turn(90f, 0f, 0f) * Pose.At(x, 0.62f, -0.37f), arm => arm.Cylinder(Vector3.Zero, 0.1f, 0.8f, 10));
        }
        foreach (float x in new[] { -0.85f, 0.85f })
        {
            foreach (float z in new[] { -0.35f, 0.35f })
            {
                b.Box(new Vector3(x, 0.025f, z), new Vector3(0.06f, 0.05f, 0.06f));
            }
        }
        return b.Build();
    }

    /// <summary>Open shelves 1.0 x 1.8 x 0.35: two sides, a back and five boards.</summary>
    public static Mesh Shelves()
    {
        var b = new MeshBuilder();
        foreach (float x in new[] { -0.49f, 0.49f })
        {
            b.Box(new Vector3(x, 0.9f, 0f), new Vector3(0.02f, 1.8f, 0.35f));
        }
        b.Box(new Vector3(0f, 0.9f, -0.17f), new Vector3(0.96f, 1.8f, 0.01f));
        foreach (float y in new[] { 0.06f, 0.48f, 0.9f, 1.32f, 1.78f })
        {
            b.Box(new Vector3(0f, y, 0f), new Vector3(0.96f, 0.025f, 0.34f));
        }
        return b.Build();
    }

    /// <summary>A slatted wooden crate 0.6 on a side: four slats a face, with corner posts.</summary>
    public static Mesh Crate()
    {
        var b = new MeshBuilder();
        const float size = 0.6f;
        const float half = size / 2f;
        const float slat = 0.12f;
        const float gap = (size - 4f * slat) / 3f;
        for (int i = 0; i < 4; i++)
        {
            float at = -half + slat / 2f + i * (slat + gap);
            b.Box(new Vector3(0f, half + at, half - 0.01f), new Vector3(size, slat, 0.02f));
            b.Box(new Vector3(0f, half + at, -half + 0.01f), new Vector3(size, slat, 0.02f));
            b.Box(new Vector3(half - 0.01f, half + at, 0f), new Vector3(0.02f, slat, size - 0.04f));
            b.Box(new Vector3(-half + 0.01f, half + at, 0f), new Vector3(0.02f, slat, size - 0.04f));
            b.Box(new Vector3(at, size - 0.01f, 0f), new Vector3(slat, 0.02f, size - 0.04f));
        }
        b.Box(new Vector3(0f, 0.01f, 0f), new Vector3(size - 0.04f, 0.02f, size - 0.04f));
        foreach (float x in new[] { -half + 0.04f, half - 0.04f })
        {
            foreach (float z in new[] { -half + 0.04f, half - 0.04f })
            {
                b.Box(new Vector3(x, half, z), new Vector3(0.05f, size, 0.05f));
            }
        }
        return b.Build();
    }
}
