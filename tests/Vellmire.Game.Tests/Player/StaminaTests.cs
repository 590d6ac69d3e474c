/*
 * Checks how running, rest, breathing volume and ground type act on stamina and on the
 * controller's permission to run. Each test gets a started player from Running, holds the keys
 * through Run where movement is needed, and then advances frames. Drain is set to 20 a second and
 * recovery to 10, and the expected numbers follow from those two rates.
 */
using Vellmire.Engine;
using Vellmire.Engine.Audio;
using Vellmire.Game.Player;

namespace Vellmire.Game.Tests.Player;

[Collection(GameStaticsCollection.Name)]
public class StaminaTests
{
    /// <summary>
    /// Configures everything before Begin, so the components start with these values. Stamina may
    /// already have moved by the time this returns, because frames run after Begin; tests that need
    /// an exact value set or read it again.
    /// </summary>
    private static (PlayerRig Rig, ORV_Stamina Stamina, AudioSource Breath) Running(float stamina, bool runnableGround = true)
    {
        var rig = new PlayerRig();
        ORV_Footsteps steps = rig.PlayerObject.AddComponent<ORV_Footsteps>();
        // All five entries share the same speeds and permission, so the result does not depend on
        // which ground entry is picked.
        steps.GroundTypes = Enumerable.Range(0, 5)
            .Select(i => new GroundType { name = $"ground {i}", walkSpeed = 3f, runSpeed = 5.5f, canRunHere = runnableGround })
            .ToList();
        ORV_Stamina staminaScript = rig.PlayerObject.AddComponent<ORV_Stamina>();
        staminaScript.speedDecrease = 20f;
        staminaScript.speedIncrease = 10f;
        staminaScript.stamina = stamina;
        AudioSource breath = rig.World.CreateObject("Breath", rig.PlayerObject.Transform).AddComponent<AudioSource>();
        breath.loop = true;
        breath.playOnAwake = false;
        staminaScript.Breath_AudioSource = breath;
        staminaScript.BreathSound = PlayerRig.Clip(3f);
        rig.Begin();
        rig.Run(0.2);
        return (rig, staminaScript, breath);
    }

    /// <summary>
    /// Only sets the input, which stays held until released; the caller must still run frames for
    /// the player to move.
    /// </summary>
    private static void Run(PlayerRig rig)
    {
        rig.Keys.SetAxis("Vertical", 1f);
        rig.Keys.Hold(KeyCode.LeftShift);
    }

    [Fact]
    public void Breathing_is_loud_when_winded_and_fades_by_one_a_second_once_recovered()
    {
        (PlayerRig rig, ORV_Stamina stamina, AudioSource breath) = Running(10f);
        // Recovery is switched off so stamina stays at exactly 10 while the volume is measured.
        stamina.speedIncrease = 0f;
        stamina.stamina = 10f;
        rig.World.Step(1f / 60f);
        Assert.Equal(0.9f, breath.volume, 4);
        Assert.True(breath.isPlaying);

        stamina.stamina = 50f;
        rig.Run(0.5);

        // Half a second at one unit a second takes 0.9 down to 0.4. The next half second would
        // reach -0.1, so the exact zero below shows the volume stops at silence.
        Assert.Equal(0.4f, breath.volume, 2);
        rig.Run(0.5);
        Assert.Equal(0f, breath.volume);
    }

    [Fact]
    public void Running_drains_stamina_and_walking_gives_it_back()
    {
        (PlayerRig rig, ORV_Stamina stamina, _) = Running(100f);
        Run(rig);
        rig.Run(1);
        Assert.True(rig.Controller.isRunning);
        // One second of running costs 20 of 100, compared to the nearest whole number. Letting go
        // of shift alone, with forward still held, then returns 10, giving 90.
        Assert.Equal(80f, stamina.stamina, 0);

        rig.Keys.Release(KeyCode.LeftShift);
        rig.Run(1);

        Assert.Equal(90f, stamina.stamina, 0);
    }

    [Fact]
    public void An_exhausted_player_stops_running_and_runs_again_once_stamina_is_back_at_twenty()
    {
        (PlayerRig rig, ORV_Stamina stamina, _) = Running(30f);
        Run(rig);
        // Draining 30 at 20 a second takes about 1.5 seconds, well within the limit of 3.
        Assert.True(rig.RunUntil(() => stamina.stamina == 0f, 3));
        Assert.False(rig.Controller.CanRun);
        rig.Run(0.2);
        Assert.False(rig.Controller.isRunning);

        Assert.True(rig.RunUntil(() => rig.Controller.CanRun, 3));

        // Recovery from zero needs about two seconds, and one frame adds only about 0.17, so the
        // first value past the threshold lies just above 20. Shift was never released, so running
        // resumes without new input.
        Assert.InRange(stamina.stamina, 20f, 20.5f);
        rig.Run(0.2);
        Assert.True(rig.Controller.isRunning);
    }

    [Fact]
    public void On_a_ground_without_running_recovery_does_not_give_running_back()
    {
        (PlayerRig rig, ORV_Stamina stamina, _) = Running(30f, runnableGround: false);
        // Permission is forced on so that stamina can be drained at all on ground that forbids
        // running.
        rig.Controller.CanRun = true;
        Run(rig);
        Assert.True(rig.RunUntil(() => stamina.stamina == 0f, 3));
        rig.Keys.Release(KeyCode.LeftShift);

        rig.Run(5);

        // Five seconds of recovery lift stamina far past the threshold of 20, so the ground must
        // be what keeps permission off.
        Assert.True(stamina.stamina > 40f);
        Assert.False(rig.Controller.CanRun);
    }

    [Fact]
    public void While_busy_running_costs_nothing()
    {
        (PlayerRig rig, ORV_Stamina stamina, _) = Running(60f);
        stamina.Busy(true);
        // With recovery off as well, any change would have to come from running, which allows an
        // exact comparison.
        stamina.speedIncrease = 0f;
        float rested = stamina.stamina;
        Run(rig);

        rig.Run(1);

        Assert.True(rig.Controller.isRunning);
        Assert.Equal(rested, stamina.stamina);
    }
}
