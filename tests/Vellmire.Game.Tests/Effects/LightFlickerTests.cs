/*
 * Tests two light effects, ORV_LightFlicker and LightFlickerEffect, by stepping a world in small
 * fixed frames and reading the light after each one. The first multiplies a light's base
 * intensity, range or colour by a factor from a wave or from noise, which these tests expect
 * between 0.4 and 1.2. The second sets the intensity to an average of its latest random values. A
 * memory sink takes the world's log, so tests can also count the errors and recovery messages of a
 * badly set up flicker.
 */
using System.Numerics;
using Vellmire.Engine;
using Vellmire.Engine.Diagnostics;
using Vellmire.Engine.Rendering;
using Vellmire.Game.Effects;

namespace Vellmire.Game.Tests.Effects;

public sealed class LightFlickerTests
{
    /// <summary>
    /// Handed to the world as its log in the constructor. Since xunit creates a new instance of the
    /// class for each test, no messages carry over from one test to another.
    /// </summary>
    private readonly MemoryLogSink log = new();
    private readonly World world;

    public LightFlickerTests()
    {
        world = new World(new WorldOptions { Log = new Log(log) });
    }

    [Fact]
    public void A_triangle_wave_rises_over_the_first_half_second_and_falls_over_the_second()
    {
        (Light light, ORV_LightFlicker flicker) = Lamp();
        flicker.useType = ORV_LightFlicker.UseType.Intensity;
        flicker.waveFunction = ORV_LightFlicker.WaveFunction.Tri;
        flicker.frequency = 1f;

        // Lamp gives the light a base intensity of 2, so dividing by 2 leaves the bare factor.
        var factors = new List<(double Time, float Factor)>();
        for (int i = 0; i < 60; i++)
        {
            world.Step(1f / 60f);
            factors.Add((world.Time.GameTime, light.intensity / 2f));
        }

        foreach ((double time, float factor) in factors)
        {
            // The wave climbs from -1 to 1 over the first half of the cycle and falls back over
            // the second. It is then scaled by 0.4 and raised by 0.8: at 0.25 s the wave is 0 and
            // the factor 0.8, at 0.5 s they are 1 and 1.2.
            double x = time - Math.Floor(time);
            double wave = x < 0.5 ? 4 * x - 1 : 3 - 4 * x;
            Assert.Equal(wave * 0.4 + 0.8, factor, 3);
            Assert.InRange(factor, 0.4f - 1e-4f, 1.2f + 1e-4f);
        }
        Assert.Equal(1.2, factors.Max(f => f.Factor), 1);
        Assert.Equal(0.4, factors.Min(f => f.Factor), 1);
    }

    /// <summary>
    /// Values are given before scaling. With the base range of 10, the saw's 0.75 becomes (0.75 *
    /// 0.4 + 0.8) * 10 = 11, and the square wave's -1 becomes 4.
    /// </summary>
    [Theory]
    [InlineData(ORV_LightFlicker.WaveFunction.Sin, 0.25, 1.0)]
    [InlineData(ORV_LightFlicker.WaveFunction.Sqr, 0.25, 1.0)]
    [InlineData(ORV_LightFlicker.WaveFunction.Sqr, 0.75, -1.0)]
    [InlineData(ORV_LightFlicker.WaveFunction.Saw, 0.75, 0.75)]
    [InlineData(ORV_LightFlicker.WaveFunction.SawInv, 0.75, 0.25)]
    public void Each_wave_gives_its_value_at_a_point_of_the_cycle(ORV_LightFlicker.WaveFunction wave, double at, double value)
    {
        (Light light, ORV_LightFlicker flicker) = Lamp();
        flicker.useType = ORV_LightFlicker.UseType.Range;
        flicker.waveFunction = wave;
        flicker.frequency = 1f;

        // The last step is cut short so that the clock stops at the wanted moment and not up to a
        // frame past it. The small margin keeps rounding from adding one more, nearly empty step.
        while (world.Time.GameTime < at - 1e-9)
        {
            world.Step(Math.Min(1f / 60f, (float)(at - world.Time.GameTime)));
        }

        Assert.Equal((value * 0.4 + 0.8) * 10, light.range, 2);
    }

