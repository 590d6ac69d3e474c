using Vellmire.Engine.Physics;

namespace Vellmire.Engine.Tests.Physics;

/// <summary>Writes every trigger and controller hook it receives to a shared journal as "owner:Hook:other".</summary>
public sealed class TriggerLog : Component
{
    public List<string> Journal = new();

    protected override void OnTriggerEnter(Collider other) => Journal.Add($"{Name}:Enter:{other.Name}");

    protected override void OnTriggerStay(Collider other) => Journal.Add($"{Name}:Stay:{other.Name}");

    protected override void OnTriggerExit(Collider other) => Journal.Add($"{Name}:Exit:{other.Name}");

    protected override void OnControllerColliderHit(ControllerHit hit) => Journal.Add($"{Name}:Hit:{hit.Collider.Name}");
}
