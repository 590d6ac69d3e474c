using Vellmire.Engine;

namespace Vellmire.Engine.Tests.Animation;

/// <summary>Receives animation events and signals by name and records each call.</summary>
public sealed class CallRecorder : Component
{
    public List<string> Calls = new();

    public void Step() => Calls.Add("Step");

    public void Hit(float amount) => Calls.Add($"Hit {amount}");

    public void Play() => Calls.Add("Play");

    public void Stop() => Calls.Add("Stop");
}
