namespace Vellmire.Engine.Scheduling;

/// <summary>Names one started routine; stale once that routine ended, so stopping it again does nothing.</summary>
public readonly struct RoutineHandle
{
    internal RoutineHandle(Routine routine)
    {
        Routine = routine;
        Generation = routine.Generation;
    }

    internal Routine? Routine { get; }

    internal int Generation { get; }

    public bool IsRunning => Routine is not null && Routine.Generation == Generation && !Routine.Done;
}
