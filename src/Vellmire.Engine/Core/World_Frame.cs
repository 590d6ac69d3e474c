namespace Vellmire.Engine;

public sealed partial class World
{
    /// <summary>Physics steps owed beyond this many in one frame are dropped, so a stall never spirals.</summary>
    public const int MaxFixedStepsPerFrame = 8;

    private float fixedAccumulator;

    public bool InFrame { get; private set; }

    /// <summary>One frame: physics steps owed, Start, Update, routines and delayed calls, LateUpdate, drawing, end of frame.</summary>
    public void Step(float unscaledDeltaSeconds)
    {
        InFrame = true;
        Time.BeginFrame(unscaledDeltaSeconds);
        Input.BeginFrame();
        InputSource?.Poll(Input, Time);

        RunFixedSteps();
        Lifecycle.RunStarts();
        Lifecycle.RunUpdate();
        Routines.StepAll();
        DelayedCalls.RunDue();
        SceneManager.AdvanceLoading();
        foreach (WorldSystem system in systemsInOrder)
        {
            system.AfterUpdate();
        }
        Lifecycle.RunLateUpdate();
        Presenter?.Present(this);
        EndFrame();
        InFrame = false;
    }

    /// <summary>Runs the OnGui pass; called by the presenter while it draws.</summary>
    public void RunGui(UI.ImmediateGui gui) => Lifecycle.RunGui(gui);

    private void RunFixedSteps()
    {
        fixedAccumulator += Time.DeltaTime;
        int steps = 0;
        while (fixedAccumulator >= Time.FixedStep)
        {
            fixedAccumulator -= Time.FixedStep;
            if (++steps > MaxFixedStepsPerFrame)
            {
                fixedAccumulator = 0f;
                break;
            }
            Time.EnterFixedStep();
            Lifecycle.RunFixedUpdate();
            foreach (WorldSystem system in systemsInOrder)
            {
                system.FixedStep();
            }
            Time.LeaveFixedStep();
        }
    }

    private void EndFrame()
    {
        ApplyDestruction();
        SceneManager.ApplyPendingReplacement();
    }

    internal void NotifySceneReplaced(Scene scene)
    {
        foreach (WorldSystem system in systemsInOrder)
        {
            system.SceneReplaced(scene);
        }
    }
}
