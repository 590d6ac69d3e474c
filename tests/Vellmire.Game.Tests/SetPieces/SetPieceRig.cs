using Vellmire.Engine;
using Vellmire.Engine.Animation;
using Vellmire.Engine.Audio;
using Vellmire.Engine.Diagnostics;

namespace Vellmire.Game.Tests.SetPieces;

/// <summary>
/// A world that listens to its mix, for set pieces whose sounds must be told apart: <see cref="Tone"/> makes
/// clips of one steady level, so the level heard (<see cref="Heard"/>) says which clips sound now.
/// </summary>
public sealed class SetPieceRig
{
    public const float Frame = 1f / 60f;

    public SetPieceRig(int seed = 0)
    {
        World = new World(new WorldOptions { Log = new Log(LogSink), InputSource = new ScriptedInput(), RandomSeed = seed });
        World.GetSystem<AudioSystem>().Output = Ear;
    }

    public World World { get; }

    public MemoryLogSink LogSink { get; } = new();

    public LastSampleSink Ear { get; } = new();

    public IEnumerable<string> Errors => LogSink.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Line);

    /// <summary>Game time since the rig began.</summary>
    public double Now => World.Time.GameTime;

    /// <summary>A clip holding <paramref name="level"/> for <paramref name="seconds"/>.</summary>
    public static AudioClip Tone(float level, float seconds = 0.5f)
    {
        var samples = new float[(int)(seconds * AudioSystem.SampleRate)];
        Array.Fill(samples, level);
        return new AudioClip(samples, 1, AudioSystem.SampleRate);
    }

    /// <summary>A controller whose every parameter, when raised, moves it from "Idle" into the state of that name.</summary>
    public static AnimatorController Controller(params (string Parameter, AnimatorParameterType Type)[] parameters)
    {
        var controller = new AnimatorController().AddState("Idle");
        foreach ((string name, AnimatorParameterType type) in parameters)
        {
            controller.AddParameter(name, type).AddState(name).AddTransition(new AnimatorTransition("Idle", name)
            {
                Conditions = [new AnimatorCondition(name, AnimatorConditionMode.If)],
            });
        }
        return controller;
    }

    public SceneObject Object(string name)
    {
        SceneObject o = World.CreateObject(name);
        AudioSource source = o.AddComponent<AudioSource>();
        source.playOnAwake = false;
        return o;
    }

    public void Step() => World.Step(Frame);

    public void Run(double seconds)
    {
        double end = Now + seconds;
        while (Now < end - 1e-9)
        {
            Step();
        }
    }

    public void RunTo(double time) => Run(time - Now);

    /// <summary>The level of the last frame's sound, from its last sample.</summary>
    public float Heard() => Ear.Left;

    /// <summary>Steps to <paramref name="until"/>, noting the level heard after every frame.</summary>
    public List<(double Time, float Level)> Listen(double until)
    {
        var heard = new List<(double, float)>();
        while (Now < until - 1e-9)
        {
            Step();
            heard.Add((Now, Heard()));
        }
        return heard;
    }
}
