using Vellmire.Engine;

namespace Vellmire.Game.Flow;

/// <summary>On the game manager of every scene: reads the comfort settings and gives the picture its brightness.</summary>
public sealed class AplicarComodidad : Component
{
    protected override void Awake()
    {
        Comodidad.Cargar(World.Preferences);
        Comodidad.AplicarBrillo(World);
    }
}
