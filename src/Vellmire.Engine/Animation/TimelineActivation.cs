namespace Vellmire.Engine.Animation;

/// <summary>A target object active from <see cref="Start"/> until just before <see cref="End"/>.</summary>
internal sealed record TimelineActivation(string Target, double Start, double End, string DataPath);
