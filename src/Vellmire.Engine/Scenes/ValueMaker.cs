namespace Vellmire.Engine.Scenes;

/// <summary>Makes a resolved field value for one build; lists and plain objects come out new each time.</summary>
internal delegate object? ValueMaker(BuildScope scope);
