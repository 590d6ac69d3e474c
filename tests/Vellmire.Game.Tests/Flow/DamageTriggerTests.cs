/*
 * Checks what damage volumes do to a player who enters, stays in or leaves them. Beside builds a
 * player rig with a trigger box five units away, and Teleport moves the player in or out and lets
 * a moment pass. The tests then read health, the cry, vibrations and shakes from the rig.
 * Components and settings go in before Begin, after which time moves only through Run or Step.
 */
using System.Numerics;
using Vellmire.Engine;
using Vellmire.Engine.Physics;
using Vellmire.Game.Flow;
using Vellmire.Game.Tests.Player;

namespace Vellmire.Game.Tests.Flow;

[Collection(GameStaticsCollection.Name)]
public class DamageTriggerTests
{
    /// <summary>
    /// Shares its x and z with the hazard box, which the tests place at z 5; Outside stays at z 0,
    /// clear of it.
    /// </summary>
    private static readonly Vector3 Inside = new(0f, PlayerRig.StandingY(0f), 5f);
    private static readonly Vector3 Outside = new(0f, PlayerRig.StandingY(0f), 0f);

    /// <summary>A player standing outside a damage volume of the given kind.</summary>
    private static (PlayerRig Rig, ORV_DamageTrigger Volume) Beside(ORV_DamageTrigger.DamageType kind, GM.Platform platform = GM.Platform.PC)
    {
        var rig = new PlayerRig(Outside, platform: platform);
        // Healing would blur the exact health values the tests compare, so only the volume may
        // change them.
        rig.Health!.Regeneration = false;
        SceneObject box = rig.Box("Hazard", new Vector3(0f, 1f, 5f), new Vector3(2f, 2f, 2f), trigger: true);
        ORV_DamageTrigger volume = box.AddComponent<ORV_DamageTrigger>();
        volume.TypeOfDamage = kind;
        // Both amounts are set whatever the kind, so a volume that applied the wrong one would
        // show up in the health.
        volume.DamageOnEnterValue = 20f;
        volume.ConstantDamageMultiplier = 10f;
        rig.WithGameManager();
        rig.PlayerObject.AddComponent<ShakeProbe>();
        rig.Begin();
        rig.Run(0.2);
        return (rig, volume);
    }

    private static void Teleport(PlayerRig rig, Vector3 to)
    {
        rig.PlayerObject.Transform.Position = to;
        // Setting the position does not by itself tell the volume anything; the world has to step
        // before entry or exit is noticed.
        rig.Run(0.05);
    }

    [Fact]
    public void Entering_a_hurting_volume_costs_its_damage_once_with_a_cry()
    {
        (PlayerRig rig, _) = Beside(ORV_DamageTrigger.DamageType.DamageOnEnter);

        Teleport(rig, Inside);
        Assert.True(rig.Hurts!.isPlaying);
        rig.Run(2);

        // Two more seconds inside must cost nothing further: 100 - 20 = 80.
        Assert.Equal(80f, rig.Health!.Health);
    }

    [Fact]
    public void A_steady_volume_costs_ten_a_second_inside_and_nothing_once_left()
    {
        (PlayerRig rig, _) = Beside(ORV_DamageTrigger.DamageType.ConstantDamage);

        Teleport(rig, Inside);
        // Read after the teleport, whose 0.05 s may already have cost something. From here, 2 s at
        // 10 a second make 20, compared to one decimal place.
        float entered = rig.Health!.Health;
        rig.Run(2);
        float after = rig.Health.Health;
        Teleport(rig, Outside);
        float left = rig.Health.Health;
        rig.Run(2);

        Assert.Equal(entered - 20f, after, 1);
        Assert.Equal(left, rig.Health.Health);
        Assert.False(rig.Hurts!.isPlaying);
    }

