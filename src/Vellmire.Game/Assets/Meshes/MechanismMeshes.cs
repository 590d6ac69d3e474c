using System.Numerics;
using Vellmire.Engine.Rendering;
using Vellmire.Game.Assets.Procedural;

namespace Vellmire.Game.Assets.Meshes;

/// <summary>Levers, cranks and the cage: the moving parts are separate meshes pivoting on their own origin.</summary>
internal static class MechanismMeshes
{
    /// <summary>A wall plate 0.16 x 0.32, its back on z = 0, with two brackets; "mesh/lever-handle" pivots between them at (0, 0, 0.055).</summary>
    public static Mesh Lever()
    {
        var b = new MeshBuilder();
        b.Box(new Vector3(0f, 0f, 0.015f), new Vector3(0.16f, 0.32f, 0.03f));
        b.Box(new Vector3(0f, 0f, 0.032f), new Vector3(0.03f, 0.24f, 0.004f));
        foreach (float x in new[] { -0.032f, 0.032f })
        {
            b.Box(new Vector3(x, 0f, 0.05f), new Vector3(0.014f, 0.06f, 0.04f));
        }
        return b.Build();
    }

    /// <summary>A lever arm 0.3 long pointing +y from a hub whose axle is the x axis, with a round knob.</summary>
    public static Mesh LeverHandle()
    {
        var b = new MeshBuilder();
        b.Rod(new Vector3(-0.024f, 0f, 0f), new Vector3(0.024f, 0f, 0f), 0.018f, 10);
        b.Rod(Vector3.Zero, new Vector3(0f, 0.3f, 0f), 0.012f, 8);
        b.Sphere(new Vector3(0f, 0.32f, 0f), 0.03f, 12, 8);
        return b.Build();
    }

    /// <summary>A crank handle: axle along +z from the origin, an arm up 0.18 and a grip pointing +z.</summary>
    public static Mesh Crank()
    {
        var b = new MeshBuilder();
        b.Rod(Vector3.Zero, new Vector3(0f, 0f, 0.09f), 0.012f, 8);
        b.Box(new Vector3(0f, 0.09f, 0.09f), new Vector3(0.03f, 0.22f, 0.02f));
        b.Rod(new Vector3(0f, 0.18f, 0.1f), new Vector3(0f, 0.18f, 0.2f), 0.016f, 8);
        return b.Build();
    }

    /// <summary>A barred cage 1 x 1 on the ground, its frame 1.56 high, a ring on top reaching 1.68; its front (-z) is left open for a gate.</summary>
    public static Mesh Cage()
    {
        const float half = 0.5f;
        const float top = 1.5f;
        const float rail = 0.06f;
        var b = new MeshBuilder();
        foreach (float y in new[] { rail / 2f, top + rail / 2f })
        {
            b.Box(new Vector3(0f, y, half - rail / 2f), new Vector3(2f * half, rail, rail));
            b.Box(new Vector3(0f, y, -half + rail / 2f), new Vector3(2f * half, rail, rail));
            b.Box(new Vector3(half - rail / 2f, y, 0f), new Vector3(rail, rail, 2f * half - 2f * rail));
            b.Box(new Vector3(-half + rail / 2f, y, 0f), new Vector3(rail, rail, 2f * half - 2f * rail));
        }
        b.Box(new Vector3(0f, 0.01f, 0f), new Vector3(2f * half - 2f * rail, 0.02f, 2f * half - 2f * rail));
        foreach (float x in new[] { -half + rail / 2f, half - rail / 2f })
        {
            foreach (float z in new[] { -half + rail / 2f, half - rail / 2f })
            {
                b.Box(new Vector3(x, (top + rail) / 2f, z), new Vector3(rail, top + rail, rail));
            }
        }
        const int bars = 8;
        float inner = half - rail / 2f;
        for (int i = 1; i < bars; i++)
        {
            float t = -inner + 2f * inner * i / bars;
            foreach (Vector3 foot in new[] { new Vector3(t, rail, inner), new Vector3(inner, rail, t), new Vector3(-inner, rail, t) })
            {
                b.Rod(foot, foot + new Vector3(0f, top - rail, 0f), 0.011f, 6);
            }
            b.Rod(new Vector3(t, top + rail / 2f, -inner), new Vector3(t, top + rail / 2f, inner), 0.011f, 6);
        }
        b.Transformed(Pose.Turn(90f, 0f, 0f) * Pose.At(0f, top + rail + 0.06f, 0f), ring =>
            ring.Lathe(Vector3.Zero, [.. Outline.Circle(new Vector2(0.05f, 0f), 0.01f, 8), new Vector2(0.06f, 0f)], 16));
        return b.Build();
    }
}
