namespace Vellmire.Raylib.Audio;

/// <summary>
/// The queue between the game's frames and the sound device's thread: the game writes each frame's mix,
/// the device reads in its own rhythm. Playback waits until <c>primeFrames</c> are queued (and again after
/// running dry), so uneven frames do not starve it; a queue grown past <c>maxFrames</c> drops its oldest
/// frames so the delay stays short.
/// </summary>
internal sealed class AudioFifo
{
    /// <summary>Each frame a dry device holds on to the last sample this much less, so running dry never clicks.</summary>
    private const float DryFade = 0.995f;

    private readonly object gate = new();
    private readonly float[] ring;
    private readonly int primeFrames;
    private readonly int maxFrames;
    private int start;
    private int count;
    private bool priming = true;
    private float lastLeft;
    private float lastRight;

    public AudioFifo(int primeFrames, int maxFrames)
    {
        this.primeFrames = primeFrames;
        this.maxFrames = maxFrames;
        ring = new float[(maxFrames + primeFrames) * 2];
    }

    public int BufferedFrames
    {
        get
        {
            lock (gate)
            {
                return count / 2;
            }
        }
    }

    /// <summary>Times the device found the queue empty and played silence.</summary>
    public int Underruns { get; private set; }

    public void Write(ReadOnlySpan<float> stereo)
    {
        lock (gate)
        {
            foreach (float sample in stereo)
            {
                if (count == ring.Length)
                {
                    Drop(2);
                }
                ring[(start + count) % ring.Length] = sample;
                count++;
            }
            if (count / 2 > maxFrames)
            {
                Drop(count - primeFrames * 2);
            }
        }
    }

    /// <summary>Fills the device's buffer; called on the device's thread, so it never throws or waits long.</summary>
    public void Read(Span<float> stereo)
    {
        lock (gate)
        {
            if (priming && count / 2 >= primeFrames)
            {
                priming = false;
            }
            int taken = priming ? 0 : Math.Min(count, stereo.Length) & ~1;
            for (int i = 0; i < taken; i++)
            {
                stereo[i] = ring[(start + i) % ring.Length];
            }
            start = (start + taken) % ring.Length;
            count -= taken;
            if (taken >= 2)
            {
                (lastLeft, lastRight) = (stereo[taken - 2], stereo[taken - 1]);
            }
            if (taken < stereo.Length)
            {
                if (!priming)
                {
                    Underruns++;
                    priming = true;
                }
                for (int i = taken; i + 1 < stereo.Length; i += 2)
                {
                    lastLeft *= DryFade;
                    lastRight *= DryFade;
                    stereo[i] = lastLeft;
                    stereo[i + 1] = lastRight;
                }
            }
        }
    }

    private void Drop(int samples)
    {
        start = (start + samples) % ring.Length;
        count -= samples;
    }
}
