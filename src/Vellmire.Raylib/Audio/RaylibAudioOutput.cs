using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using Vellmire.Engine;
using Vellmire.Engine.Audio;
using static Raylib_cs.Raylib;

namespace Vellmire.Raylib.Audio;

/// <summary>
/// Plays the world's mix on the sound device: opens it with the window, takes each frame's 48 kHz stereo
/// from the <see cref="AudioSystem"/> and streams it through a raylib audio stream, about 40 to 60 ms
/// behind. Without a sound device the game runs on silently after one warning.
/// Give it to the host: <c>new RaylibHostOptions { Modules = [new RaylibAudioOutput()] }</c>.
/// </summary>
public sealed unsafe class RaylibAudioOutput : IHostModule, IAudioSink
{
    /// <summary>Queued before playback starts (and restarts after running dry).</summary>
    public const float PrimeSeconds = 0.04f;

    /// <summary>A queue longer than this (the game's clock running ahead of the device's) is cut back.</summary>
    public const float MaxSeconds = 0.15f;

    /// <summary>The level raylib's own log runs at under the host; its audio lines are held back while the device opens.</summary>
    private const TraceLogLevel HostTraceLevel = TraceLogLevel.Warning;

    /// <summary>
    /// raylib's pan law leaves a centred stream at 0.5 * 0.5 * (3 - 0.25) of its level in each ear;
    /// the stream's volume gives that back, so the mix reaches the device unchanged.
    /// </summary>
    private const float CentrePanCompensation = 1f / 0.6875f;

    private static AudioFifo? playing;

    private readonly AudioFifo fifo = new(
        (int)(PrimeSeconds * AudioSystem.SampleRate), (int)(MaxSeconds * AudioSystem.SampleRate));

    private AudioStream stream;
    private AudioSystem? attached;

    /// <summary>True while the device is open and playing the mix.</summary>
    public bool IsOpen { get; private set; }

    /// <summary>How far the device lags behind the game: the mix queued and not yet handed to the device.</summary>
    public float LatencySeconds => fifo.BufferedFrames / (float)AudioSystem.SampleRate;

    /// <summary>Times the device ran dry and played silence.</summary>
    public int Underruns => fifo.Underruns;

    public void Open(World world)
    {
        AlsaErrors.Silence();
        SetTraceLogLevel(TraceLogLevel.Error);
        InitAudioDevice();
        SetTraceLogLevel(HostTraceLevel);
        if (!IsAudioDeviceReady())
        {
            world.Log.Warning("no sound device could be opened: the game runs without sound");
            return;
        }
        stream = LoadAudioStream(AudioSystem.SampleRate, 32, 2);
        playing = fifo;
        SetAudioStreamCallback(stream, &FillFromQueue);
        SetAudioStreamVolume(stream, CentrePanCompensation);
        PlayAudioStream(stream);
        attached = world.GetSystem<AudioSystem>();
        attached.Output = this;
        IsOpen = true;
    }

    public void AfterFrame(World world)
    {
    }

    public void Close(World world)
    {
        if (!IsOpen)
        {
            return;
        }
        if (attached is not null && ReferenceEquals(attached.Output, this))
        {
            attached.Output = null;
        }
        StopAudioStream(stream);
        UnloadAudioStream(stream);
        playing = null;
        CloseAudioDevice();
        IsOpen = false;
    }

    public void Write(ReadOnlySpan<float> stereoFrames) => fifo.Write(stereoFrames);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void FillFromQueue(void* buffer, uint frames)
    {
        var stereo = new Span<float>(buffer, (int)frames * 2);
        if (playing is { } queue)
        {
            queue.Read(stereo);
        }
        else
        {
            stereo.Clear();
        }
    }
}
