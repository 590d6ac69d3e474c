namespace Vellmire.Engine;

/// <summary>One of an action's key slots.</summary>
public readonly record struct ActionBinding(InputAction Action, int Slot);
