/*
 * Builds two standing figures from overlapping simple solids; each public method fills a new
 * MeshBuilder and returns the mesh built from it. The private helpers only append to the builder
 * they are handed, so they must run before Build. Paired limbs are modelled once on the +x side
 * and reflected across x = 0. In the combined poses the scale or turn comes first and Pose.At
 * second, so a solid is shaped about its own origin before it is moved.
 */
using System.Numerics;
using Vellmire.Engine.Rendering;
using Vellmire.Game.Assets.Procedural;

namespace Vellmire.Game.Assets.Meshes;

/// <summary>Low-poly people, standing on the origin and facing +z.</summary>
internal static class FigureMeshes
{
    /// <summary>A standing adult 1.8 m tall, arms hanging, about 0.5 wide across the shoulders.</summary>
    public static Mesh Human()
    {
        var b = new MeshBuilder();
        HumanSide(b);
        // HumanSide models only the +x foot, leg and arm, so this second pass supplies the -x
        // ones; whatever is added there appears on both sides.
        b.Transformed(Pose.MirrorX, HumanSide);
        b.Box(new Vector3(0f, 0.95f, 0f), new Vector3(0.34f, 0.16f, 0.2f));
        b.Transformed(Pose.Scale(1.05f, 1f, 0.6f), torso =>
            torso.Lathe(Vector3.Zero, [new(0f, 0.9f), new(0.15f, 0.92f), new(0.16f, 1.05f), new(0.19f, 1.3f), new(0.2f, 1.42f), new(0.12f, 1.5f), new(0f, 1.52f)], 14));
        b.Cylinder(new Vector3(0f, 1.46f, 0f), 0.05f, 0.14f, 10);
        // Sphere radius 0.11 times y scale 1.1 gives 0.121, which puts the head's centre at 1.679
        // and its top at exactly 1.8. The next line repeats both numbers, so change them together.
        const float headHalfHeight = 0.11f * 1.1f;
        b.Transformed(Pose.Scale(0.85f, 1.1f, 1f) * Pose.At(0f, 1.8f - headHalfHeight, 0f), head => head.Sphere(Vector3.Zero, 0.11f, 14, 10));
        b.Box(new Vector3(0f, 1.67f, 0.105f), new Vector3(0.03f, 0.05f, 0.03f));
        return b.Build();
    }

    /// <summary>
    /// The witch: bowed forward under a hump, long hair hanging over her face, a ragged robe to the ground and
    /// long thin arms reaching forward with clawed fingers. About 1.65 m to the top of her bowed head.
    /// </summary>
    public static Mesh Witch()
    {
        var b = new MeshBuilder();
        b.Transformed(Pose.Scale(1f, 1f, 0.85f), robe =>
            robe.Lathe(Vector3.Zero, [new(0f, 0f), new(0.42f, 0f), new(0.4f, 0.06f), new(0.31f, 0.5f), new(0.22f, 0.9f), new(0.19f, 1.02f), new(0f, 1.05f)], 16));
        Tatters(b);
        // Tips +y toward +z about the waist, then lifts that pivot to 0.98, inside the robe, which
        // closes at 1.05.
        Matrix4x4 bow = Pose.Turn(40f, 0f, 0f) * Pose.At(0f, 0.98f, -0.05f);
        b.Transformed(bow, torso =>
        {
            torso.Capsule(new Vector3(0f, 0.3f, 0f), 0.16f, 0.35f, 12, 8);
            torso.Sphere(new Vector3(0f, 0.45f, -0.09f), 0.17f, 12, 8);
        });
        // Set in the figure's space rather than through the bow, so head and hair stay put if the
        // bend changes and must be moved to match.
        Vector3 head = new(0f, 1.5f, 0.45f);
        b.Transformed(Pose.Scale(0.85f, 1.2f, 0.95f) * Pose.At(head), skull => skull.Sphere(Vector3.Zero, 0.11f, 12, 8));
        b.Limb(head + new Vector3(0f, -0.08f, 0.04f), head + new Vector3(0f, -0.17f, 0.08f), 0.035f, 8);
        Hair(b, head);
        foreach (float side in new[] { 1f, -1f })
        {
            // The bow carries the shoulder from (0.2, 0.52, 0) to about (0.2, 1.38, 0.28). Its
            // turn leaves x alone, so a side of -1 reflects the arm onto the opposite shoulder.
            b.Transformed(Pose.Scale(side, 1f, 1f), arm => WitchArm(arm, Vector3.Transform(new Vector3(0.2f, 0.52f, 0f), bow)));
        }
        return b.Build();
    }

