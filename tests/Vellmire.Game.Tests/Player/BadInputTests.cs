/*
 * Runs the player's components with parts of their usual setup taken away and asserts that no
 * error is logged while the remaining behaviour still works. The first test builds a world by hand
 * and collects its log in memory; the other two start from a PlayerRig and remove single pieces
 * before play begins. Play supplies the same input to the first two tests, and the last one sends
 * a damage message instead.
 */
using Vellmire.Engine;
using Vellmire.Engine.Audio;
using Vellmire.Engine.Physics;
using Vellmire.Game.Flow;
using Vellmire.Game.Interaction;
using Vellmire.Game.Player;

namespace Vellmire.Game.Tests.Player;

/// <summary>Scenes whose player lacks what the kit looks up: the missing steps are skipped, no frame fails.</summary>
[Collection(GameStaticsCollection.Name)]
public class BadInputTests
{
    /// <summary>Two seconds of running forward (turning too, if asked), then space.</summary>
    private static void Play(World world, ScriptedInput keys, float turn = 3f)
    {
        keys.SetAxis("Vertical", 1f);
        keys.SetAxis("Mouse X", turn);
        keys.Hold(KeyCode.LeftShift);
        // 120 frames of 1/60 s make the two seconds. Space goes down only afterwards, so the last
        // step handles it while forward and shift are still held.
        for (int frame = 0; frame < 120; frame++)
        {
            world.Step(1f / 60f);
        }
        keys.Hold(KeyCode.Space);
        world.Step(1f / 60f);
    }

    [Fact]
    public void A_bare_player_with_only_its_controller_runs_every_step_it_can()
    {
        // Statics left behind by an earlier test would otherwise leak into this hand-built world.
        GameStatics.Reset();
        var keys = new ScriptedInput();
        var sink = new Vellmire.Engine.Diagnostics.MemoryLogSink();
        var world = new World(new WorldOptions { InputSource = keys, Log = new Vellmire.Engine.Diagnostics.Log(sink) });
        SceneObject player = world.CreateObject("Player");
        FirstPersonController controller = player.AddComponent<FirstPersonController>();
        player.AddComponent<ORV_Footsteps>();
        player.AddComponent<ORV_Stamina>().speedDecrease = 5f;
        // Shake here, and PlaySound and Viracion below, are called before any frame has been
        // stepped, so the calls themselves must bear the missing parts, not just the per-frame
        // code.
        player.AddComponent<ORV_CameraShake>().Shake(0.3f);
        player.AddComponent<ORV_PlayerHealth>();
        world.CreateObject("Arms").AddComponent<ORV_CharacterAnim>();
        world.CreateObject("Food").AddComponent<ORV_Food>();
        world.CreateObject("Radio").AddComponent<ORV_PlayableAudio>().PlaySound();
        world.CreateObject("Kick").AddComponent<ORV_StabilizeKickback>();
        world.CreateObject("Dummy").AddComponent<ORV_DisableDummyMesh>().Anims = player;
        world.CreateObject("Jolt").AddComponent<Vibracion>().Viracion();
        world.CreateObject("Dead").AddComponent<ORV_DeadInstance>();

        Play(world, keys);

        // Only error lines count. Selecting their text makes a failure print the messages.
        Assert.Empty(sink.Lines.Where(l => l.Level == Vellmire.Engine.Diagnostics.LogLevel.Error).Select(l => l.Line));
        Assert.True(controller.IsActiveAndEnabled);
    }

    [Fact]
    public void A_player_with_a_capsule_but_no_sound_camera_or_health_still_walks_and_falls()
    {
        var rig = new PlayerRig(new System.Numerics.Vector3(0f, 8f, 0f), withHealth: false);
        // Sound and camera are destroyed and a frame is stepped before the player object is
        // activated, so its first active frame already finds them gone.
        rig.World.Destroy(rig.Sound);
        rig.World.Destroy(rig.Camera);
        rig.World.Step(1f / 60f);
        rig.Controller.fallEffect = null;
        rig.Controller.m_FootstepSounds = [PlayerRig.Clip(1f)];
        rig.PlayerObject.SetActive(true);

        // With turn 0 the run goes straight along +Z, so a Z above 3 proves walking, and
        // StandingY(0) to one decimal proves that the fall from height 8 ended on the ground.
        Play(rig.World, rig.Keys, turn: 0f);

        Assert.True(rig.Position.Z > 3f);
        Assert.Equal(PlayerRig.StandingY(0f), rig.Position.Y, 1);
        Assert.Empty(rig.Errors);
    }

    [Fact]
    public void Health_without_its_sources_overlay_or_dead_template_still_counts_and_dies()
    {
        var rig = new PlayerRig();
        rig.Health!.Hurts_audioSource = null;
        rig.Health.HurtsSounds.Clear();
        rig.Begin();

        // One blow of 150 kills. A step later the player object itself is gone, not merely
        // disabled, although there was no hurt sound to play.
        rig.PlayerObject.SendMessage("Damage", 150f);
        rig.World.Step(1f / 60f);

        Assert.False(rig.PlayerObject.IsAlive);
        Assert.Empty(rig.Errors);
    }
}
