namespace Vellmire.Engine.Physics;

/// <summary>
/// A trigger volume and a collider inside it, with the objects of their bodies when those sit on other
/// objects (a body's children report to the body's object too).
/// </summary>
internal readonly record struct TriggerPair(Collider Trigger, Collider Other, SceneObject? TriggerBodyObject, SceneObject? OtherBodyObject);
