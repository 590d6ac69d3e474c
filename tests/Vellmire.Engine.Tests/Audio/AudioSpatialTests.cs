/*
 * Checks how a placed sound's level in each ear follows from distance, direction and spatial
 * blend. The rig's listener starts at the origin, and the tests move, turn or destroy it, or place
 * the source around it, before comparing the two recorded channels.
 */
using System.Numerics;
using Vellmire.Engine.Audio;

namespace Vellmire.Engine.Tests.Audio;

public class AudioSpatialTests
{
    /// <summary>
    /// The gains fit 1/d * (10 - d) / 9 between 1 and 10 units: at 4 that is 0.25 * 6/9 = 0.167.
    /// Closer than 1 the gain stays at 1.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1f)]
    [InlineData(1f, 1f)]
    [InlineData(2f, 0.444f)]
    [InlineData(4f, 0.167f)]
    [InlineData(8f, 0.028f)]
    [InlineData(10f, 0f)]
    [InlineData(40f, 0f)]
    public void A_3d_sound_falls_off_with_distance_to_silence_at_its_maximum(float distance, float expectedGain)
    {
        var rig = new AudioRig();
        AudioSource source = rig.Source(AudioRig.Tone(440f, 1f, 0.8f), new Vector3(0f, 0f, distance), loop: true, spatialBlend: 1f);
        source.maxDistance = 10f;
        source.Play();

        rig.Run(0.3f);

        Assert.Equal(0.8f * expectedGain, SignalMeasure.Peak(rig.Heard(0.1f, 0.3f)), 0.01f);
    }

    /// <summary>
    /// At 4 units to the left the placed gains are 0.25 and 0.05. A blend of 0.5 averages them with
    /// the plain gain of 1, giving 0.625 and 0.525.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 1f)]
    [InlineData(0.5f, 0.625f, 0.525f)]
    [InlineData(1f, 0.25f, 0.05f)]
    public void Spatial_blend_mixes_the_plain_level_with_the_placed_one(float blend, float expectedLeft, float expectedRight)
    {
        var rig = new AudioRig();
        AudioSource source = rig.Source(AudioRig.Constant(0.5f, 1f), new Vector3(-4f, 0f, 0f), loop: true, spatialBlend: blend);
        source.Play();

        rig.Run(0.2f);

        float left = rig.Heard(0.1f, 0.2f, channel: 0).Max() / 0.5f;
        float right = rig.Heard(0.1f, 0.2f, channel: 1).Max() / 0.5f;
        Assert.Equal(expectedLeft, left, 0.01f);
        Assert.Equal(expectedRight, right, 0.01f);
    }

    [Theory]
    [InlineData(0f, 1)]
    [InlineData(180f, -1)]
    [InlineData(90f, 0)]
    public void A_sound_to_the_side_leans_to_that_ear_as_the_listener_turns(float listenerYaw, int louderEar)
    {
        var rig = new AudioRig();
        rig.Listener.Transform.EulerAngles = new Vector3(0f, listenerYaw, 0f);
        rig.Source(AudioRig.Constant(0.5f, 1f), new Vector3(1f, 0f, 0f), loop: true, spatialBlend: 1f).Play();

        rig.Run(0.2f);

        float left = rig.Heard(0.1f, 0.2f, channel: 0).Max();
        float right = rig.Heard(0.1f, 0.2f, channel: 1).Max();
        // Rounding to three decimals lets a tiny difference between the ears count as balanced
        // when the sound lies straight ahead or behind.
        Assert.Equal(louderEar, Math.Sign(MathF.Round(right - left, 3)));
    }

    [Fact]
    public void The_listener_is_the_main_camera_and_the_origin_without_one()
    {
        var rig = new AudioRig();
        rig.Listener.Transform.Position = new Vector3(0f, 0f, 8f);
        rig.Source(AudioRig.Constant(0.5f, 2f), new Vector3(0f, 0f, 10f), loop: true, spatialBlend: 1f).Play();
        rig.Run(0.2f);
        rig.World.Destroy(rig.Listener);
        rig.Run(0.2f);

        // With the camera at 8 the sound is 2 units away, so 0.5 / 2 = 0.25; measured from the
        // origin it is 10 units away and drops to 0.05.
        Assert.Equal(0.25f, rig.Heard(0.1f, 0.2f).Max(), 0.005f);
        Assert.Equal(0.05f, rig.Heard(0.3f, 0.4f).Max(), 0.005f);
    }
}
