namespace Vellmire.Game.Menus;

/// <summary>A button row: what a click does, given the screen it sits on.</summary>
public sealed record OpcionBoton(int Fila, Action<AccesibilidadMENU> Pulsar) : OpcionAccesible(Fila);
