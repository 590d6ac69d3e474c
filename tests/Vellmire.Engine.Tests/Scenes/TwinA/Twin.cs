namespace Vellmire.Engine.Tests.Scenes.TwinA;

/// <summary>Shares its short name with <see cref="TwinB.Twin"/>, so scene data cannot name either.</summary>
public sealed class Twin : Component
{
}
