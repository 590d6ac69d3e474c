/*
 * Checks how ORV_PlayerHealth turns health into death, regeneration, a blood overlay and a
 * heartbeat, and falling speed into wind. Standing builds a PlayerRig, lets the test add objects,
 * starts it and runs 0.2 s. A test then changes Health or calls Damage and steps the world,
 * because the consequences of the new value show up in the next update.
 */
using System.Numerics;
using Vellmire.Engine;
using Vellmire.Engine.Audio;
using Vellmire.Engine.UI;
using Vellmire.Game.Flow;
using Vellmire.Game.Tests.Player;

namespace Vellmire.Game.Tests.Flow;

[Collection(GameStaticsCollection.Name)]
public class PlayerHealthTests
{
    /// <summary>
    /// The before callback runs ahead of Begin, so objects that components look up at startup
    /// already exist. The short run afterwards lets the player settle before health is changed.
    /// </summary>
    private static (PlayerRig Rig, ORV_PlayerHealth Health) Standing(Action<PlayerRig>? before = null, GM.Platform platform = GM.Platform.PC)
    {
        var rig = new PlayerRig(platform: platform);
        before?.Invoke(rig);
        rig.Begin();
        rig.Run(0.2);
        return (rig, rig.Health!);
    }

    /// <summary>The overlay and the heartbeat source the health drives, as the player prefab has them.</summary>
    private static (CanvasGroup Overlay, AudioSource Heart) Overlay(PlayerRig rig)
    {
        SceneObject overlay = rig.World.CreateObject("HealthDamage");
        // The health is given the audio source and clip but not this group, so it has to find the
        // overlay in the scene by itself.
        CanvasGroup group = overlay.AddComponent<CanvasGroup>();
        AudioSource heart = rig.World.CreateObject("Heartbeat", rig.PlayerObject.Transform).AddComponent<AudioSource>();
        heart.loop = true;
        rig.Health!.Heart_audioSource = heart;
        rig.Health.HeartSound = PlayerRig.Clip(1f);
        return (group, heart);
    }

    [Fact]
    public void Damage_45_at_health_30_cries_out_at_once_and_the_next_update_finds_the_player_dead()
    {
        (PlayerRig rig, ORV_PlayerHealth health) = Standing();
        health.Health = 30f;

        health.Damage(45f);

        // 30 - 45 = -15: Damage does not clamp. The next update brings the value to 0 and removes
        // the player.
        Assert.Equal(-15f, health.Health);
        Assert.True(rig.Hurts!.isPlaying);
        Assert.Equal(0.9f, rig.Hurts.volume);
        rig.World.Step(1f / 60f);
        Assert.Equal(0f, health.Health);
        Assert.False(rig.PlayerObject.IsAlive);
        Assert.Empty(rig.Errors);
    }

    [Fact]
    public void The_message_Damage_reaches_the_health()
    {
        (PlayerRig rig, ORV_PlayerHealth health) = Standing();

        // Goes by method name instead of a direct call, so renaming Damage would break it. From
        // full health, 100 - 12.5 = 87.5.
        rig.PlayerObject.SendMessage("Damage", 12.5f, required: true);

        Assert.Equal(87.5f, health.Health);
        Assert.Empty(rig.Errors);
    }

    [Theory]
    [InlineData(60)]
    [InlineData(30)]
    public void Regeneration_stops_at_exactly_the_maximum(int framesPerSecond)
    {
        (PlayerRig rig, ORV_PlayerHealth health) = Standing();
        health.Regeneration = true;
        health.RegenerationSpeed = 1f;
        health.Health = 99.5f;

        // At speed 1 health gains one point a second, so 0.4 s gives 99.5 + 0.4 = 99.9 at either
        // frame rate. Another second would reach 100.9 without the stop at maxHealth.
        rig.Run(0.4, 1f / framesPerSecond);
        Assert.Equal(99.9f, health.Health, 3);
        rig.Run(1, 1f / framesPerSecond);

        Assert.Equal(health.maxHealth, health.Health);
    }

