using System.Numerics;
using Vellmire.Engine;
using Vellmire.Game.Flow;
using Vellmire.Game.Interaction;
using Vellmire.Game.Player;

namespace Vellmire.Game.Tests.Player;

/// <summary>
/// The test room (scene 20) from the repository's content, with a scripted player that turns to face a
/// point and walks or runs there as a person would, through the look and movement axes.
/// </summary>
public sealed class TestRoom
{
    public const int Scene = 20;

    private const float Frame = 1f / 60f;

    public TestRoom(GM.Platform platform = GM.Platform.PC)
    {
        Content = new ContentWorld(Scene, platform: platform);
    }

    public ContentWorld Content { get; }

    public World World => Content.World;

    public ScriptedInput Keys => Content.Keys;

    public SceneObject? PlayerObject => World.Find("Player");

    public FirstPersonController Controller => Content.Get<FirstPersonController>("Player");

    public ORV_PlayerHealth Health => Content.Get<ORV_PlayerHealth>("Player");

    public Vector3 Position => Content.Object("Player").Transform.Position;

    public void Run(double seconds) => Content.Run(seconds);

    /// <summary>Turns the body toward <paramref name="target"/> with one frame of the horizontal look axis.</summary>
    public void Face(Vector3 target)
    {
        Transform body = Content.Object("Player").Transform;
        Vector3 forward = body.Forward;
        float have = MathF.Atan2(forward.X, forward.Z);
        float want = MathF.Atan2(target.X - body.Position.X, target.Z - body.Position.Z);
        float turn = EulerAngles.Wrap((want - have) * 180f / MathF.PI + 180f) - 180f;
        Keys.SetAxis("Mouse X", turn / (Controller.m_MouseLook.XSensitivity * GM.Sensibilidad));
        World.Step(Frame);
        Keys.SetAxis("Mouse X", 0f);
    }

    /// <summary>Walks (or runs) toward <paramref name="target"/> on the floor plan until within <paramref name="within"/>; true on arrival.</summary>
    public bool WalkTo(Vector3 target, float within = 0.3f, double maxSeconds = 20, bool run = false)
    {
        if (run)
        {
            Keys.Hold(KeyCode.LeftShift);
        }
        Keys.SetAxis("Vertical", 1f);
        bool arrived = false;
        for (double t = 0; t < maxSeconds && !arrived && PlayerObject != null; t += Frame)
        {
            Face(target);
            Vector3 here = Position;
            arrived = new Vector2(target.X - here.X, target.Z - here.Z).Length() <= within;
        }
        Keys.SetAxis("Vertical", 0f);
        Keys.Release(KeyCode.LeftShift);
        World.Step(Frame);
        return arrived;
    }

    /// <summary>Looks straight ahead, level.</summary>
    public void LookLevel()
    {
        Transform camera = Content.Object("Player/FallEffect/MainCamera").Transform;
        float pitch = EulerAngles.Wrap(EulerAngles.FromQuaternion(camera.LocalRotation).X + 180f) - 180f;
        Keys.SetAxis("Mouse Y", pitch / (Controller.m_MouseLook.YSensitivity * GM.Sensibilidad));
        World.Step(Frame);
        Keys.SetAxis("Mouse Y", 0f);
    }
}
