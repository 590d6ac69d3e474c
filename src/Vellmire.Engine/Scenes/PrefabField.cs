namespace Vellmire.Engine.Scenes;

/// <summary>A field value naming a prefab ({"prefab": "door"}), and where it was written.</summary>
internal readonly record struct PrefabField(string Name, string File, string Path);
