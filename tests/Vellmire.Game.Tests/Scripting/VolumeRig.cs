using System.Numerics;
using Vellmire.Engine;
using Vellmire.Engine.Diagnostics;
using Vellmire.Engine.Physics;
using Vellmire.Game.Tests.Flow;

namespace Vellmire.Game.Tests.Scripting;

/// <summary>
/// A world with a body tagged "Player" (a character capsule, recording "Shake") that a test walks into and out
/// of trigger volumes by moving it; each move takes effect at the next physics step.
/// </summary>
public sealed class VolumeRig
{
    public static readonly Vector3 Outside = new(0f, 1f, -20f);

    public VolumeRig()
    {
        World = new World(new WorldOptions { Log = new Log(LogSink), InputSource = Keys });
        Player = World.CreateObject("Player");
        Player.Tag = "Player";
        Player.Transform.Position = Outside;
        Player.AddComponent<CharacterController>();
        Shakes = Player.AddComponent<ShakeProbe>();
    }

    public World World { get; }

    public MemoryLogSink LogSink { get; } = new();

    public ScriptedInput Keys { get; } = new();

    public SceneObject Player { get; }

    public ShakeProbe Shakes { get; }

    /// <summary>A trigger box of 2 x 2 x 2 at <paramref name="at"/> carrying <typeparamref name="T"/>.</summary>
    public T Volume<T>(Vector3 at, string name = "Volume") where T : Component, new()
    {
        SceneObject volume = World.CreateObject(name);
        volume.Transform.Position = at;
        volume.AddComponent<BoxCollider>().size = new Vector3(2f);
        volume.GetComponent<BoxCollider>()!.isTrigger = true;
        return volume.AddComponent<T>();
    }

    /// <summary>Moves the player into a volume at <paramref name="at"/> and runs the frames of one physics step.</summary>
    public void Enter(Vector3 at)
    {
        Player.Transform.Position = at;
        Run(0.05);
    }

    public void Leave()
    {
        Player.Transform.Position = Outside;
        Run(0.05);
    }

    public void Frame() => World.Step(1f / 60f);

    public void Run(double seconds)
    {
        double end = World.Time.GameTime + seconds;
        while (World.Time.GameTime < end - 1e-9)
        {
            Frame();
        }
    }
}
