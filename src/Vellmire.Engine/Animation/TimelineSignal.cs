namespace Vellmire.Engine.Animation;

/// <summary>A call by name to the components of a target object when the timeline reaches <see cref="Time"/>.</summary>
internal sealed record TimelineSignal(string Target, double Time, string Method, object? Argument, string DataPath);
