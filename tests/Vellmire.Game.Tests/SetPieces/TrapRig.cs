using System.Numerics;
using Vellmire.Engine;
using Vellmire.Engine.Audio;
using Vellmire.Engine.Diagnostics;
using Vellmire.Engine.Physics;

namespace Vellmire.Game.Tests.SetPieces;

/// <summary>
/// A world that listens to its mix, with a body tagged "Player" (a character capsule) that a test moves into
/// and out of trigger volumes; a move takes effect at the next physics step.
/// </summary>
public sealed class TrapRig
{
    public const float Frame = 1f / 60f;
    public static readonly Vector3 Outside = new(0f, 1f, -30f);

    public TrapRig()
    {
        World = new World(new WorldOptions { Log = new Log(LogSink), InputSource = new ScriptedInput() });
        World.GetSystem<AudioSystem>().Output = Ear;
        Player = World.CreateObject("Player");
        Player.Tag = "Player";
        Player.Transform.Position = Outside;
        Player.AddComponent<CharacterController>();
    }

    public World World { get; }

    public MemoryLogSink LogSink { get; } = new();

    public LastSampleSink Ear { get; } = new();

    public SceneObject Player { get; }

    public IEnumerable<string> Errors => LogSink.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Line);

    public double Now => World.Time.GameTime;

    /// <summary>An object at <paramref name="at"/> with a silent audio source and, if <paramref name="volume"/> is given, a trigger box of that size.</summary>
    public SceneObject Object(string name, Vector3 at, Vector3? volume = null)
    {
        SceneObject o = World.CreateObject(name);
        o.Transform.Position = at;
        o.AddComponent<AudioSource>().playOnAwake = false;
        if (volume is Vector3 size)
        {
            BoxCollider box = o.AddComponent<BoxCollider>();
            box.size = size;
            box.isTrigger = true;
        }
        return o;
    }

    public void MovePlayer(Vector3 to) => Player.Transform.Position = to;

    public void Step() => World.Step(Frame);

    public void Run(double seconds)
    {
        double end = Now + seconds;
        while (Now < end - 1e-9)
        {
            Step();
        }
    }

    /// <summary>Steps to <paramref name="until"/> and returns the times at which a sound louder than <paramref name="level"/> began, with its level.</summary>
    public List<(double Time, float Level)> Onsets(double until, float level = 0.05f)
    {
        var onsets = new List<(double, float)>();
        bool sounding = false;
        while (Now < until - 1e-9)
        {
            Step();
            bool now = Ear.Left > level;
            if (now && !sounding)
            {
                onsets.Add((Now, Ear.Left));
            }
            sounding = now;
        }
        return onsets;
    }
}