    [Fact]
    public void Interval_noise_holds_each_value_for_about_half_a_second()
    {
        (Light light, ORV_LightFlicker flicker) = Lamp();
        flicker.useType = ORV_LightFlicker.UseType.Intensity;
        flicker.noiseUpdatePF = false;

        var changes = new List<double>();
        // This is the base intensity, as no step has run yet, so the first noise value counts as a
        // change too.
        float last = light.intensity;
        for (int i = 0; i < 180; i++)
        {
            world.Step(1f / 60f);
            if (light.intensity != last)
            {
                changes.Add(world.Time.GameTime);
                last = light.intensity;
            }
        }

        // The 180 frames make three seconds, which leaves room for about six values held for half
        // a second each.
        Assert.InRange(changes.Count, 4, 6);
        foreach ((double a, double b) in changes.Zip(changes.Skip(1)))
        {
            // A value can change only on a frame, so a gap may run a little past half a second but
            // must not fall short of it.
            Assert.InRange(b - a, 0.5, 0.55);
        }
    }

    [Fact]
    public void Smooth_interval_noise_glides_between_its_values()
    {
        (Light light, ORV_LightFlicker flicker) = Lamp();
        flicker.useType = ORV_LightFlicker.UseType.Intensity;
        flicker.noiseUpdatePF = false;
        flicker.noiseSmoothFade = true;

        var values = new HashSet<float>();
        for (int i = 0; i < 60; i++)
        {
            world.Step(1f / 60f);
            values.Add(light.intensity);
        }

        // Values held for half a second would give only a few different intensities in these 60
        // frames, so more than 20 means that frames in between get values of their own.
        Assert.True(values.Count > 20);
    }

    [Fact]
    public void While_paused_the_light_stops_and_its_other_properties_stay_at_their_base()
    {
        (Light light, ORV_LightFlicker flicker) = Lamp();
        flicker.useType = ORV_LightFlicker.UseType.Intensity;
        world.Step(1f / 60f);
        float held = light.intensity;

        world.Time.TimeScale = 0f;
        // The base was taken before this, so even in a paused world the flicker writes 10 and
        // white back over these two values.
        light.range = 3f;
        light.color = new Vector4(1f, 0f, 0f, 1f);
        world.Step(1f / 60f);
        world.Step(1f / 60f);

        Assert.Equal(held, light.intensity);
        Assert.Equal(10f, light.range);
        Assert.Equal(Vector4.One, light.color);
    }

    [Fact]
    public void Switched_off_the_effect_leaves_the_light_alone()
    {
        (Light light, ORV_LightFlicker flicker) = Lamp();
        flicker.useType = ORV_LightFlicker.UseType.Off;
        // With the type Off nothing is written back, so other code can set the light freely.
        light.intensity = 5f;

        world.Step(1f / 60f);

        Assert.Equal(5f, light.intensity);
    }

    [Fact]
    public void Colour_flicker_scales_the_base_colour()
    {
        (Light light, _) = Lamp();
        // No use type is set here, so this covers the default, which drives the colour. The colour
        // is set after the component was added but before the first step, and still becomes the
        // base.
        light.color = new Vector4(1f, 0.5f, 0.25f, 1f);

        world.Step(1f / 60f);

        // The base red is 1, so the red read back is the factor itself, and green and blue must
        // have been scaled by the same one.
        float factor = light.color.X;
        Assert.InRange(factor, 0.4f, 1.2f);
        Assert.Equal(0.5f * factor, light.color.Y, 5);
        Assert.Equal(0.25f * factor, light.color.Z, 5);
    }

    [Fact]
    public void An_object_without_a_light_logs_one_error_until_a_light_comes()
    {
        SceneObject host = world.CreateObject("Lampless");
        host.AddComponent<ORV_LightFlicker>().useType = ORV_LightFlicker.UseType.Intensity;

        for (int i = 0; i < 10; i++)
        {
            world.Step(1f / 60f);
        }
        // Ten frames without a light must log the fault once, not once a frame.
        Assert.Single(log.Messages(LogLevel.Error));

        Light light = host.AddComponent<Light>();
        // Set before the next step so that it is the base from which the flicker must then move
        // away.
        light.intensity = 2f;
        world.Step(1f / 60f);
        Assert.Single(log.Messages(LogLevel.Info), l => l.Contains("Lampless"));
        Assert.NotEqual(2f, light.intensity);
    }

