/*
 * Tests three jump scares, a picture, a sound and an animated figure, that fire when the player
 * enters their trigger volume. Helper methods build each scare with known times and shake values;
 * a test may change settings before the first rig.Frame, then moves the player in and out and lets
 * time pass. A scare ignores a new entry while it is still running and can fire again afterwards,
 * which the tests follow through the sprite, playing voices, clips and recorded shakes. The
 * constructor supplies the shared screen image that the picture scare finds by its object name.
 */
using System.Numerics;
using Vellmire.Engine;
using Vellmire.Engine.Animation;
using Vellmire.Engine.Audio;
using Vellmire.Engine.Physics;
using Vellmire.Engine.Rendering;
using Vellmire.Engine.UI;
using Vellmire.Game.SetPieces;
using Vellmire.Game.Tests.Scripting;

namespace Vellmire.Game.Tests.SetPieces;

public sealed class JumpscareTests
{
    private static readonly Vector3 Inside = new(0f, 1f, 5f);
    /// <summary>
    /// Alpha is 0, so the image starts fully transparent and the scare's colour must replace it.
    /// </summary>
    private static readonly Vector4 Clear = new(1f, 1f, 1f, 0f);

    private readonly VolumeRig rig = new();
    private readonly Texture face = new(1, 1, [255, 0, 0, 255]);
    private readonly Texture empty = new(1, 1, [0, 0, 0, 0]);
    private readonly Image picture;

    public JumpscareTests()
    {
        SceneObject sprite = rig.World.CreateObject(ORV_Jumpscare2D.SpriteObject);
        sprite.AddComponent<RectTransform>();
        picture = sprite.AddComponent<Image>();
        picture.sprite = empty;
        picture.color = Clear;
    }

    private AudioSystem Sound => rig.World.GetSystem<AudioSystem>();

    [Fact]
    public void The_picture_shows_once_for_its_time_even_when_entered_again_meanwhile()
    {
        ORV_Jumpscare2D scare = Picture();
        rig.Frame();

        rig.Enter(Inside);
        Assert.Same(face, picture.sprite);
        Assert.Equal(new Vector4(1f, 0.9f, 0.9f, 1f), picture.color);
        // X and y come from spritePosition, while the expected depth of 0.3 comes from no field
        // set here.
        Assert.Equal(new Vector3(10f, -20f, 0.3f), picture.Transform.LocalPosition);
        Assert.Equal(new Vector3(1.5f, 2f, 1f), picture.Transform.LocalScale);
        Assert.Equal(new Vector2(10f, -20f), picture.SceneObject.GetComponent<RectTransform>()!.anchoredPosition);

        rig.Run(0.5);
        rig.Leave();
        rig.Enter(Inside);
        // The second entry came at 0.5 s, so the picture has now been up for about 0.85 s of its
        // one second.
        rig.Run(0.35);
        Assert.Same(face, picture.sprite);

        // This completes the first second. Had the second entry restarted the time, the face would
        // stay until about 1.5 s.
        rig.Run(0.15);
        Assert.Same(empty, picture.sprite);
        // Hiding swaps in the empty sprite only; the colour keeps the scare's value and does not
        // go back to Clear.
        Assert.Equal(new Vector4(1f, 0.9f, 0.9f, 1f), picture.color);
        // One shake in the list shows that the second entry was ignored altogether.
        Assert.Equal([0.8f], rig.Shakes.Values);
        Assert.False(scare.SceneObject.GetComponent<MeshRenderer>()!.Enabled);
    }

    [Fact]
    public void The_picture_rearms_after_it_hides()
    {
        Picture();
        rig.Frame();

        rig.Enter(Inside);
        // Just past showFor, so the picture has hidden and the scare is armed again.
        rig.Run(1.1);
        rig.Leave();
        rig.Enter(Inside);

        Assert.Same(face, picture.sprite);
        Assert.Equal(2, rig.Shakes.Values.Count);
    }

    [Fact]
    public void A_picture_that_switches_its_volume_off_fires_only_once()
    {
        ORV_Jumpscare2D scare = Picture();
        scare.deactivateColliderAfterCollision = true;
        rig.Frame();

        rig.Enter(Inside);
        rig.Run(1.1);
        rig.Leave();
        rig.Enter(Inside);

        // Same steps as the rearming test, but the collider is now off, so the second entry finds
        // nothing to trigger.
        Assert.Same(empty, picture.sprite);
        Assert.Single(rig.Shakes.Values);
        Assert.False(scare.SceneObject.GetComponent<BoxCollider>()!.Enabled);
    }

    [Fact]
    public void Without_the_shake_effect_no_message_is_sent()
    {
        ORV_Jumpscare2D scare = Picture();
        scare.ShakeEffect = false;
        // Ten metres beyond Inside, so that each scare can be entered on its own.
        ORV_SoundJumpscare sound = SoundScare(new Vector3(0f, 1f, 15f));
        sound.ShakeEffect = false;
        rig.Frame();

        rig.Enter(Inside);
        rig.Enter(new Vector3(0f, 1f, 15f));

        Assert.Empty(rig.Shakes.Values);
    }

    [Fact]
    public void A_sound_scare_reentered_while_its_sound_plays_does_nothing_and_fires_again_after_it()
    {
        ORV_SoundJumpscare scare = SoundScare(Inside);
        rig.Frame();

        rig.Enter(Inside);
        // Voices are counted because the clip holds only silence and no level could be heard.
        Assert.Equal(1, Sound.PlayingVoiceCount);

        rig.Leave();
        rig.Enter(Inside);
        Assert.Equal(1, Sound.PlayingVoiceCount);
        Assert.Single(rig.Shakes.Values);

        // Outlasts the 0.8 s clip. The player is still inside, yet nothing starts again, so firing
        // again takes a fresh entry.
        rig.Run(1.0);
        Assert.Equal(0, Sound.PlayingVoiceCount);
        rig.Leave();
        rig.Enter(Inside);
        Assert.Equal(1, Sound.PlayingVoiceCount);
        Assert.Equal([0.5f, 0.5f], rig.Shakes.Values);
        Assert.True(scare.IsAlive);
    }

