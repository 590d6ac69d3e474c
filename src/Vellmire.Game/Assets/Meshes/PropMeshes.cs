using System.Numerics;
using Vellmire.Engine.Rendering;
using Vellmire.Game.Assets.Procedural;

namespace Vellmire.Game.Assets.Meshes;

/// <summary>Small things the player finds, picks up or hears.</summary>
internal static class PropMeshes
{
    /// <summary>Where the handset rests on the telephone's cradle.</summary>
    public static readonly Vector3 HandsetRest = new(0f, 0.135f, -0.03f);

    /// <summary>An old rotary desk telephone 0.26 x 0.16 x 0.2 with its handset on the cradle, dial toward +z.</summary>
    public static Mesh Telephone()
    {
        var b = new MeshBuilder();
        TelephoneBase(b);
        b.Transformed(Pose.At(HandsetRest), Handset);
        return b.Build();
    }

    /// <summary>The telephone without its handset.</summary>
    public static Mesh TelephoneBase() => TelephoneBase(new MeshBuilder()).Build();

    /// <summary>The handset alone, centred on its middle, lying along x: earpiece at -x, mouthpiece at +x.</summary>
    public static Mesh Handset()
    {
        var b = new MeshBuilder();
        Handset(b);
        return b.Build();
    }

    private static MeshBuilder TelephoneBase(MeshBuilder b)
    {
        b.SideSlab([new(0.1f, 0f), new(0.1f, 0.02f), new(0.04f, 0.085f), new(-0.08f, 0.1f), new(-0.1f, 0.08f), new(-0.1f, 0f)], 0.11f);
        var dialCentre = new Vector3(0f, 0.0525f, 0.07f);
        var dialFacing = Vector3.Normalize(new Vector3(0f, 0.06f, 0.065f));
        b.Rod(dialCentre, dialCentre + dialFacing * 0.008f, 0.05f, 18);
        b.Rod(dialCentre, dialCentre + dialFacing * 0.014f, 0.016f, 10);
        foreach (float x in new[] { -0.07f, 0.07f })
        {
            b.Box(new Vector3(x, 0.105f, -0.03f), new Vector3(0.02f, 0.03f, 0.03f));
        }
        b.Rod(new Vector3(-0.11f, 0.03f, -0.05f), new Vector3(-0.125f, 0.12f, -0.04f), 0.005f, 5);
        return b;
    }

    private static void Handset(MeshBuilder b)
    {
        b.Rod(new Vector3(-0.1f, 0f, 0f), new Vector3(0.1f, 0f, 0f), 0.016f, 8);
        foreach (float x in new[] { -0.1f, 0.1f })
        {
            b.Rod(new Vector3(x, 0.02f, 0f), new Vector3(x, -0.018f, 0f), 0.032f, 12);
        }
    }

    /// <summary>A round wall clock 0.42 across, its back on z = 0 and its face toward +z at z 0.05, with hour marks; hands are "mesh/clock-hand".</summary>
    public static Mesh Clock()
    {
        var b = new MeshBuilder();
        b.Transformed(Pose.Turn(90f, 0f, 0f), face =>
            face.Lathe(Vector3.Zero, [new(0f, 0f), new(0.2f, 0f), new(0.21f, 0.02f), new(0.2f, 0.06f), new(0.175f, 0.065f), new(0.165f, 0.05f), new(0f, 0.05f)], 28));
        for (int hour = 0; hour < 12; hour++)
        {
            float length = hour % 3 == 0 ? 0.035f : 0.02f;
            b.Transformed(Pose.At(0f, 0.145f - length / 2f, 0.052f) * Pose.Turn(0f, 0f, hour * 30f), mark =>
                mark.Box(Vector3.Zero, new Vector3(0.01f, length, 0.004f)));
        }
        return b.Build();
    }

    /// <summary>
    /// A clock hand 0.13 long pointing +y from its pivot at the origin, 3 mm thick toward +z. Placed at (0, 0, 0.052)
    /// on "mesh/clock"; a positive roll turns it clockwise as seen from the front.
    /// </summary>
    public static Mesh ClockHand()
    {
        var b = new MeshBuilder();
        b.Slab([new(-0.006f, -0.025f), new(0.006f, -0.025f), new(0.004f, 0.1f), new(0f, 0.13f), new(-0.004f, 0.1f)], 0f, 0.003f);
        b.Transformed(Pose.Turn(90f, 0f, 0f), hub => hub.Cylinder(Vector3.Zero, 0.01f, 0.005f, 10));
        return b.Build();
    }

