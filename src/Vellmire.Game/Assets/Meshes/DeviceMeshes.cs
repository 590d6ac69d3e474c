using System.Numerics;
using Vellmire.Engine.Rendering;
using Vellmire.Game.Assets.Procedural;

namespace Vellmire.Game.Assets.Meshes;

/// <summary>
/// Fittings of a ship: a caged bulkhead lamp, a security camera on its bracket, a monitor, the bridge's
/// console and a control panel for a lever. Wall fittings have their back on z = 0 and face +z.
/// </summary>
internal static class DeviceMeshes
{
    /// <summary>A caged lamp's base plate and guard: four bars over the glass and a ring, 0.2 out from the wall.</summary>
    public static Mesh CageLamp()
    {
        var b = new MeshBuilder();
        b.Box(new Vector3(0f, 0f, 0.02f), new Vector3(0.2f, 0.2f, 0.04f));
        b.Transformed(Pose.Turn(90f, 0f, 0f) * Pose.At(0f, 0f, 0.04f), neck => neck.Cylinder(Vector3.Zero, 0.085f, 0.04f, 14));
        Vector3 tip = new(0f, 0f, 0.22f);
        for (int i = 0; i < 4; i++)
        {
            float a = MathF.Tau * i / 4f + MathF.PI / 4f;
            Vector3 foot = new(MathF.Cos(a) * 0.09f, MathF.Sin(a) * 0.09f, 0.08f);
            Vector3 knee = new(MathF.Cos(a) * 0.09f, MathF.Sin(a) * 0.09f, 0.17f);
            b.Rod(foot, knee, 0.008f, 5);
            b.Rod(knee, tip, 0.008f, 5);
        }
        b.Transformed(Pose.Turn(90f, 0f, 0f) * Pose.At(0f, 0f, 0.15f), ring => ring.Cylinder(Vector3.Zero, 0.095f, 0.012f, 14));
        return b.Build();
    }

    /// <summary>The lamp's glass: a dome 0.07 round from the base plate out to z 0.18.</summary>
    public static Mesh CageLampGlass()
    {
        var b = new MeshBuilder();
        b.Transformed(Pose.Turn(90f, 0f, 0f) * Pose.At(0f, 0f, 0.08f), dome =>
            dome.Lathe(Vector3.Zero, [new(0f, 0f), new(0.07f, 0f), new(0.07f, 0.05f), new(0.05f, 0.09f), new(0f, 0.1f)], 14));
        return b.Build();
    }

    /// <summary>A security camera's housing looking along +z from its pivot on the origin, the lens at its front.</summary>
    public static Mesh Camera()
    {
        var b = new MeshBuilder();
        b.Box(new Vector3(0f, -0.02f, 0.1f), new Vector3(0.13f, 0.11f, 0.3f));
        b.Box(new Vector3(0f, 0.045f, 0.13f), new Vector3(0.16f, 0.02f, 0.36f));
        b.Transformed(Pose.Turn(90f, 0f, 0f) * Pose.At(0f, -0.02f, 0.25f), lens => lens.Cylinder(Vector3.Zero, 0.04f, 0.03f, 12));
        b.Cylinder(new Vector3(0f, 0f, 0f), 0.025f, 0.1f, 8);
        return b.Build();
    }

    /// <summary>The camera's bracket: a wall plate on z = 0 and an arm out to the pivot at (0, 0.1, 0.3) under which the camera hangs.</summary>
    public static Mesh CameraBracket()
    {
        var b = new MeshBuilder();
        b.Box(new Vector3(0f, 0.1f, 0.015f), new Vector3(0.12f, 0.16f, 0.03f));
        b.Box(new Vector3(0f, 0.13f, 0.16f), new Vector3(0.04f, 0.04f, 0.28f));
        b.Box(new Vector3(0f, 0.12f, 0.3f), new Vector3(0.07f, 0.02f, 0.07f));
        return b.Build();
    }

    /// <summary>A monitor 0.5 wide and 0.42 high standing on the origin, its screen 0.4 x 0.3 recessed in the front (+z) at (0, 0.22, 0.2).</summary>
    public static Mesh Monitor()
    {
        var b = new MeshBuilder();
        b.Box(new Vector3(0f, 0.02f, -0.02f), new Vector3(0.3f, 0.04f, 0.26f));
        b.Box(new Vector3(0f, 0.22f, -0.05f), new Vector3(0.5f, 0.4f, 0.46f));
        b.Box(new Vector3(-0.225f, 0.22f, 0.2f), new Vector3(0.05f, 0.4f, 0.04f));
        b.Box(new Vector3(0.225f, 0.22f, 0.2f), new Vector3(0.05f, 0.4f, 0.04f));
        b.Box(new Vector3(0f, 0.395f, 0.2f), new Vector3(0.4f, 0.05f, 0.04f));
        b.Box(new Vector3(0f, 0.045f, 0.2f), new Vector3(0.4f, 0.05f, 0.04f));
        return b.Build();
    }

    /// <summary>The bridge's console, 1.6 wide on x, its front toward +z: a cabinet 0.9 high with a desk sloping up to 1.15 at the back.</summary>
    public static Mesh Console()
    {
        var b = new MeshBuilder();
        b.SideSlab([new(0.3f, 0f), new(0.3f, 0.85f), new(0.25f, 0.9f), new(-0.3f, 1.15f), new(-0.3f, 0f)], 0.8f);
        for (int i = 0; i < 6; i++)
        {
            float x = -0.6f + i * 0.24f;
            b.Transformed(Pose.Turn(-24f, 0f, 0f) * Pose.At(x, 0.97f, 0.05f), knob => knob.Cylinder(Vector3.Zero, 0.025f, 0.03f, 8));
        }
        return b.Build();
    }

    /// <summary>A control cabinet 0.5 wide, 0.7 high and 0.18 deep on the wall, its bottom 0.8 up; the lever's plate fits its face at (0, 1.15, 0.18).</summary>
    public static Mesh ControlPanel()
    {
        var b = new MeshBuilder();
        b.Box(new Vector3(0f, 1.15f, 0.09f), new Vector3(0.5f, 0.7f, 0.18f));
        b.Box(new Vector3(0f, 1.52f, 0.1f), new Vector3(0.54f, 0.04f, 0.22f));
        b.Transformed(Pose.Turn(90f, 0f, 0f) * Pose.At(-0.15f, 0.92f, 0.18f), lamp => lamp.Cylinder(Vector3.Zero, 0.025f, 0.02f, 10));
        b.Transformed(Pose.Turn(90f, 0f, 0f) * Pose.At(0.15f, 0.92f, 0.18f), lamp => lamp.Cylinder(Vector3.Zero, 0.025f, 0.02f, 10));
        b.Rod(new Vector3(0.2f, 0.8f, 0.09f), new Vector3(0.2f, 0f, 0.09f), 0.02f, 6);
        return b.Build();
    }
}
