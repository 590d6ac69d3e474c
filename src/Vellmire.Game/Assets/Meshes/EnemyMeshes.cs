using System.Numerics;
using Vellmire.Game.Assets.Procedural;

namespace Vellmire.Game.Assets.Meshes;

/// <summary>
/// The maze's enemy in jointed parts: a gaunt, faceless figure 2.1 m tall, stooped, with long arms ending in claws.
/// Each part hangs from its joint at the origin (the body from the hips upward, the arms from the
/// shoulder, the legs from the hip downward) so an animation turns it about that joint.
/// </summary>
internal static class EnemyMeshes
{
    /// <summary>Hips to the top of the head, 1.11 m; the shoulders at 0.6 and 0.22 to each side.</summary>
    public static Engine.Rendering.Mesh Body()
    {
        var b = new MeshBuilder();
        b.Transformed(Pose.Scale(1f, 1.25f, 1f), Upper);
        return b.Build();
    }

    private static void Upper(MeshBuilder b)
    {
        b.Transformed(Pose.Scale(1f, 1f, 0.62f), torso =>
            torso.Lathe(Vector3.Zero, [new(0f, -0.06f), new(0.15f, -0.05f), new(0.16f, 0.05f), new(0.12f, 0.22f), new(0.17f, 0.42f), new(0.22f, 0.5f), new(0.1f, 0.56f), new(0f, 0.57f)], 14));
        for (int rib = 0; rib < 4; rib++)
        {
            float y = 0.25f + rib * 0.05f;
            b.Transformed(Pose.Scale(1f, 1f, 0.66f), ring => ring.Frustum(new Vector3(0f, y, 0f), 0.13f + rib * 0.012f, 0.135f + rib * 0.012f, 0.012f, 14));
        }
        b.Transformed(Pose.Turn(-22f, 0f, 0f) * Pose.At(0f, 0.55f, 0.02f), neck => neck.Limb(Vector3.Zero, new Vector3(0f, 0.17f, 0f), 0.045f, 8));
        Vector3 head = new(0f, 0.75f, 0.1f);
        b.Transformed(Pose.Scale(0.78f, 1.25f, 0.95f) * Pose.At(head), skull => skull.Sphere(Vector3.Zero, 0.11f, 14, 10));
        b.Transformed(Pose.Scale(1f, 0.55f, 1.1f) * Pose.At(head + new Vector3(0f, -0.09f, 0.02f)), jaw => jaw.Sphere(Vector3.Zero, 0.075f, 10, 6));
        foreach (float side in new[] { -1f, 1f })
        {
            b.Sphere(new Vector3(0.22f * side, 0.48f, 0f), 0.065f, 10, 8);
        }
    }

    /// <summary>Shoulder to claw tips, 0.98 m straight down; the same for either side.</summary>
    public static Engine.Rendering.Mesh Arm()
    {
        var b = new MeshBuilder();
        var elbow = new Vector3(0f, -0.42f, 0.02f);
        var wrist = new Vector3(0f, -0.8f, 0.05f);
        b.Limb(Vector3.Zero, elbow, 0.045f, 8);
        b.Limb(elbow, wrist, 0.035f, 8);
        b.Sphere(elbow, 0.045f, 8, 6);
        b.Transformed(Pose.At(wrist), hand =>
        {
            hand.Box(new Vector3(0f, -0.04f, 0f), new Vector3(0.045f, 0.08f, 0.07f));
            for (int f = 0; f < 4; f++)
            {
                float spread = (f - 1.5f) * 0.02f;
                var knuckle = new Vector3(0f, -0.08f, spread);
                var joint = knuckle + new Vector3(0f, -0.07f, spread * 0.5f + 0.01f);
                var tip = joint + new Vector3(0f, -0.06f, 0.03f);
                hand.Limb(knuckle, joint, 0.009f, 6);
                hand.Limb(joint, tip, 0.006f, 6);
            }
        });
        return b.Build();
    }

    /// <summary>Hip to the sole, 1.0 m, the foot reaching forward along +z.</summary>
    public static Engine.Rendering.Mesh Leg()
    {
        var b = new MeshBuilder();
        var knee = new Vector3(0f, -0.5f, 0.03f);
        var ankle = new Vector3(0f, -0.95f, 0f);
        b.Limb(Vector3.Zero, knee, 0.065f, 10);
        b.Limb(knee, ankle, 0.045f, 8);
        b.Sphere(knee, 0.055f, 8, 6);
        b.Box(new Vector3(0f, -0.975f, 0.07f), new Vector3(0.08f, 0.05f, 0.24f));
        return b.Build();
    }
}