    [Fact]
    public void An_animated_scare_without_sound_or_effect_plays_both_clips_and_rearms_after_its_time()
    {
        SceneObject figure = rig.World.CreateObject("Figure");
        ClipAnimation figureClips = figure.AddComponent<ClipAnimation>();
        // The lunge must be started by the scare, not by the component itself.
        figureClips.playAutomatically = false;
        figureClips.clips.Add(new AnimationClip("lunge").AddPosition("", (0f, Vector3.Zero), (2f, Vector3.UnitZ)));
        ORV_AnimatedJumpscare scare = AnimatedScare(figure);
        rig.Frame();

        rig.Enter(Inside);
        Assert.True(figureClips.IsPlayingClip("lunge"));
        Assert.True(scare.GetComponent<ClipAnimation>()!.IsPlayingClip("drop"));

        rig.Run(0.5);
        // The clip runs for two seconds and would still be playing, so it is stopped by hand to
        // show whether the second entry starts it again.
        figureClips.Stop();
        rig.Leave();
        rig.Enter(Inside);
        Assert.False(figureClips.IsPlayingClip("lunge"));

        // About 1.5 s have now passed since the first entry, beyond the scare's Time of 1, so it
        // is armed again.
        rig.Run(1.0);
        rig.Leave();
        rig.Enter(Inside);
        Assert.True(figureClips.IsPlayingClip("lunge"));
        Assert.Equal(2, rig.Shakes.Values.Count);
    }

    [Fact]
    public void An_animated_scare_blurs_the_camera_for_its_time_and_plays_its_sound()
    {
        SceneObject figure = rig.World.CreateObject("Figure");
        figure.AddComponent<ClipAnimation>();
        ORV_AnimatedJumpscare scare = AnimatedScare(figure);
        MotionBlur blur = rig.World.CreateObject("Camera").AddComponent<MotionBlur>();
        // Off to begin with, so that the scare alone can account for the blur.
        blur.Enabled = false;
        scare.CameraEffect = blur;
        scare.JumpscareSound = Clip(0.5f);
        scare.SceneObject.AddComponent<AudioSource>().playOnAwake = false;
        rig.Frame();

        rig.Enter(Inside);
        Assert.True(blur.Enabled);
        Assert.True(scare.GetComponent<AudioSource>()!.isPlaying);

        // The blur is tied to the scare's Time of one second, not to the half-second sound.
        rig.Run(1.1);
        Assert.False(blur.Enabled);
    }

    /// <summary>
    /// Builds the picture scare at Inside with a one-second showing and a shake of 0.8, the numbers
    /// the picture tests count on.
    /// </summary>
    private ORV_Jumpscare2D Picture()
    {
        var scare = rig.Volume<ORV_Jumpscare2D>(Inside, "Picture scare");
        scare.SceneObject.AddComponent<MeshRenderer>();
        scare.jumpScareSprite = face;
        scare.nullSprite = empty;
        scare.spritePosition = new Vector2(10f, -20f);
        scare.spriteScale = new Vector2(1.5f, 2f);
        scare.spriteColor = new Vector4(1f, 0.9f, 0.9f, 1f);
        scare.showFor = 1f;
        scare.ShakeEffect = true;
        scare.ShakeValue = 0.8f;
        return scare;
    }

    private ORV_SoundJumpscare SoundScare(Vector3 at)
    {
        SceneObject volume = rig.World.CreateObject("Sound scare");
        // Kept inactive while it is put together, so the scare does not start before its box,
        // source and fields are set.
        volume.SetActive(false);
        volume.Transform.Position = at;
        BoxCollider box = volume.AddComponent<BoxCollider>();
        // Two metres on each axis, so the volume reaches one metre from its centre.
        box.size = new Vector3(2f);
        box.isTrigger = true;
        volume.AddComponent<AudioSource>().playOnAwake = false;
        var scare = volume.AddComponent<ORV_SoundJumpscare>();
        scare.JumpscareSound = Clip(0.8f);
        scare.JumpscareVolume = 1f;
        scare.ShakeEffect = true;
        scare.ShakeValue = 0.5f;
        volume.SetActive(true);
        return scare;
    }

    private ORV_AnimatedJumpscare AnimatedScare(SceneObject figure)
    {
        var scare = rig.Volume<ORV_AnimatedJumpscare>(Inside, "Animated scare");
        ClipAnimation own = scare.SceneObject.AddComponent<ClipAnimation>();
        own.playAutomatically = false;
        // Both keys hold the same position, so the clip plays for two seconds without moving the
        // volume away from the player.
        own.clips.Add(new AnimationClip("drop").AddPosition("", (0f, Inside), (2f, Inside)));
        scare.AnimatedObject = figure;
        scare.ObjectAnimation = "lunge";
        scare.MainAnimation = "drop";
        scare.Time = 1f;
        scare.ShakeEffect = true;
        scare.ShakeValue = 1f;
        return scare;
    }

    /// <summary>
    /// Makes silent mono audio of the right length; 0.5 s gives 24000 samples.
    /// </summary>
    private static AudioClip Clip(float seconds) => new(new float[(int)(seconds * 48000)], 1, 48000);
}
