using System.Numerics;
using Vellmire.Engine.Rendering;
using Vellmire.Game.Assets.Procedural;

namespace Vellmire.Game.Assets.Meshes;

/// <summary>
/// The witch of the woods in jointed parts: a ragged robe hanging from the waist to the ground, the body
/// bowed forward under a hump with hair over the face, and long arms ending in claws. Each part hangs
/// from its joint at the origin (the robe and body from the waist, 1 m above the ground; the arms from the
/// shoulders) so an animation turns it about that joint. About 1.65 m to the top of her bowed head.
/// </summary>
internal static class WitchMeshes
{
    public const float WaistHeight = 1f;

    /// <summary>Where the right shoulder sits on the body, from the waist; the left one mirrors it.</summary>
    public static readonly Vector3 Shoulder = new(0.2f, 0.4f, 0.28f);

    private static readonly Matrix4x4 Bow = Pose.Turn(40f, 0f, 0f) * Pose.At(0f, -0.02f, -0.05f);

    /// <summary>Waist down to the hem on the ground: a bell of cloth and torn strips, 1 m.</summary>
    public static Mesh Robe()
    {
        var b = new MeshBuilder();
        b.Transformed(Pose.Scale(1f, 1f, 0.85f) * Pose.At(0f, -WaistHeight, 0f), robe =>
            robe.Lathe(Vector3.Zero, [new(0f, 0f), new(0.42f, 0f), new(0.4f, 0.06f), new(0.31f, 0.5f), new(0.22f, 0.9f), new(0.19f, 1.02f), new(0f, 1.05f)], 16));
        var noise = new TileableNoise(23);
        const int strips = 14;
        for (int i = 0; i < strips; i++)
        {
            float a = MathF.Tau * (i + 0.5f) / strips;
            float length = 0.2f + 0.25f * noise.Hash(i, 2);
            (float sin, float cos) = MathF.SinCos(a);
            var top = new Vector3(0.36f * cos, length + 0.02f - WaistHeight, 0.36f * 0.85f * sin);
            var hem = new Vector3(0.44f * cos, 0.04f + 0.03f * noise.Hash(i, 3) - WaistHeight, 0.44f * 0.85f * sin);
            b.Rod(top, hem, 0.035f, 4);
        }
        return b.Build();
    }

    /// <summary>From the waist up: the bowed back and hump, the skull hung with hair to 0.22 below the waist; 0.65 m above it.</summary>
    public static Mesh Body()
    {
        var b = new MeshBuilder();
        b.Transformed(Bow, torso =>
        {
            torso.Capsule(new Vector3(0f, 0.3f, 0f), 0.16f, 0.35f, 12, 8);
            torso.Sphere(new Vector3(0f, 0.45f, -0.09f), 0.17f, 12, 8);
        });
        Vector3 head = new(0f, 0.5f, 0.45f);
        b.Transformed(Pose.Scale(0.85f, 1.2f, 0.95f) * Pose.At(head), skull => skull.Sphere(Vector3.Zero, 0.11f, 12, 8));
        b.Limb(head + new Vector3(0f, -0.08f, 0.04f), head + new Vector3(0f, -0.17f, 0.08f), 0.035f, 8);
        var noise = new TileableNoise(41);
        const int strands = 16;
        for (int i = 0; i < strands; i++)
        {
            float a = MathF.Tau * i / strands;
            (float sin, float cos) = MathF.SinCos(a);
            Vector3 root = head + new Vector3(cos * 0.1f, 0.08f, sin * 0.11f);
            float front = MathF.Max(0f, sin);
            float bottom = -0.22f + 0.25f * front + 0.15f * noise.Hash(i, 0);
            Vector3 end = new(root.X * 1.25f, bottom, root.Z + 0.06f * sin);
            b.Rod(root, end, 0.025f + 0.012f * noise.Hash(i, 1), 5);
        }
        b.Transformed(Pose.Scale(1f, 1.25f, 1f) * Pose.At(head + new Vector3(0f, 0.025f, -0.015f)), crown => crown.Sphere(Vector3.Zero, 0.12f, 12, 8));
        return b.Build();
    }

    /// <summary>Shoulder to claw tips, reaching down and forward, 0.83 m; <paramref name="side"/> 1 the right arm, -1 the left.</summary>
    public static Mesh Arm(float side)
    {
        var b = new MeshBuilder();
        b.Transformed(Pose.Scale(side, 1f, 1f), arm =>
        {
            var elbow = new Vector3(0.1f, -0.34f, 0.06f);
            Vector3 wrist = elbow + new Vector3(0.03f, -0.3f, 0.16f);
            arm.Limb(Vector3.Zero, elbow, 0.04f, 8);
            arm.Limb(elbow, wrist, 0.032f, 8);
            arm.Transformed(Pose.At(wrist), hand =>
            {
                hand.Limb(Vector3.Zero, new Vector3(0f, -0.05f, 0.03f), 0.03f, 8);
                for (int f = 0; f < 4; f++)
                {
                    float spread = (f - 1.5f) * 0.022f;
                    Vector3 knuckle = new(spread, -0.06f, 0.04f);
                    Vector3 joint = knuckle + new Vector3(spread * 0.6f, -0.06f, 0.04f);
                    Vector3 tip = joint + new Vector3(spread * 0.3f, -0.06f, 0.05f);
                    hand.Limb(knuckle, joint, 0.008f, 6);
                    hand.Limb(joint, tip, 0.006f, 6);
                }
                hand.Limb(new Vector3(-0.03f, -0.03f, 0.02f), new Vector3(-0.06f, -0.08f, 0.07f), 0.008f, 6);
            });
        });
        return b.Build();
    }
}
