namespace Vellmire.Game.Assets.Sounds;

/// <summary>The surfaces the player walks on, each with its own footsteps.</summary>
internal enum Ground
{
    Wood,
    Dirt,
    Concrete,
    Metal,
    Water,
}
