using Vellmire.Engine;

namespace Vellmire.Game.Menus;

/// <summary>A slider row: its range, how it reads and changes the setting, and how its value is shown.</summary>
public sealed record OpcionDeslizador(int Fila, float Minimo, float Maximo, Func<float> Leer, Action<World, float> Cambiar, Func<float, string> Mostrar)
    : OpcionAccesible(Fila);
