using Vellmire.Engine;

namespace Vellmire.Game.Interaction;

/// <summary>Marks an object whose light the raycaster must not switch on while it is aimed at.</summary>
public sealed class ORV_WithNoEmission : Component
{
}
