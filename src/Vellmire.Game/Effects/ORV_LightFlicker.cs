/*
 * Flickers lights by scaling one property of each with a wave. Update first makes sure the base
 * values have been read, then ComputeWave turns the chosen wave into the factor z, and Modulate
 * writes base times z to the light. RestoreOthers puts the remaining properties back to their
 * base. The base values and z are kept in fields between frames. The component works either on its
 * own light or on the list in outsideLight, and each way has its own error flag.
 */
using System.Numerics;
using Vellmire.Engine;
using Vellmire.Engine.Rendering;

namespace Vellmire.Game.Effects;

/// <summary>
/// Modulates the colour, intensity or range of its own light, or of <see cref="outsideLight"/>, by a
/// wave times the base value read from the light: factor = wave × <see cref="amplitude"/> + <see cref="coreBase"/>.
/// Stands still while the game is paused; switching the component off stops the effect.
/// </summary>
public sealed class ORV_LightFlicker : Component
{
    public enum UseType
    {
        Color = 0,
        Intensity = 1,
        Range = 2,
        Off = 3,
    }

    public enum WaveFunction
    {
        Noise = 0,
        Sin = 1,
        Tri = 2,
        Sqr = 3,
        Saw = 4,
        SawInv = 5,
    }

    public bool checkAssigned;
    public bool displayScriptErrors = true;
    public UseType useType = UseType.Color;
    public WaveFunction waveFunction = WaveFunction.Noise;
    /// <summary>
    /// True draws a new noise value every frame; false holds each one until CountNoiseInterval lets
    /// the next through.
    /// </summary>
    public bool noiseUpdatePF = true;
    public bool noiseSmoothFade;
    public float noiseSmoothSpeed = 4f;
    public float timescaleMin = 0.1f;
    public float coreBase = 0.8f;
    public float amplitude = 0.4f;
    /// <summary>
    /// Kept within 0 to 1 and added to the time in seconds before the multiplication by frequency:
    /// at frequency 0.5, a phase of 1 shifts the wave by half a cycle.
    /// </summary>
    public float phase;
    /// <summary>
    /// Cycles per second for the regular waves, so 0.5 takes two seconds a cycle. For noise with
    /// noiseUpdatePF off it is instead the seconds to wait between values.
    /// </summary>
    public float frequency = 0.5f;
    public bool useOutsideLight;
    public List<Light?> outsideLight = new();

    private Vector4 mainColor;
    private float mainValueI;
    private float mainValueR;
    /// <summary>
    /// These three lists run parallel to outsideLight: entry i holds the base values of light i.
    /// </summary>
    private readonly List<Vector4> mainOutColor = new();
    private readonly List<float> mainOutValueI = new();
    private readonly List<float> mainOutValueR = new();
    private Light? lightS;
    /// <summary>
    /// Set once a missing light has been reported, so that the message is logged once and not every
    /// frame; cleared when the light is found.
    /// </summary>
    private bool error1;
    private bool error2;
    private int missingOutsideIndex;
    private bool assigned;
    /// <summary>
    /// Last raw wave value. Noise keeps it on frames that draw no new one.
    /// </summary>
    private float y;
    /// <summary>
    /// Factor applied to the base values. It starts at 0, so smoothed noise fades in from darkness.
    /// </summary>
    private float z;
    private float noiseD;
    private bool noiseGo;

    protected override void Update()
    {
        phase = Math.Clamp(phase, 0f, 1f);
        if (waveFunction == WaveFunction.Noise && !noiseUpdatePF)
        {
            CountNoiseInterval();
        }
        // Repeated each frame until a light is found, so one added later is still picked up.
        if (lightS == null && !useOutsideLight)
        {
            lightS = GetComponent<Light>();
        }
        if (checkAssigned || !assigned)
        {
            ReadBaseValues();
        }
        // Evaluated after ReadBaseValues, because that call may set or clear error1.
        bool ownLight = !useOutsideLight && !error1 && lightS != null;
        if (assigned && useType != UseType.Off && Time.TimeScale > timescaleMin)
        {
            if (useOutsideLight && !error2)
            {
                ComputeWave();
                ModulateOutsideLights();
            }
            else if (ownLight)
            {
                ComputeWave();
                Modulate(lightS!, mainColor, mainValueI, mainValueR);
            }
        }
        // Stands outside the time scale test, so the own light's other properties return to base
        // even while the wave is halted.
        if (ownLight)
        {
            RestoreOthers(lightS!, mainColor, mainValueI, mainValueR);
        }
    }

    /// <summary>
    /// Raises noiseGo for one frame when the wait is over, then starts again from zero. With
    /// frequency 0.5 and frames of 0.2 seconds the count goes 0.2, 0.4, 0.6, and the fourth call
    /// lets a new value through.
    /// </summary>
    private void CountNoiseInterval()
    {
        if (noiseD <= frequency)
        {
            noiseD += Time.DeltaTime;
            noiseGo = false;
        }
        else
        {
            noiseD = 0f;
            noiseGo = true;
        }
    }