    [Fact]
    public void A_deadly_volume_kills_on_the_next_update_even_when_left_at_once()
    {
        (PlayerRig rig, _) = Beside(ORV_DamageTrigger.DamageType.InstaKill);
        // Healing is switched back on to show that it cannot rescue a player from a deadly volume.
        rig.Health!.Regeneration = true;
        rig.Health.RegenerationSpeed = 3f;
        rig.PlayerObject.Transform.Position = Inside;

        // The first step lets the volume notice the player. The player is outside again before the
        // second, yet must still die in it.
        rig.World.Step(1f / 50f);
        rig.PlayerObject.Transform.Position = Outside;
        rig.World.Step(1f / 50f);

        Assert.False(rig.PlayerObject.IsAlive);
    }

    /// <summary>
    /// Each row takes away one condition: the first has vibration on but runs on PC, the second
    /// runs on Android with vibration off.
    /// </summary>
    [Theory]
    [InlineData(GM.Platform.PC, 1)]
    [InlineData(GM.Platform.Android, 0)]
    public void On_pc_or_with_vibration_off_a_volume_neither_vibrates_nor_shakes(GM.Platform platform, int vibracion)
    {
        GameStatics.Reset();
        var rig = new PlayerRig(Outside, platform: platform);
        SceneObject box = rig.Box("Hazard", new Vector3(0f, 1f, 5f), new Vector3(2f, 2f, 2f), trigger: true);
        box.AddComponent<ORV_DamageTrigger>().DamageOnEnterValue = 5f;
        rig.WithGameManager(vibracion);
        ShakeProbe shakes = rig.PlayerObject.AddComponent<ShakeProbe>();
        rig.Begin();
        rig.Run(0.2);

        Teleport(rig, Inside);
        rig.Run(1);

        Assert.Empty(rig.Devices.Vibrations);
        Assert.Empty(shakes.Values);
    }

    [Fact]
    public void On_android_with_vibration_on_a_volume_vibrates_a_quarter_second_after_entry()
    {
        (PlayerRig rig, ORV_DamageTrigger volume) = Beside(ORV_DamageTrigger.DamageType.DamageOnEnter, GM.Platform.Android);
        volume.TiempoVibracion = 150;
        ShakeProbe shakes = rig.PlayerObject.GetComponent<ShakeProbe>()!;

        Teleport(rig, Inside);
        rig.Run(0.15);
        // 0.05 s of teleport and 0.15 s of running make 0.2 s, just short of the quarter second;
        // the next run reaches 0.35 s.
        Assert.Empty(rig.Devices.Vibrations);
        rig.Run(0.15);

        Assert.Equal([150], rig.Devices.Vibrations);
        Assert.Equal([0f], shakes.Values);
    }

    [Fact]
    public void Bodies_that_are_not_the_player_are_ignored()
    {
        (PlayerRig rig, _) = Beside(ORV_DamageTrigger.DamageType.InstaKill);
        SceneObject crate = rig.Box("Crate", new Vector3(3f, 0.5f, 0f), new Vector3(0.5f, 0.5f, 0.5f));
        // Keeps the crate from falling, so it stays where it is put inside the volume for the
        // whole run.
        crate.AddComponent<Rigidbody>().useGravity = false;

        crate.Transform.Position = new Vector3(0f, 1f, 5f);
        rig.Run(0.5);

        Assert.Equal(100f, rig.Health!.Health);
        Assert.True(rig.PlayerObject.IsAlive);
    }

    [Fact]
    public void Without_a_player_health_a_volume_does_nothing()
    {
        var rig = new PlayerRig(Outside, withHealth: false);
        SceneObject box = rig.Box("Hazard", new Vector3(0f, 1f, 5f), new Vector3(2f, 2f, 2f), trigger: true);
        box.AddComponent<ORV_DamageTrigger>().TypeOfDamage = ORV_DamageTrigger.DamageType.ConstantDamage;
        rig.Begin();

        Teleport(rig, Inside);
        rig.Run(1);

        Assert.True(rig.PlayerObject.IsAlive);
        // The volume must cope quietly with the missing health component, without logging an error
        // on each update.
        Assert.Empty(rig.Errors);
    }
}
