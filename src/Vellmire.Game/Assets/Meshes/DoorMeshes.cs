using System.Numerics;
using Vellmire.Engine.Rendering;
using Vellmire.Game.Assets.Procedural;

namespace Vellmire.Game.Assets.Meshes;

/// <summary>A panelled door and the frame and wall it fits.</summary>
internal static class DoorMeshes
{
    private const float DoorWidth = 0.9f;
    private const float DoorHeight = 2.0f;
    private const float DoorThickness = 0.04f;
    private const float OpeningHalfWidth = 0.46f;
    private const float OpeningHeight = 2.02f;
    private const float Jamb = 0.06f;
    private const float FrameDepth = 0.24f;
    private const float Casing = 0.1f;
    private const float CasingThickness = 0.01f;

    /// <summary>
    /// 0.9 x 2.0 x 0.04 with a lever handle on both faces. The hinge edge lies on the y axis: the panel spans
    /// x 0 to 0.9 and y 0 to 2.0, so turning it around y swings it open.
    /// </summary>
    public static Mesh Door()
    {
        var b = new MeshBuilder();
        b.Box(new Vector3(DoorWidth / 2f, DoorHeight / 2f, 0f), new Vector3(DoorWidth, DoorHeight, DoorThickness));
        foreach (float side in new[] { 1f, -1f })
        {
            b.Transformed(Pose.Scale(1f, 1f, side), face =>
            {
                RaisedPanels(face);
                Handle(face, new Vector3(DoorWidth - 0.09f, 1.0f, DoorThickness / 2f));
            });
        }
        return b.Build();
    }

    /// <summary>
    /// The frame around a 0.92 x 2.02 opening, bottom centre at the origin: 1.12 x 2.12 across its casings, 0.26 deep.
    /// A door placed at (-0.45, 0.01, 0) inside it closes the opening.
    /// </summary>
    public static Mesh DoorFrame()
    {
        var b = new MeshBuilder();
        float jambX = OpeningHalfWidth + Jamb / 2f;
        float jambHeight = OpeningHeight + Jamb;
        b.Box(new Vector3(-jambX, jambHeight / 2f, 0f), new Vector3(Jamb, jambHeight, FrameDepth));
        b.Box(new Vector3(jambX, jambHeight / 2f, 0f), new Vector3(Jamb, jambHeight, FrameDepth));
        b.Box(new Vector3(0f, OpeningHeight + Jamb / 2f, 0f), new Vector3(2f * OpeningHalfWidth, Jamb, FrameDepth));
        float casingX = OpeningHalfWidth + Casing / 2f;
        float casingHeight = OpeningHeight + Casing;
        foreach (float side in new[] { 1f, -1f })
        {
            float z = side * (FrameDepth / 2f + CasingThickness / 2f);
            b.Box(new Vector3(-casingX, casingHeight / 2f, z), new Vector3(Casing, casingHeight, CasingThickness));
            b.Box(new Vector3(casingX, casingHeight / 2f, z), new Vector3(Casing, casingHeight, CasingThickness));
            b.Box(new Vector3(0f, OpeningHeight + Casing / 2f, z), new Vector3(2f * OpeningHalfWidth, Casing, CasingThickness));
        }
        return b.Build();
    }

    /// <summary>
    /// A wall 4 wide, 3 high and 0.2 thick, bottom centre at the origin, with a doorway of 1.04 x 2.08 in its
    /// middle that "mesh/door-frame" fills exactly.
    /// </summary>
    public static Mesh WallWithDoorway()
    {
        const float halfWall = 2f;
        const float height = 3f;
        const float thickness = 0.2f;
        float halfDoorway = OpeningHalfWidth + Jamb;
        float doorwayHeight = OpeningHeight + Jamb;
        float sideWidth = halfWall - halfDoorway;
        var b = new MeshBuilder();
        b.Box(new Vector3(-(halfDoorway + sideWidth / 2f), height / 2f, 0f), new Vector3(sideWidth, height, thickness));
        b.Box(new Vector3(halfDoorway + sideWidth / 2f, height / 2f, 0f), new Vector3(sideWidth, height, thickness));
        b.Box(new Vector3(0f, (doorwayHeight + height) / 2f, 0f), new Vector3(2f * halfDoorway, height - doorwayHeight, thickness));
        return b.Build();
    }

    private static void RaisedPanels(MeshBuilder face)
    {
        const float proud = 0.006f;
        float z = DoorThickness / 2f + proud / 2f;
        float width = (DoorWidth - 0.36f) / 2f;
        foreach (float x in new[] { 0.12f + width / 2f, DoorWidth - 0.12f - width / 2f })
        {
            face.Box(new Vector3(x, 1.45f, z), new Vector3(width, 0.7f, proud));
            face.Box(new Vector3(x, 0.5f, z), new Vector3(width, 0.6f, proud));
        }
    }

    private static void Handle(MeshBuilder face, Vector3 surface)
    {
        face.Transformed(Pose.Turn(90f, 0f, 0f) * Pose.At(surface), rose =>
        {
            rose.Cylinder(Vector3.Zero, 0.028f, 0.01f, 12);
            rose.Cylinder(new Vector3(0f, 0.01f, 0f), 0.009f, 0.045f, 8);
        });
        face.Box(surface + new Vector3(-0.055f, 0f, 0.045f), new Vector3(0.13f, 0.02f, 0.02f));
    }
}
