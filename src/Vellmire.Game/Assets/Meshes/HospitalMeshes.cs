using System.Numerics;
using Vellmire.Engine.Rendering;
using Vellmire.Game.Assets.Procedural;

namespace Vellmire.Game.Assets.Meshes;

/// <summary>The ward's furniture and the girl, standing on the origin with the front toward +z.</summary>
internal static class HospitalMeshes
{
    /// <summary>A ward bed 0.9 x 0.65 x 2 on tube legs, head end at -z with a rail, a mattress and a pillow.</summary>
    public static Mesh WardBed()
    {
        var b = new MeshBuilder();
        foreach (float x in new[] { -0.42f, 0.42f })
        {
            foreach (float z in new[] { -0.95f, 0.95f })
            {
                b.Rod(new Vector3(x, 0f, z), new Vector3(x, z < 0f ? 1f : 0.75f, z), 0.02f);
            }
            b.Rod(new Vector3(x, 0.45f, -0.95f), new Vector3(x, 0.45f, 0.95f), 0.02f);
        }
        b.Rod(new Vector3(-0.42f, 1f, -0.95f), new Vector3(0.42f, 1f, -0.95f), 0.02f);
        b.Rod(new Vector3(-0.42f, 0.75f, 0.95f), new Vector3(0.42f, 0.75f, 0.95f), 0.02f);
        b.Box(new Vector3(0f, 0.5f, 0f), new Vector3(0.84f, 0.1f, 1.9f));
        b.Box(new Vector3(0f, 0.6f, 0.05f), new Vector3(0.82f, 0.12f, 1.8f));
        b.Box(new Vector3(0f, 0.7f, -0.72f), new Vector3(0.6f, 0.1f, 0.32f));
        return b.Build();
    }

    /// <summary>A ceiling rail 2.4 long at 2.3 m with a drawn curtain hanging from it to 0.3 m, in folds.</summary>
    public static Mesh Curtain()
    {
        var b = new MeshBuilder();
        b.Rod(new Vector3(-1.2f, 2.3f, 0f), new Vector3(1.2f, 2.3f, 0f), 0.015f);
        b.Rod(new Vector3(0f, 2.3f, 0f), new Vector3(0f, 2.8f, 0f), 0.012f);
        const int folds = 12;
        var top = new List<Vector3>();
        var bottom = new List<Vector3>();
        for (int i = 0; i <= folds * 2; i++)
        {
            float x = -1.1f + 2.2f * i / (folds * 2);
            float z = i % 2 == 0 ? 0.04f : -0.04f;
            top.Add(new Vector3(x, 2.26f, z));
            bottom.Add(new Vector3(x, 0.3f, z * 1.6f));
        }
        b.Ribbon(top, bottom, Vector3.UnitZ);
        b.Ribbon(bottom, top, -Vector3.UnitZ);
        return b.Build();
    }

    /// <summary>A steel trolley 0.8 x 0.9 x 0.5 with two shelves on castors and a push handle.</summary>
    public static Mesh Trolley()
    {
        var b = new MeshBuilder();
        foreach (float x in new[] { -0.37f, 0.37f })
        {
            foreach (float z in new[] { -0.22f, 0.22f })
            {
                b.Rod(new Vector3(x, 0.08f, z), new Vector3(x, 0.88f, z), 0.015f);
                b.Cylinder(new Vector3(x, 0f, z), 0.04f, 0.08f, 10);
            }
        }
        b.Box(new Vector3(0f, 0.3f, 0f), new Vector3(0.78f, 0.02f, 0.48f));
        b.Box(new Vector3(0f, 0.86f, 0f), new Vector3(0.78f, 0.02f, 0.48f));
        b.Rod(new Vector3(-0.37f, 0.95f, -0.22f), new Vector3(-0.37f, 0.95f, 0.22f), 0.015f);
        return b.Build();
    }

    /// <summary>A kidney-shaped surgical tray 0.5 x 0.03 x 0.3 with a raised rim.</summary>
    public static Mesh Tray()
    {
        var b = new MeshBuilder();
        b.Box(new Vector3(0f, 0.005f, 0f), new Vector3(0.5f, 0.01f, 0.3f));
        b.Box(new Vector3(0f, 0.02f, 0.145f), new Vector3(0.5f, 0.03f, 0.01f));
        b.Box(new Vector3(0f, 0.02f, -0.145f), new Vector3(0.5f, 0.03f, 0.01f));
        b.Box(new Vector3(0.245f, 0.02f, 0f), new Vector3(0.01f, 0.03f, 0.3f));
        b.Box(new Vector3(-0.245f, 0.02f, 0f), new Vector3(0.01f, 0.03f, 0.3f));
        return b.Build();
    }

    /// <summary>A scalpel 0.16 long along x: a flat handle and a short blade.</summary>
    public static Mesh Scalpel()
    {
        var b = new MeshBuilder();
        b.Box(new Vector3(-0.02f, 0.004f, 0f), new Vector3(0.12f, 0.008f, 0.012f));
        b.Polygon(Vector3.UnitY, new Vector3(0.04f, 0.009f, -0.006f), new Vector3(0.08f, 0.009f, 0f), new Vector3(0.04f, 0.009f, 0.006f));
        return b.Build();
    }

