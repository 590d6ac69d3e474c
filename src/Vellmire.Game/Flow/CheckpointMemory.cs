namespace Vellmire.Game.Flow;

/// <summary>
/// The last checkpoint reached, kept across the reload of a retry after death. Any other load forgets it,
/// so the chapter list, Continue and "Start again" begin a chapter at its start.
/// </summary>
public static class CheckpointMemory
{
    private static CheckpointRecord? last;
    private static bool retrying;

    public static CheckpointRecord? Last => last;

    public static void Reached(CheckpointRecord record) => last = record;

    /// <summary>The next load is a retry after death: it keeps the record.</summary>
    public static void RetryAfterDeath() => retrying = true;

    /// <summary>A scene load begins: the record survives only a retry after death.</summary>
    public static void Loading()
    {
        if (!retrying)
        {
            last = null;
        }
        retrying = false;
    }

    /// <summary>Puts the memory back to its program-start value.</summary>
    public static void ResetStatics()
    {
        last = null;
        retrying = false;
    }
}
