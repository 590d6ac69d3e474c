using Vellmire.Engine;

namespace Vellmire.Game.Flow;

/// <summary>Stores chapter 9 as the reached one; the game manager reads it at the next scene.</summary>
public sealed class Nivel_N9 : Component
{
    public void GuardarNivel_9() => World.Preferences.SetInt("nivel", 9);
}
