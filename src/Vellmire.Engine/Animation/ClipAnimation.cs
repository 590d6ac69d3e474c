namespace Vellmire.Engine.Animation;

/// <summary>
/// Plays named clips on its object and children. <see cref="Play(string)"/> switches at once,
/// <see cref="CrossFade"/> blends over a time; a clip that plays once holds its last pose and stops.
/// Events fire once each time the clip's time reaches them, also when a frame jumps past them, and
/// nothing advances while the time scale is 0.
/// </summary>
public sealed class ClipAnimation : Component, IAnimationStep
{
    /// <summary>The default clip, played by <see cref="Play()"/> and, with <see cref="playAutomatically"/>, when first enabled.</summary>
    public AnimationClip? clip;

    public List<AnimationClip> clips = new();

    public bool playAutomatically = true;

    /// <summary>Overrides every clip's own wrap mode unless <see cref="ClipWrap.Default"/>.</summary>
    public ClipWrap wrapMode = ClipWrap.Default;

    private readonly List<ClipState> states = new();
    private readonly HashSet<string> reported = new();
    private readonly List<ClipEvent> due = new();
    private PoseMixer? mixer;
    private bool autoPlayDone;

    /// <summary>Any clip is playing (fading ones included).</summary>
    public bool IsPlaying
    {
        get
        {
            foreach (ClipState state in States)
            {
                if (state.IsPlaying)
                {
                    return true;
                }
            }
            return false;
        }
    }

    public IReadOnlyList<ClipState> ClipStates => States;

    private List<ClipState> States
    {
        get
        {
            if (clip is not null)
            {
                Include(clip, clip.ClipName);
            }
            foreach (AnimationClip c in clips)
            {
                if (c is not null)
                {
                    Include(c, c.ClipName);
                }
            }
            return states;
        }
    }

    /// <summary>The state of the clip with that name, or null.</summary>
    public ClipState? this[string name]
    {
        get
        {
            int at = IndexOf(name);
            return at < 0 ? null : states[at];
        }
    }

    public bool IsPlayingClip(string name) => this[name]?.IsPlaying ?? false;

    /// <summary>Seconds; 0 (and a warning, once) for an unknown clip.</summary>
    public float ClipLength(string name) => Find(name)?.Length ?? 0f;

    /// <summary>Adds a clip under <paramref name="name"/> (by default its own name); a clip already known under that name is replaced.</summary>
    public void AddClip(AnimationClip newClip, string? name = null)
    {
        name ??= newClip.ClipName;
        int at = IndexOf(name);
        var state = new ClipState(this, name, newClip);
        if (at < 0)
        {
            states.Add(state);
        }
        else
        {
            states[at] = state;
        }
    }

    /// <summary>Plays the default clip.</summary>
    public bool Play() => clip is not null && Play(clip.ClipName);

    /// <summary>
    /// Plays the clip at full weight and stops every other. A clip that is already playing carries on from
    /// where it is; one that is not starts from the beginning. False (and a warning, once) for an unknown name.
    /// </summary>
    public bool Play(string name)
    {
        ClipState? state = Find(name);
        if (state is null)
        {
            return false;
        }
        foreach (ClipState other in states)
        {
            if (other != state)
            {
                other.Halt();
            }
        }
        if (!state.IsPlaying)
        {
            state.Start(1f);
        }
        state.Weight = 1f;
        state.FadeRate = 0f;
        Register();
        return true;
    }

    /// <summary>Fades the clip in and every other playing clip out over <paramref name="fadeSeconds"/>; the faded-out ones stop.</summary>
    public bool CrossFade(string name, float fadeSeconds = 0.3f)
    {
        ClipState? state = Find(name);
        if (state is null)
        {
            return false;
        }
        if (fadeSeconds <= 0f || !OthersShowing(state))
        {
            return Play(name);
        }
        if (!state.IsPlaying)
        {
            state.Start(0f);
        }
        state.FadeTo(1f, fadeSeconds);
        foreach (ClipState other in states)
        {
            if (other != state && other.IsPlaying)
            {
                other.FadeTo(0f, fadeSeconds);
            }
        }
        Register();
        return true;
    }

    /// <summary>Stops every clip and rewinds it; the pose stays as it is.</summary>
    public void Stop()
    {
        foreach (ClipState state in states)
        {
            state.Halt();
        }
    }

    public void Stop(string name) => this[name]?.Halt();

    protected override void OnEnable()
    {
        Register();
        if (playAutomatically && !autoPlayDone && clip is not null)
        {
            Play();
        }
        autoPlayDone = true;
    }

    protected override void OnDisable() => World.GetSystem<AnimationSystem>().Remove(this);

    void IAnimationStep.Step(float deltaSeconds)
    {
        mixer ??= new PoseMixer(SceneObject);
        mixer.Begin();
        due.Clear();
        foreach (ClipState state in states)
        {
            if (state.IsPlaying)
            {
                Advance(state, deltaSeconds);
            }
        }
        mixer.Apply();
        foreach (ClipEvent e in due)
        {
            SceneObject.SendMessage(e.Method, e.Argument);
        }
    }

    private void Advance(ClipState state, float deltaSeconds)
    {
        state.Binding ??= mixer!.Bind(state.Clip);
        ClipWrap wrap = state.Wrap;
        double from = state.UnwrappedTime;
        bool fresh = state.Fresh;
        double to = fresh ? from : from + ((double)deltaSeconds * state.Speed);
        state.Fresh = false;
        bool fadedOut = state.AdvanceFade(deltaSeconds);
        bool ended = wrap != ClipWrap.Loop && to >= state.Length;
        if (ended)
        {
            to = Math.Max(from, state.Length);
        }
        state.UnwrappedTime = to;
        ClipTiming.CollectEvents(state.Clip, wrap, from, to, fresh, due);
        mixer!.Add(state.Binding, ClipTiming.Local(state.Clip, wrap, to), state.Weight);
        if (ended || fadedOut)
        {
            state.Halt();
        }
    }

    private void Register()
    {
        if (IsActiveAndEnabled)
        {
            World.GetSystem<AnimationSystem>().Add(this);
        }
    }

    private void Include(AnimationClip candidate, string name)
    {
        foreach (ClipState state in states)
        {
            if (ReferenceEquals(state.Clip, candidate) || state.Name == name)
            {
                return;
            }
        }
        states.Add(new ClipState(this, name, candidate));
    }

    private int IndexOf(string name)
    {
        List<ClipState> all = States;
        for (int i = 0; i < all.Count; i++)
        {
            if (all[i].Name == name)
            {
                return i;
            }
        }
        return -1;
    }

    private bool OthersShowing(ClipState state)
    {
        foreach (ClipState other in states)
        {
            if (other != state && other.IsPlaying && other.Weight > 0f)
            {
                return true;
            }
        }
        return false;
    }

    private ClipState? Find(string name)
    {
        ClipState? state = this[name];
        if (state is null && reported.Add(name))
        {
            Log.Warning($"ClipAnimation on '{SceneObject.Path}' has no clip named '{name}'");
        }
        return state;
    }
}