    /// <summary>Surgical scissors 0.15 long along x, two blades and two finger rings.</summary>
    public static Mesh Scissors()
    {
        var b = new MeshBuilder();
        b.Rod(new Vector3(-0.04f, 0.006f, -0.012f), new Vector3(0.09f, 0.006f, 0.004f), 0.004f, 6);
        b.Rod(new Vector3(-0.04f, 0.006f, 0.012f), new Vector3(0.09f, 0.006f, -0.004f), 0.004f, 6);
        b.Cylinder(new Vector3(-0.06f, 0f, -0.016f), 0.014f, 0.01f, 10);
        b.Cylinder(new Vector3(-0.06f, 0f, 0.016f), 0.014f, 0.01f, 10);
        return b.Build();
    }

    /// <summary>A syringe 0.14 long along x: barrel, plunger and needle.</summary>
    public static Mesh Syringe()
    {
        var b = new MeshBuilder();
        b.Rod(new Vector3(-0.05f, 0.01f, 0f), new Vector3(0.04f, 0.01f, 0f), 0.009f, 10);
        b.Rod(new Vector3(-0.08f, 0.01f, 0f), new Vector3(-0.05f, 0.01f, 0f), 0.003f, 6);
        b.Box(new Vector3(-0.082f, 0.01f, 0f), new Vector3(0.004f, 0.02f, 0.02f));
        b.Rod(new Vector3(0.04f, 0.01f, 0f), new Vector3(0.07f, 0.01f, 0f), 0.001f, 4);
        return b.Build();
    }

    /// <summary>An old pram 0.55 x 1.05 x 0.95: a deep body with a hood at -z, four spoked wheels and a handle at +z.</summary>
    public static Mesh Pram()
    {
        var b = new MeshBuilder();
        b.Box(new Vector3(0f, 0.6f, 0f), new Vector3(0.5f, 0.3f, 0.8f));
        b.Transformed(Pose.Scale(1f, 1f, 0.9f) * Pose.At(0f, 0.75f, -0.22f), hood => hood.Sphere(Vector3.Zero, 0.27f, 12, 6));
        foreach (float x in new[] { -0.27f, 0.27f })
        {
            foreach (float z in new[] { -0.3f, 0.3f })
            {
                b.Transformed(Pose.Turn(0f, 0f, 90f) * Pose.At(x, 0.18f, z), wheel => wheel.Cylinder(new Vector3(0f, -0.015f, 0f), 0.18f, 0.03f, 14));
                b.Rod(new Vector3(x * 0.8f, 0.45f, z * 0.8f), new Vector3(x, 0.18f, z), 0.01f, 6);
            }
        }
        b.Rod(new Vector3(-0.22f, 0.7f, 0.38f), new Vector3(-0.22f, 1.02f, 0.62f), 0.012f, 6);
        b.Rod(new Vector3(0.22f, 0.7f, 0.38f), new Vector3(0.22f, 1.02f, 0.62f), 0.012f, 6);
        b.Rod(new Vector3(-0.24f, 1.02f, 0.62f), new Vector3(0.24f, 1.02f, 0.62f), 0.018f, 8);
        return b.Build();
    }

    /// <summary>An upright piano 1.45 x 1.2 x 0.6 with its keyboard shelf toward +z.</summary>
    public static Mesh Piano()
    {
        var b = new MeshBuilder();
        b.Box(new Vector3(0f, 0.65f, -0.12f), new Vector3(1.45f, 1.2f, 0.36f));
        b.Box(new Vector3(0f, 0.72f, 0.12f), new Vector3(1.4f, 0.08f, 0.3f));
        foreach (float x in new[] { -0.68f, 0.68f })
        {
            b.Box(new Vector3(x, 0.36f, 0.2f), new Vector3(0.06f, 0.72f, 0.06f));
        }
        b.Box(new Vector3(0f, 0.05f, 0f), new Vector3(1.45f, 0.1f, 0.55f));
        return b.Build();
    }

    /// <summary>The piano's keys: a white strip on its shelf, drawn in another material.</summary>
    public static Mesh PianoKeys()
    {
        var b = new MeshBuilder();
        b.Box(new Vector3(0f, 0.77f, 0.17f), new Vector3(1.3f, 0.02f, 0.16f));
        return b.Build();
    }

    /// <summary>A nurses' station counter 2.4 x 1.1 x 0.7, its high front toward +z and a low desk behind.</summary>
    public static Mesh NursesStation()
    {
        var b = new MeshBuilder();
        b.Box(new Vector3(0f, 0.55f, 0.3f), new Vector3(2.4f, 1.1f, 0.1f));
        b.Box(new Vector3(0f, 1.12f, 0.25f), new Vector3(2.5f, 0.04f, 0.3f));
        b.Box(new Vector3(0f, 0.74f, -0.05f), new Vector3(2.3f, 0.04f, 0.6f));
        b.Box(new Vector3(-1.15f, 0.55f, -0.05f), new Vector3(0.08f, 1.1f, 0.6f));
        b.Box(new Vector3(1.15f, 0.55f, -0.05f), new Vector3(0.08f, 1.1f, 0.6f));
        return b.Build();
    }

    /// <summary>A girl's dress for the human figure at two thirds' size: a flared skirt from the waist (0.7 m) to the knee (0.32 m).</summary>
    public static Mesh Dress()
    {
        var b = new MeshBuilder();
        b.Lathe(new Vector3(0f, 0.32f, 0f), [new(0f, 0f), new(0.22f, 0f), new(0.15f, 0.22f), new(0.11f, 0.38f), new(0.1f, 0.62f), new(0f, 0.63f)], 14);
        return b.Build();
    }
}
