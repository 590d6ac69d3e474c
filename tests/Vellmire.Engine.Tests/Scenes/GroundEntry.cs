namespace Vellmire.Engine.Tests.Scenes;

/// <summary>A plain (non-component) class that scene data fills field by field, inside a list.</summary>
public sealed class GroundEntry
{
    public string tag = "";

    public float volume = 1f;

    public List<TestSound> clips = new();
}
