namespace Vellmire.Engine.Animation;

/// <summary>
/// Plays a <see cref="Timeline"/> on the scaled clock. Its time is a double in seconds; at the end it
/// holds, loops or stops according to <see cref="wrapMode"/>. Clips are sampled on their targets while
/// the time is inside them (and once at their end when the time passes it), activation ranges switch
/// their targets, and signals fire once each when the time passes them while playing.
/// </summary>
public sealed class Director : Component, IAnimationStep
{
    public Timeline? timeline;

    public bool playOnAwake = true;

    public DirectorWrapMode wrapMode = DirectorWrapMode.Hold;

    /// <summary>Invoked when playing stops: by <see cref="Stop"/> or at the end with <see cref="DirectorWrapMode.None"/>.</summary>
    public EventHook stopped = new();

    private Timeline? bound;
    private DirectorBinding? binding;
    private double time;
    private bool fresh;
    private bool awoken;

    /// <summary>Seconds into the timeline. Setting it jumps there; nothing between is fired.</summary>
    public double CurrentTime
    {
        get => time;
        set
        {
            time = Math.Clamp(value, 0, Duration);
            fresh = true;
        }
    }

    public double Duration => timeline?.Duration ?? 0;

    public DirectorPlayState State { get; private set; }

    public bool IsPlaying => State == DirectorPlayState.Playing;

    /// <summary>Starts from the current time, or resumes after <see cref="Pause"/>.</summary>
    public void Play()
    {
        if (State == DirectorPlayState.Stopped)
        {
            fresh = true;
        }
        State = DirectorPlayState.Playing;
    }

    public void Pause()
    {
        if (State == DirectorPlayState.Playing)
        {
            State = DirectorPlayState.Paused;
        }
    }

    /// <summary>Stops and rewinds to 0; the targets keep their state. Invokes <see cref="stopped"/> if it was not stopped.</summary>
    public void Stop()
    {
        bool wasRunning = State != DirectorPlayState.Stopped;
        State = DirectorPlayState.Stopped;
        time = 0;
        fresh = true;
        if (wasRunning)
        {
            stopped.Invoke();
        }
    }

    /// <summary>Applies the timeline at the current time now, without firing signals or events.</summary>
    public void Evaluate()
    {
        if (Bind() is DirectorBinding b)
        {
            b.Apply(time, time, includeStart: true, collect: false);
        }
    }

    protected override void OnEnable()
    {
        World.GetSystem<AnimationSystem>().Add(this);
        if (!awoken && playOnAwake)
        {
            Play();
        }
        awoken = true;
    }

    protected override void OnDisable() => World.GetSystem<AnimationSystem>().Remove(this);

    void IAnimationStep.Step(float deltaSeconds)
    {
        if (State != DirectorPlayState.Playing || Bind() is not DirectorBinding b)
        {
            return;
        }
        double from = time;
        bool start = fresh;
        double to = start ? from : from + deltaSeconds;
        fresh = false;
        double duration = Duration;
        if (to < duration || (to == duration && start))
        {
            time = to;
            b.Apply(from, to, start, collect: true);
            b.Fire();
            return;
        }
        b.Apply(from, duration, start, collect: true);
        switch (wrapMode)
        {
            case DirectorWrapMode.Loop when duration > 0:
                double rest = to - duration;
                b.FireFullLoops(Math.Floor(rest / duration));
                time = rest % duration;
                b.Apply(0, time, includeStart: true, collect: true);
                b.Fire();
                break;
            case DirectorWrapMode.None:
                b.Fire();
                Stop();
                break;
            default:
                time = duration;
                b.Fire();
                break;
        }
    }

    private DirectorBinding? Bind()
    {
        if (!ReferenceEquals(timeline, bound))
        {
            bound = timeline;
            binding = bound is null ? null : new DirectorBinding(this, bound);
        }
        return binding;
    }
}
