/*
 * Drives ORV_Flashlight through finding, drawing, draining and putting away with scripted key
 * presses. The constructor builds a small player by hand, with arms, lamp, flicker effect and
 * marker, and keeps it inactive until all references are set. Most tests call Drawn to reach the
 * lit state and then watch the lamp, arms and flags while Tap, Frame and Run advance the world.
 * Timing depends on the clip lengths given here, so the expected moments are computed from
 * DrawSeconds and PutAwaySeconds.
 */
using System.Numerics;
using Vellmire.Engine;
using Vellmire.Engine.Animation;
using Vellmire.Engine.Audio;
using Vellmire.Engine.Rendering;
using Vellmire.Game.Effects;
using Vellmire.Game.Interaction;
using Vellmire.Game.Player;

namespace Vellmire.Game.Tests.Interaction;

[Collection(GameStaticsCollection.Name)]
public sealed class FlashlightTests
{
    private const float DrawSeconds = 1f;
    private const float PutAwaySeconds = 0.8f;

    private readonly ScriptedInput keys = new();
    private readonly World world;
    private readonly ORV_Flashlight flashlight;
    private readonly SceneObject arms;
    private readonly ClipAnimation clips;
    private readonly Light lamp;
    private readonly ORV_LightFlicker flicker;
    private readonly SceneObject marker;

    public FlashlightTests()
    {
        // Static game state outlives a test, so it is reset before the new world is built.
        GameStatics.Reset();
        world = new World(new WorldOptions { InputSource = keys });
        SceneObject player = world.CreateObject("Player");
        // The player stays inactive while its parts are wired together, so the flashlight does not
        // start with missing references.
        player.SetActive(false);
        player.AddComponent<AudioSource>();
        marker = world.CreateObject("Linterna", player.Transform);
        arms = world.CreateObject("Arms", player.Transform);
        arms.SetActive(false);
        clips = arms.AddComponent<ClipAnimation>();
        clips.playAutomatically = false;
        // The clips hold still and differ in name and length. All are made to play once, which
        // lets a later test see that the flashlight itself sets idle to loop.
        clips.clips.Add(Held("draw", DrawSeconds, ClipWrap.Once));
        clips.clips.Add(Held("put-away", PutAwaySeconds, ClipWrap.Once));
        clips.clips.Add(Held("idle", 2f, ClipWrap.Once));
        clips.clips.Add(Held("walk", 1f, ClipWrap.Once));
        clips.clips.Add(Held("run", 1f, ClipWrap.Once));
        SceneObject lampObject = world.CreateObject("Lamp", arms.Transform);
        lamp = lampObject.AddComponent<Light>();
        lamp.intensity = 2f;
        lamp.Enabled = false;
        flicker = lampObject.AddComponent<ORV_LightFlicker>();
        flicker.useType = ORV_LightFlicker.UseType.Range;
        flicker.Enabled = false;

        flashlight = player.AddComponent<ORV_Flashlight>();
        flashlight.ArmsAnims = arms;
        flashlight.DrawName = "draw";
        flashlight.PutDownName = "put-away";
        flashlight.IdleName = "idle";
        flashlight.WalkName = "walk";
        flashlight.RunName = "run";
        flashlight.lightSource = lamp;
        flashlight.MaxHealth = 100f;
        flashlight.health = 100f;
        flashlight.DecreaseSpeed = 2f;
        flashlight.UI_Linterna = marker;
        flashlight.DrawSound = InteractionRig.Clip(0.3f);
        flashlight.PutDownSound = InteractionRig.Clip(0.3f);
        flashlight.volumeSound = 1f;
        flashlight.Enabled = true;
        player.AddComponent<FirstPersonController>();
        player.SetActive(true);
        Frame();
    }

    [Fact]
    public void Finding_the_flashlight_shows_its_marker_but_leaves_the_lamp_off_until_F()
    {
        Assert.False(marker.ActiveSelf);
        Tap(KeyCode.F);
        Assert.False(arms.ActiveSelf);

        flashlight.HasFlashlight();
        Run(0.5);
        Assert.True(marker.ActiveSelf);
        Assert.False(lamp.Enabled);
        Assert.False(arms.ActiveSelf);

        Tap(KeyCode.F);
        Assert.True(arms.ActiveSelf);
        Assert.True(flashlight.IsDraw);
        Assert.False(lamp.Enabled);

        // The lamp comes on before the draw clip ends: 1 - 0.35 = 0.65 s after the key, so it must
        // be lit at 0.7 s, with the draw already marked as finished.
        Run(DrawSeconds - 0.35 + 0.05);
        Assert.True(lamp.Enabled);
        Assert.True(flashlight.usingFlashlight);
        Assert.False(flashlight.IsDraw);
    }

