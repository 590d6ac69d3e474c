/*
 * Owns the list of started routines and steps them in starting order. Start runs a new routine to
 * its first wait before returning; StepAll then advances each one still running. Stopping only
 * marks a routine done and sets anyDone, and the list shrinks at the end of StepAll alone, so
 * routines may stop one another while the list is being walked.
 */
using System.Collections;

namespace Vellmire.Engine.Scheduling;

/// <summary>Steps the routines of one world once per frame.</summary>
internal sealed class RoutineRunner
{
    private readonly World world;
    private readonly List<Routine> running = new();
    private int nextGeneration = 1;
    private bool anyDone;

    public RoutineRunner(World world)
    {
        this.world = world;
    }

    public int Count => running.Count;

    /// <summary>Starts a routine and runs it up to its first wait at once.</summary>
    public RoutineHandle Start(Component owner, IEnumerator body)
    {
        if (owner.IsDestroyed || !owner.SceneObject.ActiveInHierarchy)
        {
            world.Log.Warning($"routine of {owner} not started: its object is inactive");
            return default;
        }
        var routine = new Routine(owner, body, nextGeneration++);
        var handle = new RoutineHandle(routine);
        // Listed before its first step, so a StopAll called from the body already finds it.
        running.Add(routine);
        StepGuarded(routine);
        return handle;
    }

    public void Stop(RoutineHandle handle)
    {
        // A stale or default handle is ignored.
        if (handle.IsRunning)
        {
            handle.Routine!.Finish();
            anyDone = true;
        }
    }

    public void StopAll(Component owner)
    {
        foreach (Routine routine in running)
        {
            // The cast compares references, bypassing any equality operator the component type
            // defines.
            if (!routine.Done && routine.Owner == (object)owner)
            {
                Stop(routine);
            }
        }
    }

    public void StopAllOn(SceneObject target)
    {
        foreach (Routine routine in running)
        {
            if (!routine.Done && routine.Owner.SceneObject == (object)target)
            {
                Stop(routine);
            }
        }
    }

    public void StepAll()
    {
        // Routines started during this pass are appended past this count; Start has already
        // stepped them, so they wait for the next pass.
        int count = running.Count;
        for (int i = 0; i < count; i++)
        {
            Routine routine = running[i];
            if (routine.Done)
            {
                continue;
            }
            // Ended without another step, so no body runs for a destroyed owner.
            if (routine.Owner.IsDestroyed)
            {
                routine.Finish();
                anyDone = true;
                continue;
            }
            StepGuarded(routine);
        }
        if (anyDone)
        {
            anyDone = false;
            running.RemoveAll(r => r.Done);
        }
    }

    private void StepGuarded(Routine routine)
    {
        try
        {
            routine.Step(world.Time);
        }
        catch (Exception e)
        {
            // A routine that threw is over; it is not stepped again.
            routine.Finish();
            world.Lifecycle.Report(routine.Owner, "routine", e);
        }
        // Covers a normal end, an exception and a body that stopped itself.
        anyDone |= routine.Done;
    }

    private void Stop(Routine routine)
    {
        routine.Finish();
        anyDone = true;
    }
}
