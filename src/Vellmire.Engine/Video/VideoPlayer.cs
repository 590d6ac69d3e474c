using Vellmire.Engine.Animation;
using Vellmire.Engine.Rendering;

namespace Vellmire.Engine.Video;

/// <summary>
/// Plays a <see cref="VideoClip"/> on the scaled clock. The backend draws <see cref="CurrentTexture"/>,
/// which is filled with the current frame when it is asked for. At the end a looping player starts over
/// and a non-looping one stops; both invoke <see cref="loopPointReached"/>.
/// </summary>
public sealed class VideoPlayer : Component, IAnimationStep
{
    public VideoClip? clip;

    public bool playOnAwake = true;

    public bool isLooping;

    /// <summary>Playback rate; 1 is normal.</summary>
    public float playbackSpeed = 1f;

    /// <summary>Invoked each time the end of the clip is reached.</summary>
    public EventHook loopPointReached = new();

    private VideoClip? textureClip;
    private Texture? texture;
    private int drawnFrame = -1;
    private bool awoken;

    public bool IsPlaying { get; private set; }

    public bool IsPaused { get; private set; }

    /// <summary>Seconds into the clip.</summary>
    public double CurrentTime { get; private set; }

    /// <summary>The frame showing now, 0 to the frame count - 1.</summary>
    public int Frame => clip is null || clip.FrameCount == 0 ? 0 : Math.Min((int)(CurrentTime * clip.FrameRate), clip.FrameCount - 1);

    /// <summary>The current frame drawn into a texture of the clip's size; null without a clip with frames.</summary>
    public Texture? CurrentTexture
    {
        get
        {
            if (clip is null || clip.FrameCount == 0)
            {
                return null;
            }
            if (!ReferenceEquals(textureClip, clip) || texture is null)
            {
                textureClip = clip;
                texture = new Texture(clip.Width, clip.Height, new byte[clip.Width * clip.Height * 4]);
                drawnFrame = -1;
            }
            int frame = Frame;
            if (frame != drawnFrame)
            {
                clip.Draw(frame, texture);
                texture.MarkChanged();
                drawnFrame = frame;
            }
            return texture;
        }
    }

    /// <summary>Starts from the current time (the beginning after <see cref="Stop"/> or the end), or resumes after a pause.</summary>
    public void Play()
    {
        if (clip is null)
        {
            Log.Warning($"VideoPlayer on '{SceneObject.Path}' has no clip to play");
            return;
        }
        if (!IsPaused && CurrentTime >= clip.Length)
        {
            CurrentTime = 0;
        }
        IsPlaying = true;
        IsPaused = false;
    }

    public void Pause()
    {
        if (IsPlaying)
        {
            IsPlaying = false;
            IsPaused = true;
        }
    }

    /// <summary>Stops and rewinds to the first frame.</summary>
    public void Stop()
    {
        IsPlaying = false;
        IsPaused = false;
        CurrentTime = 0;
    }

    protected override void OnEnable()
    {
        World.GetSystem<AnimationSystem>().Add(this);
        clip?.Prepare();
        if (!awoken && playOnAwake && clip is not null)
        {
            Play();
        }
        awoken = true;
    }

    protected override void OnDisable() => World.GetSystem<AnimationSystem>().Remove(this);

    void IAnimationStep.Step(float deltaSeconds)
    {
        if (!IsPlaying || clip is null)
        {
            return;
        }
        double length = clip.Length;
        double time = CurrentTime + ((double)deltaSeconds * Math.Max(0f, playbackSpeed));
        if (time < length)
        {
            CurrentTime = time;
            return;
        }
        if (isLooping && length > 0)
        {
            CurrentTime = time % length;
        }
        else
        {
            CurrentTime = length;
            IsPlaying = false;
        }
        loopPointReached.Invoke();
    }
}