    [Fact]
    public void A_second_F_during_the_draw_is_ignored()
    {
        flashlight.HasFlashlight();
        Frame();
        Tap(KeyCode.F);
        Run(0.1);
        // These presses fall within the first 0.65 s, before the lamp is lit. If one were accepted
        // or remembered, the flashlight would be put away again.
        Tap(KeyCode.F);
        Run(0.1);
        Tap(KeyCode.F);

        Run(DrawSeconds);

        Assert.True(lamp.Enabled);
        Assert.True(arms.ActiveSelf);
        Assert.False(flashlight.IsPutDown);
    }

    [Fact]
    public void Putting_it_away_hides_the_arms_after_their_clip_and_switches_the_lamp_off_after_a_second()
    {
        // Arms and lamp follow separate times. At 0.75 s the arms still show, at 0.85 s they are
        // hidden with the lamp lit, and at 1.05 s the lamp is off too.
        Drawn();

        Tap(KeyCode.F);
        Assert.True(flashlight.IsPutDown);
        Run(PutAwaySeconds - 0.05);
        Assert.True(arms.ActiveSelf);
        Run(0.1);
        Assert.False(arms.ActiveSelf);
        Assert.False(flashlight.IsPutDown);
        Assert.True(lamp.Enabled);

        Run(1.0 - PutAwaySeconds);
        Assert.False(lamp.Enabled);
        Assert.False(flicker.Enabled);
        Assert.False(flashlight.usingFlashlight);
        Assert.True(flashlight.hasFlashlight);
    }

    [Fact]
    public void The_charge_drains_only_while_lit_and_stops_at_zero_with_the_lamp_on_and_black()
    {
        flashlight.HasFlashlight();
        Run(1);
        Assert.Equal(100f, flashlight.health);

        Drawn();
        // Read here instead of assuming 100, because Drawn returns after the lamp has already been
        // lit for a while and has used some charge.
        float before = flashlight.health;
        Run(1);
        Assert.Equal(before - 2f, flashlight.health, 1);

        // One frame drains 2 / 60, about 0.033, so 0.01 drops to roughly -0.023. The charge may
        // therefore end slightly below zero, but must not move after that.
        flashlight.health = 0.01f;
        Run(0.5);
        Assert.InRange(flashlight.health, -0.05f, 0f);
        float stopped = flashlight.health;
        Run(0.5);
        Assert.Equal(stopped, flashlight.health);
        Assert.True(lamp.Enabled);
        Assert.Equal(Vector4.Zero, lamp.color);
    }

    [Fact]
    public void The_lamp_greys_with_the_charge_of_the_frame_before()
    {
        flashlight.Enabled = false;
        Drawn();
        // With no drain, the two charges set by hand are the only ones the lamp can see. The
        // colour after the second frame is 60 / 100 = 0.6 in all four components, not 0.4, so it
        // lags by one frame.
        flashlight.DecreaseSpeed = 0f;
        flashlight.health = 60f;
        Frame();
        flashlight.health = 40f;
        Frame();

        Assert.Equal(new Vector4(0.6f), lamp.color);
    }

    [Theory]
    [InlineData(30f, false)]
    [InlineData(24f, true)]
    public void The_lamp_pulses_below_a_quarter_of_the_charge(float charge, bool pulses)
    {
        Drawn();
        flashlight.DecreaseSpeed = 0f;
        flashlight.health = charge;
        // The set keeps distinct values, so more than one entry after 20 frames means the
        // intensity changed.
        var intensities = new HashSet<float>();
        for (int i = 0; i < 20; i++)
        {
            Frame();
            intensities.Add(lamp.intensity);
        }

        Assert.Equal(pulses, intensities.Count > 1);
        if (pulses)
        {
            // Around the lamp's base intensity of 2 the bounds come to 1.6 and 3.5.
            Assert.All(intensities, v => Assert.InRange(v, 2f - 0.5f + 0.1f, 2f + 0.5f + 1f));
        }
    }

