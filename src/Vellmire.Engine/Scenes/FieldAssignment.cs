namespace Vellmire.Engine.Scenes;

/// <summary>
/// Sets one field of a built component. References inside it count slots from <see cref="ScopeOffset"/>:
/// a prefab's own values keep the prefab's numbering, shifted to where its copy sits.
/// </summary>
internal readonly record struct FieldAssignment(string Field, Action<Component, BuildScope> Apply, int ScopeOffset);
