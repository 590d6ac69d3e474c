namespace Vellmire.Engine.Animation;

/// <summary>
/// Runs an <see cref="AnimatorController"/> on its object: one current state playing its clip, moves
/// to other states when a transition's conditions on the parameters hold, blending the two during the
/// transition. Parameters are set by name; unknown names are logged once, never thrown.
/// </summary>
public sealed partial class Animator : Component, IAnimationStep
{
    public AnimatorController? controller;

    /// <summary>Playback rate of every state; 0 holds the animation.</summary>
    public float speed = 1f;

    private readonly HashSet<string> reported = new();
    private readonly List<ClipEvent> due = new();
    private AnimatorController? bound;
    private PoseMixer? mixer;
    private readonly StatePlayer[] players = [new(), new(), new()];
    private StatePlayer? current;
    private StatePlayer? next;
    private float transitionElapsed;
    private float transitionDuration;

    /// <summary>The state playing, or the one being left during a transition; null without a controller.</summary>
    public string? CurrentStateName => Ready() ? current?.State.Name : null;

    /// <summary>The state being entered during a transition, else null.</summary>
    public string? NextStateName => Ready() ? next?.State.Name : null;

    public bool IsInTransition => Ready() && next is not null;

    /// <summary>Passes of the current state so far (0.5 = halfway through the first).</summary>
    public float CurrentNormalizedTime => Ready() && current is not null ? (float)current.Normalized : 0f;

    public bool IsInState(string stateName) => CurrentStateName == stateName;

    /// <summary>
    /// Switches to the state at once. Without <paramref name="normalizedTime"/> a state that is already
    /// current carries on; otherwise the state starts at that fraction of its length.
    /// </summary>
    public void Play(string stateName, float normalizedTime = float.NaN)
    {
        AnimatorState? state = FindState(stateName);
        if (state is null)
        {
            return;
        }
        if (float.IsNaN(normalizedTime) && next?.State == state)
        {
            current = next;
            next = null;
            return;
        }
        next = null;
        if (float.IsNaN(normalizedTime) && current?.State == state)
        {
            return;
        }
        current = Fresh(state, float.IsNaN(normalizedTime) ? 0f : normalizedTime);
    }

    /// <summary>Blends from the current state into <paramref name="stateName"/> over <paramref name="durationSeconds"/>.</summary>
    public void CrossFade(string stateName, float durationSeconds)
    {
        AnimatorState? state = FindState(stateName);
        if (state is null || current is null)
        {
            if (state is not null)
            {
                Play(stateName);
            }
            return;
        }
        if (current.State == state && next is null)
        {
            return;
        }
        BeginTransition(state, durationSeconds);
    }

    protected override void OnEnable() => World.GetSystem<AnimationSystem>().Add(this);

    protected override void OnDisable() => World.GetSystem<AnimationSystem>().Remove(this);

    void IAnimationStep.Step(float deltaSeconds)
    {
        if (!Ready() || current is null)
        {
            return;
        }
        float delta = deltaSeconds * Math.Max(0f, speed);
        mixer!.Begin();
        due.Clear();
        (double before, double after) = current.Advance(delta, due);
        if (next is not null)
        {
            next.Advance(delta, due);
            transitionElapsed += delta;
            if (transitionElapsed >= transitionDuration)
            {
                current = next;
                next = null;
            }
        }
        else
        {
            TryTransition(before, after);
        }
        Sample();
        mixer.Apply();
        foreach (ClipEvent e in due)
        {
            SceneObject.SendMessage(e.Method, e.Argument);
        }
    }

    private void TryTransition(double before, double after)
    {
        AnimatorTransition? chosen = null;
        IReadOnlyList<AnimatorTransition> transitions = bound!.Transitions;
        for (int i = 0; i < transitions.Count; i++)
        {
            AnimatorTransition t = transitions[i];
            if (t.From is null && (t.CanTransitionToSelf || t.To != current!.State.Name) && Holds(t, before, after))
            {
                chosen = t;
                break;
            }
        }
        if (chosen is null)
        {
            for (int i = 0; i < transitions.Count; i++)
            {
                AnimatorTransition t = transitions[i];
                if (t.From == current!.State.Name && Holds(t, before, after))
                {
                    chosen = t;
                    break;
                }
            }
        }
        if (chosen is null)
        {
            return;
        }
        ConsumeTriggers(chosen);
        AnimatorState target = bound.FindState(chosen.To)!;
        if (chosen.Duration <= 0f)
        {
            current = Fresh(target, 0f);
            current.Advance(0f, due);
            return;
        }
        BeginTransition(target, chosen.Duration);
        next!.Advance(0f, due);
    }