    /// <summary>
    /// The limit itself counts as low: 25.5 leaves the effect on, while exactly 25 switches it off.
    /// </summary>
    [Theory]
    [InlineData(25.5f, true)]
    [InlineData(25f, false)]
    [InlineData(10f, false)]
    public void The_flicker_effect_is_switched_off_at_a_charge_of_25_or_less(float charge, bool on)
    {
        Drawn();
        Assert.True(flicker.Enabled);
        flashlight.DecreaseSpeed = 0f;

        flashlight.health = charge;
        Frame();

        Assert.Equal(on, flicker.Enabled);
    }

    [Fact]
    public void Without_its_flag_the_flashlight_leaves_the_flicker_effect_alone()
    {
        // Clearing Enabled does not stop the flashlight from being drawn; it leaves the flicker
        // effect in the state the constructor gave it, which is off.
        flashlight.Enabled = false;
        Drawn();

        Assert.False(flicker.Enabled);
    }

    [Fact]
    public void While_examining_the_lamp_stays_lit_the_arms_idle_and_F_is_ignored()
    {
        Drawn();

        // Sets the static flag directly, which stands for an examination without needing an
        // object. It is cleared again below to show that F works once examining ends.
        ORV_RaycastManager.ExaminingObject = true;
        Tap(KeyCode.F);
        Run(2);

        Assert.True(lamp.Enabled);
        Assert.True(arms.ActiveSelf);
        Assert.True(flashlight.IsIdle);
        Assert.False(flashlight.IsWalk);
        Assert.True(clips.IsPlayingClip("idle"));
        // The clip was added as play-once, so the flashlight must have changed it to loop; the
        // draw clip must stay play-once.
        Assert.Equal(ClipWrap.Loop, clips["idle"]!.Wrap);
        Assert.Equal(ClipWrap.Once, clips["draw"]!.Wrap);

        ORV_RaycastManager.ExaminingObject = false;
        Tap(KeyCode.F);
        Assert.True(flashlight.IsPutDown);
    }

    [Fact]
    public void Taking_it_away_in_hand_puts_it_away_and_F_no_longer_works()
    {
        Drawn();

        flashlight.DesactivarLenterna();
        // Long enough for both endings, the 0.8 s put-away clip and the lamp going off after one
        // second.
        Run(1.1);
        Assert.False(flashlight.hasFlashlight);
        Assert.False(arms.ActiveSelf);
        Assert.False(lamp.Enabled);
        Assert.False(marker.ActiveSelf);

        Tap(KeyCode.F);
        Assert.False(arms.ActiveSelf);
    }

    [Fact]
    public void Taking_it_away_from_the_pocket_changes_nothing()
    {
        flashlight.HasFlashlight();
        Frame();

        // The removal takes effect only with the flashlight in hand. Called while it is put away,
        // it leaves hasFlashlight set, so a caller cannot rely on it to take the flashlight in
        // that case.
        flashlight.DesactivarLenterna();
        Frame();

        Assert.True(flashlight.hasFlashlight);
        Assert.False(flashlight.IsPutDown);
    }

    /// <summary>
    /// Finds the flashlight, presses F and waits the full draw length, so on return the lamp has
    /// been lit for about 0.35 s.
    /// </summary>
    private void Drawn()
    {
        flashlight.HasFlashlight();
        Frame();
        Tap(KeyCode.F);
        Run(DrawSeconds);
    }

    private static AnimationClip Held(string name, float seconds, ClipWrap wrap) =>
        new AnimationClip(name, wrap).AddPosition("", (0f, Vector3.Zero), (seconds, Vector3.Zero));

    private void Tap(int key)
    {
        // The leading frame separates this press from an earlier one, and the second frame is the
        // one in which the game sees the key.
        Frame();
        keys.Tap(key);
        Frame();
    }

    private void Frame() => world.Step(1f / 60f);

    private void Run(double seconds)
    {
        double end = world.Time.GameTime + seconds;
        while (world.Time.GameTime < end - 1e-9)
        {
            Frame();
        }
    }
}
