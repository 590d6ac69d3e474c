using Vellmire.Engine;

namespace Vellmire.Game.Interaction;

/// <summary>A key pickup: the door it opens (its dynamic object is looked for on that object and its ancestors).</summary>
public sealed class ORV_Key : Component
{
    public SceneObject? targetDoor;
}
