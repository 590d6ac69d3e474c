namespace Vellmire.Engine.Tests.Scenes;

/// <summary>One world's record of the lifecycle calls its <see cref="Recorder"/>s receive.</summary>
public sealed class SceneJournal : WorldSystem
{
    public List<string> Lines { get; } = new();
}
