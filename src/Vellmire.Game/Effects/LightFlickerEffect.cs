/*
 * Makes a light flicker by showing, each frame, the mean of a short queue of random intensities.
 */
using Vellmire.Engine;
using Vellmire.Engine.Rendering;

namespace Vellmire.Game.Effects;

/// <summary>Sets a light's intensity to the running average of the last <see cref="smoothing"/> random values.</summary>
public sealed class LightFlickerEffect : Component
{
    public Light? light;
    public float minIntensity;
    public float maxIntensity = 1f;
    public int smoothing = 5;

    private Queue<float> smoothQueue = new();
    /// <summary>
    /// Sum of the values in smoothQueue; both must change together, or the mean drifts.
    /// </summary>
    private float lastSum;

    public void Reset()
    {
        smoothQueue.Clear();
        lastSum = 0f;
    }

    protected override void Start()
    {
        smoothQueue = new Queue<float>(Math.Max(1, smoothing));
        if (light == null)
        {
            light = GetComponent<Light>();
        }
    }

    protected override void Update()
    {
        if (light == null)
        {
            return;
        }
        // Makes room for one new value: with smoothing 5, a full queue drops one. A lowered
        // setting trims several at once, and 1 or less empties the queue, so the raw value is
        // shown.
        while (smoothQueue.Count > 0 && smoothQueue.Count >= smoothing)
        {
            lastSum -= smoothQueue.Dequeue();
        }
        float value = World.Random.Range(minIntensity, maxIntensity);
        smoothQueue.Enqueue(value);
        lastSum += value;
        light.intensity = lastSum / smoothQueue.Count;
    }
}
