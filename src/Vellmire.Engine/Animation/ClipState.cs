namespace Vellmire.Engine.Animation;

/// <summary>One clip of a <see cref="ClipAnimation"/> with its playing time, speed, weight and wrap mode.</summary>
public sealed class ClipState
{
    private readonly ClipAnimation owner;
    private ClipWrap wrap = ClipWrap.Default;
    private float speed = 1f;

    internal ClipState(ClipAnimation owner, string name, AnimationClip clip)
    {
        this.owner = owner;
        Name = name;
        Clip = clip;
    }

    public string Name { get; }

    public AnimationClip Clip { get; }

    /// <summary>Seconds.</summary>
    public float Length => Clip.Length;

    /// <summary>Seconds since the clip started, counting every loop.</summary>
    public float Time
    {
        get => (float)UnwrappedTime;
        set => UnwrappedTime = Math.Max(0f, value);
    }

    /// <summary>Time as a fraction of the length (1 = one pass).</summary>
    public float NormalizedTime => Length > 0f ? Time / Length : 0f;

    /// <summary>Playback rate; 1 is normal, 0 holds the pose. Never negative.</summary>
    public float Speed
    {
        get => speed;
        set => speed = Math.Max(0f, value);
    }

    /// <summary>The mode in effect: this state's own if set, else the component's, else the clip's.</summary>
    public ClipWrap Wrap
    {
        get => wrap != ClipWrap.Default ? wrap : owner.wrapMode != ClipWrap.Default ? owner.wrapMode : Clip.Wrap;
        set => wrap = value;
    }

    /// <summary>Share of the blended pose, 0 to 1; changes during a cross-fade.</summary>
    public float Weight { get; internal set; }

    public bool IsPlaying { get; internal set; }

    internal double UnwrappedTime { get; set; }

    /// <summary>Started since the last step: the next step samples its start without advancing.</summary>
    internal bool Fresh { get; set; }

    internal float FadeTarget { get; set; }

    /// <summary>Weight change per second towards <see cref="FadeTarget"/>; 0 when not fading.</summary>
    internal float FadeRate { get; set; }

    internal ClipBinding? Binding { get; set; }

    internal void Start(float weight)
    {
        UnwrappedTime = 0;
        Fresh = true;
        IsPlaying = true;
        Weight = weight;
        FadeRate = 0f;
    }

    internal void Halt()
    {
        IsPlaying = false;
        UnwrappedTime = 0;
        Weight = 0f;
        FadeRate = 0f;
        Fresh = false;
    }

    internal void FadeTo(float target, float seconds)
    {
        FadeTarget = target;
        FadeRate = 1f / seconds;
    }

    /// <summary>Moves the weight along its fade; true when it has faded out.</summary>
    internal bool AdvanceFade(float deltaSeconds)
    {
        if (FadeRate <= 0f)
        {
            return false;
        }
        float step = FadeRate * deltaSeconds;
        if (Math.Abs(FadeTarget - Weight) <= step)
        {
            Weight = FadeTarget;
            FadeRate = 0f;
            return FadeTarget <= 0f;
        }
        Weight += Math.Sign(FadeTarget - Weight) * step;
        return false;
    }
}