    [Fact]
    public void Health_set_to_zero_kills_even_while_regenerating()
    {
        (PlayerRig rig, ORV_PlayerHealth health) = Standing();
        health.Regeneration = true;
        health.RegenerationSpeed = 5f;

        // One step at speed 5 would add about 0.08, so regenerating before the death check would
        // keep the player alive.
        health.Health = 0f;
        rig.World.Step(1f / 60f);

        Assert.False(rig.PlayerObject.IsAlive);
    }

    /// <summary>
    /// Strength is the missing share of health, for example 1 - 40 / 100 = 0.6.
    /// </summary>
    [Theory]
    [InlineData(100f, 0f)]
    [InlineData(75f, 0.25f)]
    [InlineData(40f, 0.6f)]
    [InlineData(5f, 0.95f)]
    public void The_blood_overlay_and_the_heartbeat_grow_as_health_falls(float remaining, float strength)
    {
        CanvasGroup? overlay = null;
        AudioSource? heart = null;
        (PlayerRig rig, ORV_PlayerHealth health) = Standing(r => (overlay, heart) = Overlay(r));

        health.Health = remaining;
        rig.World.Step(1f / 60f);

        Assert.Equal(strength, overlay!.alpha, 4);
        Assert.Equal(strength, heart!.volume, 4);
        // Holds at full health too: the loop keeps running at volume 0, and only its loudness
        // follows health.
        Assert.True(heart.isPlaying);
    }

    [Fact]
    public void A_fast_fall_raises_the_wind_and_its_pitch_and_landing_lets_it_die_away()
    {
        // Built directly because Standing offers no way to choose the start position, here 40
        // units up.
        var rig = new PlayerRig(new Vector3(0f, 40f, 0f));
        AudioSource wind = rig.World.CreateObject("FallingWind", rig.PlayerObject.Transform).AddComponent<AudioSource>();
        rig.Health!.Falling_audioSource = wind;
        // A zero multiplier takes the damage out of the landing, so the player survives and the
        // wind can be followed for 2 s more.
        rig.Health.FallingDamageMultiplier = 0f;
        rig.Begin();

        rig.Run(1.2);
        float falling = wind.volume;
        Assert.True(rig.Controller.Velocity.Y < -5f);
        // The pitch rises with the volume, so a volume of 0.4 gives a pitch of 1.4.
        Assert.Equal(1f + falling, wind.pitch, 4);
        rig.RunUntil(() => rig.Capsule.IsGrounded, 5);
        rig.Run(2);

        Assert.InRange(falling, 0.2f, 1f);
        Assert.True(wind.volume < 0.01f);
    }

    [Fact]
    public void Death_switches_on_the_menu_camera_and_stops_the_pause_key()
    {
        (PlayerRig rig, ORV_PlayerHealth health) = Standing(r => r.WithGameManager());
        SceneObject menuCamera = rig.World.CreateObject("UICamera");
        menuCamera.SetActive(false);
        rig.Manager!.UICamera = menuCamera;
        // Runs past the two-second pause delay, so the controller is known to be enabled before
        // death turns it off.
        rig.Run(2.2);
        Control_Puasa pause = rig.Manager.GetComponent<Control_Puasa>()!;
        Assert.True(pause.Enabled);

        health.Health = 0f;
        rig.World.Step(1f / 60f);

        Assert.True(menuCamera.ActiveSelf);
        Assert.False(pause.Enabled);
        Assert.Empty(rig.Errors);
    }

    [Theory]
    [InlineData(GM.Platform.PC, true)]
    [InlineData(GM.Platform.Android, false)]
    public void Death_hides_the_touch_controls_only_on_android(GM.Platform platform, bool stillShown)
    {
        SceneObject? touch = null;
        (PlayerRig rig, ORV_PlayerHealth health) = Standing(r =>
        {
            touch = r.World.CreateObject("Control Mobil");
            r.WithGameManager();
        }, platform);
        // Switched on after startup, so both platforms begin with the controls shown and only
        // death can hide them.
        touch!.SetActive(true);

        health.Health = 0f;
        rig.World.Step(1f / 60f);

        Assert.Equal(stillShown, touch.ActiveSelf);
    }
}
