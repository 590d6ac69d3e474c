using Vellmire.Engine.Audio;

namespace Vellmire.Game.Player;

/// <summary>One kind of ground: its footsteps, speeds and whether the player may run on it.</summary>
public sealed class GroundType
{
    public string name = string.Empty;
    public List<AudioClip> footstepsounds = new();
    public float walkSpeed = 5f;
    public float runSpeed = 10f;
    public bool canRunHere;
}
