using Vellmire.Engine;

namespace Vellmire.Game.Player;

/// <summary>A readable note: names the page shown when it is read.</summary>
public sealed class ORV_Note : Component
{
    public SceneObject? UI_Note;
}