    private void ComputeWave()
    {
        float t = (float)((World.Time.GameTime + phase) * frequency);
        // Position within the current cycle, from 0 up to 1.
        float x = t - MathF.Floor(t);
        switch (waveFunction)
        {
            case WaveFunction.Noise:
                if (noiseGo || noiseUpdatePF)
                {
                    y = 1f - 2f * World.Random.Value;
                }
                break;
            case WaveFunction.Sin:
                y = MathF.Sin(2f * MathF.PI * x);
                break;
            case WaveFunction.Tri:
                // Rises from -1 at x = 0 to 1 at x = 0.5 and falls back to -1.
                y = x < 0.5f ? 4f * x - 1f : 3f - 4f * x;
                break;
            case WaveFunction.Sqr:
                y = x < 0.5f ? 1f : -1f;
                break;
            case WaveFunction.Saw:
                // Both saw waves span 0 to 1, not -1 to 1. With the default amplitude and coreBase
                // their factor stays between 0.8 and 1.2, while the sine goes from 0.4 to 1.2.
                y = x;
                break;
            case WaveFunction.SawInv:
                y = 1f - x;
                break;
        }
        float target = y * amplitude + coreBase;
        // Smoothed noise covers only part of the gap each frame: 8 percent at speed 4 and 0.02
        // seconds. The clamp keeps a long frame from overshooting the target.
        z = waveFunction == WaveFunction.Noise && noiseSmoothFade
            ? z + (target - z) * Math.Clamp(Time.DeltaTime * noiseSmoothSpeed, 0f, 1f)
            : target;
    }

    private void ModulateOutsideLights()
    {
        // The list can change length after the base values were read; lights without stored values
        // are left alone.
        int count = Math.Min(outsideLight.Count, mainOutColor.Count);
        for (int i = 0; i < count; i++)
        {
            Light? light = outsideLight[i];
            if (light == null)
            {
                continue;
            }
            Modulate(light, mainOutColor[i], mainOutValueI[i], mainOutValueR[i]);
            RestoreOthers(light, mainOutColor[i], mainOutValueI[i], mainOutValueR[i]);
        }
    }

    private void Modulate(Light light, Vector4 color, float intensity, float range)
    {
        switch (useType)
        {
            case UseType.Range:
                light.range = range * z;
                break;
            case UseType.Intensity:
                light.intensity = intensity * z;
                break;
            case UseType.Color:
                light.color = color * z;
                break;
        }
    }

    /// <summary>Puts every property but the modulated one back to its base value (all three with <see cref="UseType.Off"/>).</summary>
    private void RestoreOthers(Light light, Vector4 color, float intensity, float range)
    {
        if (useType != UseType.Color && light.color != color)
        {
            light.color = color;
        }
        if (useType != UseType.Intensity && light.intensity != intensity)
        {
            light.intensity = intensity;
        }
        if (useType != UseType.Range && light.range != range)
        {
            light.range = range;
        }
    }

    /// <summary>
    /// Runs each frame until a read succeeds and sets assigned; after that, only while
    /// checkAssigned is on.
    /// </summary>
    private void ReadBaseValues()
    {
        if (useOutsideLight)
        {
            ReadOutsideLights();
        }
        else
        {
            ReadOwnLight();
        }
    }

    private void ReadOwnLight()
    {
        if (lightS == null)
        {
            if (!error1)
            {
                Report($"ORV_LightFlicker en {SceneObject.Path}: el objeto no tiene luz; para luces de otros objetos active useOutsideLight y asígnelas en outsideLight");
                error1 = true;
            }
            // Leaves assigned as it is, so a first read that failed is tried again next frame.
            return;
        }
        mainColor = lightS.color;
        mainValueI = lightS.intensity;
        mainValueR = lightS.range;
        if (error1)
        {
            Inform($"ORV_LightFlicker en {SceneObject.Path}: la luz que faltaba se ha restablecido");
            error1 = false;
        }
        assigned = true;
    }

    /// <summary>
    /// Rebuilds the base lists from the start and stops at the first empty slot, so they may end up
    /// shorter than outsideLight. An empty list counts as a successful read with nothing to
    /// modulate.
    /// </summary>
    private void ReadOutsideLights()
    {
        mainOutColor.Clear();
        mainOutValueI.Clear();
        mainOutValueR.Clear();
        for (int i = 0; i < outsideLight.Count; i++)
        {
            Light? light = outsideLight[i];
            if (light == null)
            {
                if (!error2)
                {
                    Report($"ORV_LightFlicker en {SceneObject.Path}: outsideLight[{i}] está vacío; asigne una luz, acorte la lista o desactive useOutsideLight");
                    error2 = true;
                    // Remembered so that the later recovery message can name the same slot.
                    missingOutsideIndex = i;
                }
                return;
            }
            mainOutColor.Add(light.color);
            mainOutValueI.Add(light.intensity);
            mainOutValueR.Add(light.range);
        }
        if (error2)
        {
            Inform($"ORV_LightFlicker en {SceneObject.Path}: outsideLight[{missingOutsideIndex}] se ha restablecido");
            error2 = false;
        }
        assigned = true;
    }

    /// <summary>
    /// displayScriptErrors silences only the log; the callers set their error flags either way.
    /// </summary>
    private void Report(string line)
    {
        if (displayScriptErrors)
        {
            Log.Error(line);
        }
    }

    private void Inform(string line)
    {
        if (displayScriptErrors)
        {
            Log.Info(line);
        }
    }
}
