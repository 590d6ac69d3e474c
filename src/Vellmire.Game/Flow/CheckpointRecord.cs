namespace Vellmire.Game.Flow;

/// <summary>What the player had when a checkpoint was reached: enough to put a retried chapter back there.</summary>
public sealed class CheckpointRecord
{
    public string Scene = string.Empty;
    public string Checkpoint = string.Empty;

    /// <summary>Pickups taken and one-shot volumes spent, by <see cref="Checkpoint.StablePath"/>.</summary>
    public List<string> Gone = new();
    public List<DoorState> Doors = new();
    public bool HasFlashlight;
    public bool FlashlightInHand;
    public float FlashlightCharge;
    public int Objective = -1;
    public List<bool> Goals = new();
    public List<int> Counters = new();

    /// <summary>The set pieces' progress by stable path; null for one that was done and gone.</summary>
    public List<(string Path, object? Progress)> SetPieces = new();

    public readonly record struct DoorState(string Path, bool Locked, bool Free, bool Jammed, bool Open);
}