    /// <summary>A torch 0.23 long along +z (the beam's way), centred on its grip, head 6 cm across.</summary>
    public static Mesh Flashlight()
    {
        var b = new MeshBuilder();
        b.Transformed(Pose.Turn(90f, 0f, 0f), body => body.Lathe(Vector3.Zero,
            [new(0f, -0.12f), new(0.016f, -0.12f), new(0.018f, -0.114f), new(0.018f, 0.05f), new(0.03f, 0.09f), new(0.031f, 0.11f),
             new(0.027f, 0.11f), new(0.027f, 0.104f), new(0f, 0.104f)], 16));
        b.Box(new Vector3(0f, 0.02f, 0.0f), new Vector3(0.012f, 0.008f, 0.026f));
        return b.Build();
    }

    /// <summary>An old iron key 9 cm long along x, lying flat (y is its thickness), centred on the origin.</summary>
    public static Mesh Key()
    {
        var b = new MeshBuilder();
        b.Transformed(Pose.At(-0.03f, 0f, 0f), bow =>
            bow.Lathe(Vector3.Zero, [.. Outline.Circle(new Vector2(0.013f, 0f), 0.004f, 8), new Vector2(0.017f, 0f)], 16));
        b.Rod(new Vector3(-0.018f, 0f, 0f), new Vector3(0.046f, 0f, 0f), 0.003f, 6);
        b.Box(new Vector3(0.039f, 0f, -0.009f), new Vector3(0.012f, 0.004f, 0.014f));
        b.Box(new Vector3(0.028f, 0f, -0.006f), new Vector3(0.005f, 0.004f, 0.008f));
        return b.Build();
    }

    /// <summary>A four-pointed sparkle 2 units across in the xy plane, seen from +z and from -z.</summary>
    public static Mesh Glint()
    {
        var b = new MeshBuilder();
        foreach (Vector3 facing in new[] { Vector3.UnitZ, -Vector3.UnitZ })
        {
            b.Polygon(facing, new Vector3(-1f, 0f, 0f), new Vector3(0f, 0.12f, 0f), new Vector3(1f, 0f, 0f), new Vector3(0f, -0.12f, 0f));
            b.Polygon(facing, new Vector3(0f, -1f, 0f), new Vector3(0.12f, 0f, 0f), new Vector3(0f, 1f, 0f), new Vector3(-0.12f, 0f, 0f));
        }
        return b.Build();
    }

    /// <summary>A cut gem 8 cm across: octagonal table on top, girdle at y = 0, pointed below (y 0.025 to -0.045).</summary>
    public static Mesh Gem()
    {
        const int sides = 8;
        var b = new MeshBuilder();
        Vector3 Ring(int i, float radius, float y)
        {
            float a = MathF.Tau * i / sides;
            return new Vector3(radius * MathF.Cos(a), y, radius * MathF.Sin(a));
        }
        var table = new Vector3[sides];
        for (int i = 0; i < sides; i++)
        {
            table[i] = Ring(i, 0.022f, 0.025f);
            Vector3 t0 = table[i];
            Vector3 t1 = Ring(i + 1, 0.022f, 0.025f);
            Vector3 g0 = Ring(i, 0.04f, 0f);
            Vector3 g1 = Ring(i + 1, 0.04f, 0f);
            Vector3 out0 = (g0 + g1) / 2f;
            b.Polygon(out0 + new Vector3(0f, 0.03f, 0f), t0, t1, g1, g0);
            b.Polygon(out0, g0, g1, Ring(i + 1, 0.04f, -0.004f), Ring(i, 0.04f, -0.004f));
            b.Polygon(out0 - new Vector3(0f, 0.03f, 0f), Ring(i, 0.04f, -0.004f), Ring(i + 1, 0.04f, -0.004f), new Vector3(0f, -0.045f, 0f));
        }
        b.Polygon(Vector3.UnitY, table);
        return b.Build();
    }
}