    private void BeginTransition(AnimatorState target, float durationSeconds)
    {
        if (durationSeconds <= 0f)
        {
            next = null;
            current = Fresh(target, 0f);
            return;
        }
        next = Fresh(target, 0f);
        transitionElapsed = 0f;
        transitionDuration = durationSeconds;
    }

    /// <summary>Every condition holds and, with an exit time, the state reached it during this step.</summary>
    private bool Holds(AnimatorTransition t, double before, double after)
    {
        if (t.ExitTime is float exit && !ExitReached(exit, before, after))
        {
            return false;
        }
        IReadOnlyList<AnimatorCondition> conditions = t.Conditions;
        for (int i = 0; i < conditions.Count; i++)
        {
            if (!Holds(conditions[i]))
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>Below 1 the exit point comes round once per pass; from 1 up it is reached once and stays reached.</summary>
    private static bool ExitReached(float exit, double before, double after)
    {
        if (exit >= 1f)
        {
            return after >= exit;
        }
        double passesAfter = after >= exit ? Math.Floor(after - exit) : -1;
        double passesBefore = before >= exit ? Math.Floor(before - exit) : -1;
        return passesAfter > passesBefore;
    }

    private void Sample()
    {
        if (next is null)
        {
            current!.Sample(mixer!, 1f);
            return;
        }
        float blend = Math.Clamp(transitionElapsed / transitionDuration, 0f, 1f);
        current!.Sample(mixer!, 1f - blend);
        next.Sample(mixer!, blend);
    }

    /// <summary>Binds the controller when it is first needed or has been replaced.</summary>
    private bool Ready()
    {
        if (ReferenceEquals(controller, bound))
        {
            return bound is not null;
        }
        bound = controller;
        current = null;
        next = null;
        BindParameters();
        if (bound is null)
        {
            return false;
        }
        mixer = new PoseMixer(SceneObject);
        foreach (AnimatorState state in bound.States)
        {
            if (state.Clip is not null)
            {
                mixer.Bind(state.Clip);
            }
        }
        string? first = bound.DefaultState;
        current = first is null ? null : Fresh(bound.FindState(first)!, 0f);
        return true;
    }

    /// <summary>A player for <paramref name="state"/> from the animator's own, one that is neither the current nor the next.</summary>
    private StatePlayer Fresh(AnimatorState state, float normalizedTime)
    {
        foreach (StatePlayer player in players)
        {
            if (player != current && player != next)
            {
                player.Begin(state, normalizedTime);
                return player;
            }
        }
        throw new InvalidOperationException("an animator plays at most two states at once");
    }

    private AnimatorState? FindState(string stateName)
    {
        if (!Ready())
        {
            Report($"no-controller", $"Animator on '{SceneObject.Path}' has no controller; cannot play '{stateName}'");
            return null;
        }
        AnimatorState? state = bound!.FindState(stateName);
        if (state is null)
        {
            Report($"state:{stateName}", $"Animator on '{SceneObject.Path}' has no state '{stateName}'");
        }
        return state;
    }

    private void Report(string key, string message)
    {
        if (reported.Add(key))
        {
            Log.Warning(message);
        }
    }

    /// <summary>A state being played: its unwrapped time and whether it has been sampled yet.</summary>
    private sealed class StatePlayer
    {
        private double time;
        private bool fresh = true;

        public AnimatorState State { get; private set; } = null!;

        public void Begin(AnimatorState state, float normalizedTime)
        {
            State = state;
            time = Math.Max(0f, normalizedTime) * (double)state.Length;
            fresh = true;
        }

        public double Normalized => time / State.Length;

        /// <summary>Moves time on (not on the first step) and collects the events passed; returns the normalized time before and after.</summary>
        public (double Before, double After) Advance(float deltaSeconds, List<ClipEvent> due)
        {
            double from = time;
            bool start = fresh;
            if (!fresh)
            {
                time += (double)deltaSeconds * State.Speed;
            }
            fresh = false;
            if (State.Clip is not null)
            {
                ClipTiming.CollectEvents(State.Clip, State.Clip.Wrap, from, time, start, due);
            }
            double before = start ? -1.0 : from / State.Length;
            return (before, time / State.Length);
        }

        public void Sample(PoseMixer mixer, float weight)
        {
            if (State.Clip is not null)
            {
                mixer.Add(mixer.Bind(State.Clip), ClipTiming.Local(State.Clip, State.Clip.Wrap, time), weight);
            }
        }
    }
}
