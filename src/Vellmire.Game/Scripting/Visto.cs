using Vellmire.Engine;

namespace Vellmire.Game.Scripting;

/// <summary>Tells whether the renderer on its object is seen by any camera right now.</summary>
public sealed class Visto : Component
{
    public bool visto;

    protected override void OnBecameVisible() => visto = true;

    protected override void OnBecameInvisible() => visto = false;
}
