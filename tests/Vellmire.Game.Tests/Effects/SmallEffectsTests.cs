/*
 * Tests several small scene effects, each on objects built by hand in a bare world: a picture that
 * fades in, a renderer switched off, a turning object, an animated light and a switchable lamp.
 * Each test adds the component, steps the world and reads the result from the image, renderer,
 * transform, animator or light that it drives. Run counts game time and Frames counts steps, and
 * only Frames can be used while the game is paused.
 */
using System.Numerics;
using Vellmire.Engine;
using Vellmire.Engine.Animation;
using Vellmire.Engine.Audio;
using Vellmire.Engine.Rendering;
using Vellmire.Engine.UI;
using Vellmire.Game.Effects;

namespace Vellmire.Game.Tests.Effects;

public sealed class SmallEffectsTests
{
    private readonly World world = new();

    [Fact]
    public void A_picture_fades_in_over_one_and_a_quarter_seconds_and_then_stays_opaque()
    {
        Image image = world.CreateObject("Picture").AddComponent<Image>();
        var fade = image.SceneObject.AddComponent<Aparecer>();

        // At 1.2 of 1.25 s the alpha should be near 0.96, and the component must still be there.
        Run(1.2);
        Assert.InRange(image.color.W, 0.9f, 0.99f);
        Assert.NotNull(image.SceneObject.GetComponent<Aparecer>());

        Run(0.1);
        Assert.Equal(new Vector4(1f, 1f, 1f, 1f), image.color);
        Assert.Null(image.SceneObject.GetComponent<Aparecer>());

        // Once done, the fade removes itself from the object, so an alpha set later by other code
        // stays as it is.
        image.color = new Vector4(1f, 1f, 1f, 0.3f);
        Run(0.5);
        Assert.Equal(0.3f, image.color.W);
        Assert.False(fade.IsAlive);
    }

    [Fact]
    public void A_paused_game_holds_the_fade()
    {
        Image image = world.CreateObject("Picture").AddComponent<Image>();
        image.SceneObject.AddComponent<Aparecer>();
        Run(0.5);
        float held = image.color.W;

        world.Time.TimeScale = 0f;
        // Game time stands still at a time scale of 0, so Run would never reach its end here.
        Frames(60);

        Assert.Equal(held, image.color.W);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Hiding_the_render_keeps_the_object(bool borrar, bool visible)
    {
        SceneObject volume = world.CreateObject("Volume");
        MeshRenderer mesh = volume.AddComponent<MeshRenderer>();
        volume.AddComponent<BorrarRender>().borrarRender = borrar;

        world.Step(1f / 60f);

        Assert.Equal(visible, mesh.Enabled);
        Assert.True(volume.ActiveSelf);
    }

    [Fact]
    public void A_turning_object_turns_about_its_own_axes_and_stands_still_while_paused()
    {
        SceneObject turning = world.CreateObject("Turning");
        // Starting a quarter turn round makes the object's own axes differ from the world's, so a
        // turn about the wrong ones would show.
        turning.Transform.EulerAngles = new Vector3(0f, 90f, 0f);
        turning.AddComponent<rotar_objeto>();
        Quaternion start = turning.Transform.Rotation;

        world.Step(0.5f);
        // Half a second gives 7.5, 3 and 5 degrees, so the rates are 15, 6 and 10 a second. With
        // the turn on the right of the product it is applied about the object's own axes.
        Quaternion expected = start * EulerAngles.ToQuaternion(new Vector3(7.5f, 3f, 5f));
        // A quaternion and its negative are the same rotation, hence the absolute value of the dot
        // product.
        Assert.True(MathF.Abs(Quaternion.Dot(expected, turning.Transform.Rotation)) > 0.99999f);

        world.Time.TimeScale = 0f;
        Quaternion held = turning.Transform.Rotation;
        world.Step(0.5f);
        Assert.Equal(held, turning.Transform.Rotation);
    }

    [Fact]
    public void The_light_flicker_plays_the_animator_state_luz()
    {
        SceneObject lamp = world.CreateObject("Lamp");
        Animator animator = lamp.AddComponent<Animator>();
        animator.controller = AnimatorController.FromJson(
            """{ "states": [ { "name": "idle", "clip": "idle" }, { "name": "luz", "clip": "luz" } ] }""",
            "test",
            name => new AnimationClip(name) { Length = 1f });
        var flicker = lamp.AddComponent<LuzParpadeante>();
        world.Step(1f / 60f);

        flicker.ActivarLuz();
        world.Step(1f / 60f);

        Assert.Equal("luz", animator.CurrentStateName);
    }

    [Fact]
    public void A_switchable_lamp_switches_its_light_and_its_shade_follows_only_its_flag()
    {
        var lit = new Material();
        var unlit = new Material();
        SceneObject lampObject = world.CreateObject("Lamp");
        MeshRenderer shade = lampObject.AddComponent<MeshRenderer>();
        Light light = lampObject.AddComponent<Light>();
        AudioSource source = lampObject.AddComponent<AudioSource>();
        var lamp = lampObject.AddComponent<ORV_SwitchableLamp>();
        lamp.LampMesh = shade;
        lamp.ActivedLampMaterial = lit;
        lamp.DisabledLampMaterial = unlit;
        lamp.lampLight = light;
        lamp.audioSource_switch = source;
        // At 48000 samples a second this lasts a tenth of a second, long enough to be still
        // playing after one frame.
        lamp.LampSwitchOff = new AudioClip(new float[4800], 1, 48000);

        lamp.SwitchOff();
        world.Step(1f / 60f);
        Assert.False(light.Enabled);
        Assert.Same(unlit, shade.sharedMaterial);
        Assert.True(source.isPlaying);

        lamp.SwitchOn();
        world.Step(1f / 60f);
        Assert.True(light.Enabled);
        // SwitchOn turns on the light but leaves the shade unlit. The shade's material follows
        // isOn, so a caller who wants both has to set the flag as well.
        Assert.Same(unlit, shade.sharedMaterial);

        lamp.isOn = true;
        world.Step(1f / 60f);
        Assert.Same(lit, shade.sharedMaterial);
    }

    /// <summary>
    /// Steps until the game clock has moved on by the given time, so it needs a time scale above 0.
    /// The tiny margin keeps rounding from adding a frame.
    /// </summary>
    private void Run(double seconds)
    {
        double end = world.Time.GameTime + seconds;
        while (world.Time.GameTime < end - 1e-9)
        {
            world.Step(1f / 60f);
        }
    }

    private void Frames(int count)
    {
        for (int i = 0; i < count; i++)
        {
            world.Step(1f / 60f);
        }
    }
}
