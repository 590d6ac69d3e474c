using System.Numerics;
using Vellmire.Engine;
using Vellmire.Engine.Rendering;
using Vellmire.Game.Flow;
using Vellmire.Game.Player;

namespace Vellmire.Game.Tests.Chapter1;

/// <summary>
/// A scripted player: it turns the view and walks by the look and move controls alone, closing the loop
/// on what the camera shows, the way a person steers. Every wait is bounded; a bot that gets stuck fails
/// with where it stood.
/// </summary>
public sealed class TunnelBot
{
    private const float SettledDegrees = 0.7f;
    private const float MostDegreesPerFrame = 12f;

    private readonly ContentWorld run;

    public TunnelBot(ContentWorld run, IHands hands)
    {
        this.run = run;
        Hands = hands;
    }

    public IHands Hands { get; }

    public SceneObject Player => run.World.Find("Player") ?? throw new InvalidOperationException($"no player in scene '{run.ActiveScene}'");

    public Vector3 Position => Player.Transform.Position;

    public Camera View => GM.gm?.cameraPlayer ?? throw new InvalidOperationException("no player camera");

    public void Wait(double seconds)
    {
        double end = run.World.Time.RealTimeSinceStartup + seconds;
        while (run.World.Time.RealTimeSinceStartup < end - 1e-9 || Hands.Busy)
        {
            Hands.Rest();
            run.Step();
        }
    }

    /// <summary>Turns the view until it points at <paramref name="point"/>.</summary>
    public void LookAt(Vector3 point, double timeout = 6)
    {
        double end = run.World.Time.RealTimeSinceStartup + timeout;
        while (true)
        {
            (float yaw, float pitch) = Error(point);
            if (MathF.Abs(yaw) < SettledDegrees && MathF.Abs(pitch) < SettledDegrees)
            {
                break;
            }
            Assert.True(run.World.Time.RealTimeSinceStartup < end, $"could not look at {point} from {Position} (off by {yaw:0.0}, {pitch:0.0} degrees)");
            Turn(yaw, pitch);
            run.Step();
        }
        Hands.Rest();
        run.Step();
    }

    /// <summary>
    /// Walks to within <paramref name="within"/> of <paramref name="point"/> on the ground, steering on the way,
    /// or until <paramref name="until"/> holds.
    /// </summary>
    public void WalkTo(Vector3 point, float within = 0.5f, double timeout = 60, Func<bool>? until = null)
    {
        double end = run.World.Time.RealTimeSinceStartup + timeout;
        double checkAt = run.World.Time.RealTimeSinceStartup + 3;
        Vector3 lastCheck = Position;
        while (true)
        {
            Vector3 to = point - Position;
            to.Y = 0f;
            if (to.Length() < within || until?.Invoke() == true)
            {
                break;
            }
            double now = run.World.Time.RealTimeSinceStartup;
            Assert.True(now < end, $"did not reach {point}: stopped at {Position}");
            if (now >= checkAt)
            {
                Assert.True(Vector3.Distance(lastCheck, Position) > 0.3f, $"stuck at {Position} on the way to {point}");
                lastCheck = Position;
                checkAt = now + 3;
            }
            Vector3 eye = View.Transform.Position;
            (float yaw, float pitch) = Error(new Vector3(point.X, eye.Y - 0.1f * to.Length(), point.Z));
            if (Hands.LookWhileWalking)
            {
                Turn(yaw, pitch);
                Hands.Walk(MathF.Abs(yaw) < 40f ? 1f : 0f);
            }
            else if (MathF.Abs(yaw) > 6f)
            {
                Turn(yaw, 0f);
            }
            else
            {
                Hands.Walk(1f);
            }
            run.Step();
        }
        Hands.Rest();
        run.Step();
    }

    /// <summary>Walks through the points in order.</summary>
    public void Follow(params Vector3[] points)
    {
        foreach (Vector3 point in points)
        {
            WalkTo(point);
        }
    }

    public void Press(int key)
    {
        Hands.Press(key);
        do
        {
            run.Step();
        }
        while (Hands.Busy);
        Hands.Rest();
        run.Step();
    }

    /// <summary>Looks at <paramref name="point"/> and clicks.</summary>
    public void ClickAt(Vector3 point)
    {
        LookAt(point);
        Press(KeyCode.Mouse0);
    }

    private void Turn(float yawDegrees, float pitchDegrees)
    {
        FirstPersonController controller = Player.GetComponent<FirstPersonController>()!;
        float perUnitX = controller.m_MouseLook.XSensitivity * GM.Sensibilidad;
        float perUnitY = controller.m_MouseLook.YSensitivity * GM.Sensibilidad;
        float x = Math.Clamp(yawDegrees * 0.6f, -MostDegreesPerFrame, MostDegreesPerFrame) / perUnitX;
        float y = Math.Clamp(-pitchDegrees * 0.6f, -MostDegreesPerFrame, MostDegreesPerFrame) / perUnitY;
        Hands.Look(x, y);
    }

    /// <summary>How far the view must turn to point at <paramref name="point"/>: yaw right-positive, pitch down-positive, in degrees.</summary>
    private (float Yaw, float Pitch) Error(Vector3 point)
    {
        Transform eye = View.Transform;
        Vector3 looking = eye.Forward;
        Vector3 wanted = Vector3.Normalize(point - eye.Position);
        float yaw = Degrees(MathF.Atan2(wanted.X, wanted.Z) - MathF.Atan2(looking.X, looking.Z));
        yaw = (yaw % 360f + 540f) % 360f - 180f;
        float pitch = Degrees(MathF.Asin(Math.Clamp(looking.Y, -1f, 1f)) - MathF.Asin(Math.Clamp(wanted.Y, -1f, 1f)));
        return (yaw, pitch);
    }

    private static float Degrees(float radians) => radians * 180f / MathF.PI;
}
