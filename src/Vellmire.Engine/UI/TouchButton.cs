using System.Numerics;

namespace Vellmire.Engine.UI;

/// <summary>
/// One round on-screen button: the key code it holds while touched, where it sits (a screen corner as
/// fractions plus an offset in canvas units) and its label.
/// </summary>
public readonly record struct TouchButton(int Key, Vector2 Anchor, Vector2 Offset, float Radius, string Label);
