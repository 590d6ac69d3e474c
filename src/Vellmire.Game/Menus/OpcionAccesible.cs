namespace Vellmire.Game.Menus;

/// <summary>One row of the accessibility screen; <see cref="Fila"/> is the menu text row of its label.</summary>
public abstract record OpcionAccesible(int Fila);
