/*
 * Gives the animation tests a fresh world, which Run steps in fixed frames and whose log lines
 * Count searches by text.
 */
using Vellmire.Engine;
using Vellmire.Engine.Diagnostics;

namespace Vellmire.Engine.Tests.Animation;

/// <summary>A world with a log kept in memory, stepped in whole frames.</summary>
public sealed class AnimationFixture
{
    public AnimationFixture()
    {
        // Property initialisers run before this body, so LogLines exists when the log takes it.
        World = new World(new WorldOptions { Log = new Log(LogLines) });
    }

    public World World { get; }

    public MemoryLogSink LogLines { get; } = new();

    public SceneObject Create(string name, SceneObject? parent = null) => World.CreateObject(name, parent?.Transform);

    public void Run(int frames, float frameSeconds = 0.1f)
    {
        for (int i = 0; i < frames; i++)
        {
            World.Step(frameSeconds);
        }
    }

    public int Count(string text) => LogLines.Lines.Count(l => l.Line.Contains(text, StringComparison.Ordinal));
}
