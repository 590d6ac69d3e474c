/*
 * Checks the small fade components by counting frames of 1/60 s against their rate per second.
 * Each test puts a component on a bare object, stops just short of the computed end and then steps
 * past it. They differ in what follows the fade: IntroFondo destroys its object, IniciarAudio
 * removes only itself, and InFade and AlfaIntro stay.
 */
using Vellmire.Engine;
using Vellmire.Engine.Audio;
using Vellmire.Engine.UI;
using Vellmire.Game.Menus;

namespace Vellmire.Game.Tests.Menus;

public class FadeTests
{
    private readonly World world = new();

    [Fact]
    public void IntroFondo_at_the_default_rate_removes_its_object_after_two_seconds()
    {
        SceneObject cover = world.CreateObject("Cover");
        var group = cover.AddComponent<CanvasGroup>();
        var fade = cover.AddComponent<IntroFondo>();

        // At 0.5 per second, 119 frames take off about 0.992 and leave about 0.008; the next two
        // frames cross zero.
        Frames(119);
        Assert.True(cover.IsAlive);
        Assert.InRange(group.alpha, 0.001f, 0.02f);

        Frames(2);
        Assert.False(cover.IsAlive);
        Assert.Equal(0f, group.alpha);
        Assert.Equal(0.5f, fade.Speed);
    }

    [Fact]
    public void IntroFondo_with_a_zero_rate_stays_opaque_for_ever()
    {
        SceneObject cover = world.CreateObject("Cover");
        var group = cover.AddComponent<CanvasGroup>();
        // Nothing is ever subtracted, so the end at zero is not reached even after ten seconds.
        cover.AddComponent<IntroFondo>().Speed = 0f;

        Frames(600);

        Assert.True(cover.IsAlive);
        Assert.Equal(1f, group.alpha);
    }

    [Fact]
    public void InFade_at_rate_two_is_opaque_after_half_a_second_and_then_leaves_the_opacity_alone()
    {
        SceneObject panel = world.CreateObject("Panel");
        var group = panel.AddComponent<CanvasGroup>();
        panel.AddComponent<InFade>().tiempo = 2f;

        // One frame at rate 2 adds about 0.033, and thirty frames add exactly the 1 that is
        // needed.
        Frames(1);
        Assert.True(group.alpha < 0.1f);
        Frames(29);
        Assert.Equal(1f, group.alpha);

        // Changed from outside after the fade is done; a component still writing would push it
        // back up.
        group.alpha = 0.3f;
        Frames(30);
        Assert.Equal(0.3f, group.alpha);
        Assert.True(panel.IsAlive);
    }

    [Fact]
    public void AlfaIntro_rises_to_one_and_stays_with_its_component()
    {
        SceneObject panel = world.CreateObject("Title");
        var group = panel.AddComponent<CanvasGroup>();
        var fade = panel.AddComponent<AlfaIntro>();
        fade.Speed = 0.25f;

        // 239 frames at 0.25 per second give about 0.996; the next two would pass 1, so the exact
        // 1 below shows the value is capped.
        Frames(239);
        Assert.True(group.alpha < 1f);
        Frames(2);
        Assert.Equal(1f, group.alpha);

        Frames(60);
        Assert.Equal(1f, group.alpha);
        Assert.True(fade.IsAlive);
    }

    [Fact]
    public void IniciarAudio_on_a_source_already_at_full_volume_removes_itself_on_its_first_update()
    {
        SceneObject music = world.CreateObject("Music");
        var source = music.AddComponent<AudioSource>();
        // The volume is already at the target, so there is nothing to raise, whatever the rate.
        source.volume = 1f;
        var fade = music.AddComponent<IniciarAudio>();
        fade.Speed = 0.1f;

        Frames(1);

        Assert.False(fade.IsAlive);
        Assert.True(music.IsAlive);
        Assert.True(source.IsAlive);
    }

    [Fact]
    public void IniciarAudio_raises_from_the_scene_volume_and_ends_exactly_at_one()
    {
        SceneObject music = world.CreateObject("Music");
        var source = music.AddComponent<AudioSource>();
        source.volume = 0.5f;
        var fade = music.AddComponent<IniciarAudio>();
        fade.Speed = 0.5f;

        // From 0.5, 59 frames at 0.5 per second reach about 0.992, so the component must still be
        // there.
        Frames(59);
        Assert.True(fade.IsAlive);
        Assert.InRange(source.volume, 0.98f, 0.999f);

        Frames(2);
        Assert.False(fade.IsAlive);
        Assert.Equal(1f, source.volume);
    }

    private void Frames(int count)
    {
        for (int i = 0; i < count; i++)
        {
            world.Step(1f / 60f);
        }
    }
}