    private static void HumanSide(MeshBuilder b)
    {
        b.Box(new Vector3(0.1f, 0.04f, 0.03f), new Vector3(0.1f, 0.08f, 0.26f));
        // Starts on top of the foot at 0.08 and ends at 0.94, hidden in the hip box that spans
        // 0.87 to 1.03.
        b.Transformed(Pose.At(0.1f, 0f, 0f), leg =>
            leg.Lathe(Vector3.Zero, [new(0f, 0.08f), new(0.05f, 0.08f), new(0.06f, 0.5f), new(0.085f, 0.88f), new(0f, 0.94f)], 10));
        var shoulder = new Vector3(0.2f, 1.42f, 0f);
        var elbow = new Vector3(0.25f, 1.13f, -0.01f);
        var wrist = new Vector3(0.27f, 0.86f, 0.03f);
        b.Limb(shoulder, elbow, 0.048f);
        b.Limb(elbow, wrist, 0.04f);
        b.Transformed(Pose.Turn(0f, 0f, 5f) * Pose.At(wrist + new Vector3(0f, -0.07f, 0f)), hand =>
            hand.Box(Vector3.Zero, new Vector3(0.04f, 0.12f, 0.08f)));
    }

    private static void WitchArm(MeshBuilder b, Vector3 shoulder)
    {
        Vector3 elbow = shoulder + new Vector3(0.12f, -0.32f, 0.1f);
        Vector3 wrist = elbow + new Vector3(0.04f, -0.22f, 0.36f);
        b.Limb(shoulder, elbow, 0.04f, 8);
        b.Limb(elbow, wrist, 0.032f, 8);
        b.Transformed(Pose.At(wrist), hand =>
        {
            hand.Limb(Vector3.Zero, new Vector3(0f, -0.02f, 0.06f), 0.03f, 8);
            for (int f = 0; f < 4; f++)
            {
                // Centres four fingers on the hand at -0.033, -0.011, 0.011 and 0.033. Joint and
                // tip widen this to 1.6 and 1.9 times, so the claws fan out.
                float spread = (f - 1.5f) * 0.022f;
                Vector3 knuckle = new(spread, -0.025f, 0.08f);
                Vector3 joint = knuckle + new Vector3(spread * 0.6f, -0.03f, 0.08f);
                Vector3 tip = joint + new Vector3(spread * 0.3f, -0.07f, 0.03f);
                hand.Limb(knuckle, joint, 0.008f, 6);
                hand.Limb(joint, tip, 0.006f, 6);
            }
            // The thumb lies on -x, the side toward the body, and stays there when the arm is
            // reflected.
            hand.Limb(new Vector3(-0.03f, -0.02f, 0.04f), new Vector3(-0.06f, -0.08f, 0.09f), 0.008f, 6);
        });
    }

    /// <summary>Strands falling straight down from around the head, longest at the back, a curtain over the face.</summary>
    private static void Hair(MeshBuilder b, Vector3 head)
    {
        var noise = new TileableNoise(41);
        const int strands = 16;
        for (int i = 0; i < strands; i++)
        {
            float a = MathF.Tau * i / strands;
            (float sin, float cos) = MathF.SinCos(a);
            Vector3 root = head + new Vector3(cos * 0.1f, 0.08f, sin * 0.11f);
            // Sine is the z direction, so only strands on the face side are shortened, by up to
            // 0.25 at the very front.
            float front = MathF.Max(0f, sin);
            float bottom = 0.78f + 0.25f * front + 0.15f * noise.Hash(i, 0);
            // Widens x about 0 rather than about the head, which relies on head.X being 0.
            Vector3 end = new(root.X * 1.25f, bottom, root.Z + 0.06f * sin);
            b.Rod(root, end, 0.025f + 0.012f * noise.Hash(i, 1), 5);
        }
        b.Transformed(Pose.Scale(1f, 1.25f, 1f) * Pose.At(head + new Vector3(0f, 0.025f, -0.015f)), crown => crown.Sphere(Vector3.Zero, 0.12f, 12, 8));
    }

    /// <summary>Torn strips hanging from the hem of the robe.</summary>
    private static void Tatters(MeshBuilder b)
    {
        var noise = new TileableNoise(23);
        const int strips = 14;
        for (int i = 0; i < strips; i++)
        {
            float a = MathF.Tau * (i + 0.5f) / strips;
            float length = 0.2f + 0.25f * noise.Hash(i, 2);
            (float sin, float cos) = MathF.SinCos(a);
            // The 0.85 repeats the robe's z scale, keeping the strips on its oval; they end at
            // radius 0.44, just outside the robe's 0.42.
            var top = new Vector3(0.36f * cos, length + 0.02f, 0.36f * 0.85f * sin);
            var hem = new Vector3(0.44f * cos, 0.04f + 0.03f * noise.Hash(i, 3), 0.44f * 0.85f * sin);
            b.Rod(top, hem, 0.035f, 4);
        }
    }
}
