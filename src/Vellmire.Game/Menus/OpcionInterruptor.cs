using Vellmire.Engine;

namespace Vellmire.Game.Menus;

/// <summary>A switch row: how it reads and changes the setting.</summary>
public sealed record OpcionInterruptor(int Fila, Func<bool> Leer, Action<World, bool> Cambiar) : OpcionAccesible(Fila);
