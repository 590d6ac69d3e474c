using System.Numerics;
using Vellmire.Engine.Rendering;
using Vellmire.Game.Assets.Procedural;

namespace Vellmire.Game.Assets.Meshes;

/// <summary>
/// The player's forearms as the view sees them, in the frame of the wrist: the hand's fingers point along
/// +z, the back of the hand is +y, and the sleeve runs back from the wrist, down and out, to the elbow
/// off the bottom of the view. Right-hand parts; the left ones are their mirror images.
/// </summary>
public static class ArmMeshes
{
    private const float FingerRadius = 0.0085f;

    /// <summary>A jacket sleeve from its cuff at the wrist to beyond the elbow, with a turned-back cuff.</summary>
    public static Mesh SleeveRight() => Sleeve(new MeshBuilder()).Build();

    public static Mesh SleeveLeft() => new MeshBuilder().Transformed(Pose.MirrorX, b => Sleeve(b)).Build();

    /// <summary>An open hand, palm down, the fingers a little bent and the thumb inward.</summary>
    public static Mesh HandRight() => Hand(new MeshBuilder()).Build();

    public static Mesh HandLeft() => new MeshBuilder().Transformed(Pose.MirrorX, b => Hand(b)).Build();

    /// <summary>
    /// A right hand closed round the flashlight's handle (radius 1.8 cm along z, from z -0.1 to 0): palm on
    /// its right side, fingers curled under it, the thumb along its top.
    /// </summary>
    public static Mesh Grip()
    {
        var b = new MeshBuilder();
        b.Transformed(Pose.Scale(0.013f, 0.03f, 0.046f) * Pose.At(0.031f, -0.004f, -0.062f), palm => palm.Sphere(Vector3.Zero, 1f, 12, 8));
        for (int finger = 0; finger < 4; finger++)
        {
            float z = -0.036f - finger * 0.018f;
            float r = 0.028f - finger * 0.0012f;
            Vector3 knuckle = new(0.034f, -0.014f, z);
            Vector3 middle = Around(r, -70f, z);
            Vector3 tip = Around(r, -150f, z);
            Vector3 end = Around(r, -185f, z + 0.004f);
            float radius = FingerRadius - finger * 0.0006f;
            b.Limb(knuckle, middle, radius, 8);
            b.Limb(middle, tip, radius, 8);
            b.Limb(tip, end, radius * 0.92f, 8);
        }
        b.Limb(new Vector3(0.03f, 0.018f, -0.082f), new Vector3(0.014f, 0.029f, -0.055f), 0.011f, 8);
        b.Limb(new Vector3(0.014f, 0.029f, -0.055f), new Vector3(0.001f, 0.027f, -0.033f), 0.0095f, 8);
        b.Limb(new Vector3(0.032f, -0.004f, -0.098f), new Vector3(0.036f, -0.008f, -0.14f), 0.026f, 12);
        return b.Build();
    }

    /// <summary>The direction from the right wrist back to its elbow: down, out and toward the player.</summary>
    public static Vector3 ToElbow => Vector3.Normalize(new Vector3(0.3f, -0.34f, -1f));

    private static MeshBuilder Sleeve(MeshBuilder b) =>
        b.Transformed(Along(ToElbow), s => s.Lathe(Vector3.Zero,
        [
            new(0f, 0.004f), new(0.041f, 0.004f), new(0.05f, 0.008f), new(0.051f, 0.04f), new(0.047f, 0.052f),
            new(0.049f, 0.12f), new(0.053f, 0.22f), new(0.058f, 0.34f), new(0.062f, 0.46f), new(0f, 0.46f),
        ], 18));

    private static MeshBuilder Hand(MeshBuilder b)
    {
        b.Limb(new Vector3(0f, -0.001f, 0.012f), ToElbow * 0.03f, 0.025f, 12);
        b.Transformed(Pose.Scale(0.041f, 0.0135f, 0.048f) * Pose.At(0f, -0.002f, 0.046f), palm => palm.Sphere(Vector3.Zero, 1f, 14, 8));
        float[] across = [-0.027f, -0.009f, 0.009f, 0.026f];
        float[] length = [0.047f, 0.052f, 0.049f, 0.039f];
        for (int finger = 0; finger < 4; finger++)
        {
            float x = across[finger];
            float l = length[finger];
            float radius = finger == 3 ? FingerRadius * 0.85f : FingerRadius;
            Vector3 knuckle = new(x, 0f, 0.086f);
            Vector3 joint = knuckle + new Vector3(x * 0.08f, -0.006f, l * 0.55f);
            Vector3 tip = joint + new Vector3(x * 0.05f, -0.014f, l * 0.42f);
            b.Limb(knuckle, joint, radius, 8);
            b.Limb(joint, tip, radius * 0.92f, 8);
        }
        b.Limb(new Vector3(-0.032f, -0.006f, 0.028f), new Vector3(-0.05f, -0.013f, 0.058f), 0.0115f, 8);
        b.Limb(new Vector3(-0.05f, -0.013f, 0.058f), new Vector3(-0.054f, -0.02f, 0.085f), 0.0098f, 8);
        return b;
    }

    /// <summary>A point on a circle of <paramref name="radius"/> round the handle's axis, at an angle from +x (negative goes under).</summary>
    private static Vector3 Around(float radius, float degrees, float z)
    {
        (float sin, float cos) = MathF.SinCos(degrees * MathF.PI / 180f);
        return new Vector3(radius * cos, radius * sin, z);
    }

    /// <summary>A turn that carries +y onto <paramref name="direction"/>.</summary>
    private static Matrix4x4 Along(Vector3 direction)
    {
        Vector3 axis = Vector3.Cross(Vector3.UnitY, direction);
        float angle = MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.UnitY, direction), -1f, 1f));
        return Matrix4x4.CreateFromAxisAngle(Vector3.Normalize(axis), angle);
    }
}
