namespace Vellmire.Engine.Animation;

/// <summary>A call by name to the animated object's components when the clip's time reaches <paramref name="Time"/>.</summary>
public readonly record struct ClipEvent(float Time, string Method, object? Argument);
