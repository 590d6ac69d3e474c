namespace Vellmire.Engine;

/// <summary>The clock of one world. Nothing reads the wall clock: the host feeds each frame's real duration.</summary>
public sealed class Time
{
    private float timeScale = 1f;

    public const float FixedStep = 0.02f;

    /// <summary>Scaled seconds of this frame; inside a physics step, the fixed step.</summary>
    public float DeltaTime { get; private set; }

    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Multiplies every scaled duration; 0 freezes game time, delayed calls, routines and physics.</summary>
    public float TimeScale
    {
        get => timeScale;
        set => timeScale = Math.Max(0f, value);
    }

    /// <summary>Scaled seconds since the world started.</summary>
    public double GameTime { get; private set; }

    public double RealTimeSinceStartup { get; private set; }

    public float FixedDeltaTime => FixedStep;

    public long FrameCount { get; private set; }

    public bool InFixedStep { get; private set; }

    private float frameDeltaTime;

    internal void BeginFrame(float unscaledDelta)
    {
        UnscaledDeltaTime = Math.Max(0f, unscaledDelta);
        frameDeltaTime = UnscaledDeltaTime * timeScale;
        DeltaTime = frameDeltaTime;
        GameTime += frameDeltaTime;
        RealTimeSinceStartup += UnscaledDeltaTime;
        FrameCount++;
    }

    internal void EnterFixedStep()
    {
        InFixedStep = true;
        DeltaTime = FixedStep;
    }

    internal void LeaveFixedStep()
    {
        InFixedStep = false;
        DeltaTime = frameDeltaTime;
    }
}
