/*
 * Checks when a reverb zone colours the mix, how its strength depends on distance, and that its
 * tail decays by itself. The listening tests play a tone of 0.1 s and measure after it has ended,
 * so what is still heard is reverb. The distance test asks the zone directly and needs no audio
 * run.
 */
using System.Numerics;
using Vellmire.Engine.Audio;

namespace Vellmire.Engine.Tests.Audio;

public class AudioReverbTests
{
    [Theory]
    [InlineData(true, 0f, true)]
    [InlineData(true, 12f, true)]
    [InlineData(true, 30f, false)]
    [InlineData(false, 0f, false)]
    public void An_enabled_reverb_zone_around_the_listener_adds_a_tail(bool enabled, float listenerDistance, bool expectTail)
    {
        var rig = new AudioRig();
        rig.Listener.Transform.Position = new Vector3(listenerDistance, 0f, 0f);
        SceneObject room = rig.World.CreateObject("Room");
        var zone = new AudioReverbZone { reverbPreset = AudioReverbPreset.Hall };
        room.AddComponent(zone);
        zone.Enabled = enabled;
        AudioSource source = rig.Source(AudioRig.Tone(600f, 0.1f, 0.8f));
        source.Play();

        rig.Run(1f);

        float tail = SignalMeasure.Rms(rig.Heard(0.2f, 0.6f));
        if (expectTail)
        {
            Assert.True(tail > 0.01f, $"tail level {tail}");
        }
        else
        {
            // With no zone in effect the mix must be exactly zero once the dry tone is over.
            Assert.Equal(0f, tail);
        }
        Assert.True(SignalMeasure.Peak(rig.Heard(0f, 1f)) < 1f);
    }

    [Fact]
    public void The_tail_rings_out_after_the_zone_is_switched_off()
    {
        var rig = new AudioRig();
        var zone = new AudioReverbZone();
        rig.World.CreateObject("Room").AddComponent(zone);
        rig.Source(AudioRig.Tone(600f, 0.1f, 0.8f)).Play();
        // The tone has ended by now, so the zone goes off with just the tail left to ring.
        rig.Run(0.15f);

        zone.Enabled = false;
        rig.Run(3f);

        Assert.True(SignalMeasure.Rms(rig.Heard(0.15f, 0.3f)) > 0.005f);
        Assert.True(SignalMeasure.Peak(rig.Heard(2.5f, 3f)) < 1e-3f);
    }

    /// <summary>
    /// The rows rely on the zone's default distances of 10 and 15: at 12.5 the amount is (15 -
    /// 12.5) / (15 - 10) = 0.5.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(10f, 1f)]
    [InlineData(12.5f, 0.5f)]
    [InlineData(15f, 0f)]
    public void A_zone_is_full_inside_its_minimum_distance_and_fades_out_to_its_maximum(float distance, float expected)
    {
        var world = new World();
        var zone = new AudioReverbZone();
        world.CreateObject("Room").AddComponent(zone);

        Assert.Equal(expected, zone.AmountAt(new Vector3(0f, distance, 0f)), 0.001f);
    }
}
