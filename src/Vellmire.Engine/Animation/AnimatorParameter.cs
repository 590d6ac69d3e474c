namespace Vellmire.Engine.Animation;

/// <summary>A named animator input with its starting value (bools and triggers: 0 or 1).</summary>
public sealed record AnimatorParameter(string Name, AnimatorParameterType Type, float DefaultValue = 0f);