    [Fact]
    public void An_outside_list_with_an_empty_entry_logs_one_error_and_touches_no_light_until_it_is_filled()
    {
        Light first = world.CreateObject("First").AddComponent<Light>();
        first.intensity = 2f;
        SceneObject host = world.CreateObject("Driver");
        var flicker = host.AddComponent<ORV_LightFlicker>();
        flicker.useType = ORV_LightFlicker.UseType.Intensity;
        flicker.useOutsideLight = true;
        // One empty entry holds back the whole list: the valid first light must keep its 2 until
        // the gap is filled.
        flicker.outsideLight = [first, null];

        for (int i = 0; i < 10; i++)
        {
            world.Step(1f / 60f);
        }
        Assert.Single(log.Messages(LogLevel.Error), l => l.Contains("outsideLight[1]"));
        Assert.Equal(2f, first.intensity);

        Light second = world.CreateObject("Second").AddComponent<Light>();
        second.intensity = 4f;
        // Filling the entry in place is enough, with no need to assign a new list. The next step
        // logs the recovery under the same index and drives both lights.
        flicker.outsideLight[1] = second;
        world.Step(1f / 60f);

        Assert.Single(log.Messages(LogLevel.Info), l => l.Contains("outsideLight[1]"));
        float factor = first.intensity / 2f;
        Assert.InRange(factor, 0.4f, 1.2f);
        Assert.NotEqual(4f, second.intensity);
    }

    [Fact]
    public void Errors_stay_out_of_the_log_when_diagnostics_are_off()
    {
        SceneObject host = world.CreateObject("Quiet");
        var flicker = host.AddComponent<ORV_LightFlicker>();
        flicker.displayScriptErrors = false;
        flicker.useOutsideLight = true;
        flicker.outsideLight = [null];

        world.Step(1f / 60f);

        Assert.Empty(log.Lines);
    }

    [Fact]
    public void Averaging_one_value_sets_a_fresh_intensity_every_frame_and_five_values_smooth_it()
    {
        // Gives the mean change in intensity from one frame to the next. For values spread evenly
        // over 0 to 1 that is about a third when each stands alone. An average of five moves by
        // only a fifth of the difference between the value coming in and the one dropped, about
        // 0.07, so both limits below leave a wide margin.
        float Spread(int smoothing)
        {
            Light light = world.CreateObject($"Lamp {smoothing}").AddComponent<Light>();
            var effect = light.SceneObject.AddComponent<LightFlickerEffect>();
            effect.smoothing = smoothing;
            var seen = new List<float>();
            for (int i = 0; i < 200; i++)
            {
                world.Step(1f / 60f);
                seen.Add(light.intensity);
            }
            return seen.Zip(seen.Skip(1)).Average(p => MathF.Abs(p.First - p.Second));
        }

        float single = Spread(1);
        float averaged = Spread(5);

        Assert.True(single > 0.2f);
        Assert.True(averaged < single * 0.5f);
    }

    [Fact]
    public void The_average_is_exactly_that_of_the_last_values()
    {
        Light light = world.CreateObject("Lamp").AddComponent<Light>();
        var effect = light.SceneObject.AddComponent<LightFlickerEffect>();
        effect.smoothing = 3;
        // Equal limits take the chance out of the random value, so the averages can be worked out
        // exactly.
        effect.minIntensity = 2f;
        effect.maxIntensity = 2f;

        world.Step(1f / 60f);
        Assert.Equal(2f, light.intensity, 5);

        effect.minIntensity = 5f;
        effect.maxIntensity = 5f;
        world.Step(1f / 60f);
        // Only the values taken so far are averaged: (2 + 5) / 2 = 3.5, not a division by the full
        // window of 3. Two steps later the 2 has dropped out and only fives remain.
        Assert.Equal(3.5f, light.intensity, 5);
        world.Step(1f / 60f);
        world.Step(1f / 60f);
        Assert.Equal(5f, light.intensity, 5);

        // Reset must empty the window, or the next average would be (5 + 5 + 1) / 3 and not 1.
        effect.Reset();
        effect.minIntensity = 1f;
        effect.maxIntensity = 1f;
        world.Step(1f / 60f);
        Assert.Equal(1f, light.intensity, 5);
    }

    [Fact]
    public void A_smoothing_of_zero_takes_one_value_at_a_time()
    {
        Light light = world.CreateObject("Lamp").AddComponent<Light>();
        var effect = light.SceneObject.AddComponent<LightFlickerEffect>();
        // An empty window would leave nothing to average, so zero has to act like a window of one.
        effect.smoothing = 0;

        world.Step(1f / 60f);
        world.Step(1f / 60f);

        Assert.InRange(light.intensity, 0f, 1f);
        Assert.Empty(log.Messages(LogLevel.Error));
    }

    /// <summary>
    /// Intensity 2 and range 10 are the bases that the expected values in the tests are worked out
    /// from, so changing them here means changing those sums too.
    /// </summary>
    private (Light Light, ORV_LightFlicker Flicker) Lamp()
    {
        SceneObject lamp = world.CreateObject("Lamp");
        Light light = lamp.AddComponent<Light>();
        light.intensity = 2f;
        light.range = 10f;
        return (light, lamp.AddComponent<ORV_LightFlicker>());
    }
}
