/*
 * Plays the witch prefab from the game's content against a player rig, so her own animator states
 * and clips are tested rather than values set by hand. Each RunUntil waits for the next stage,
 * Walk, then Attack, then the drop in health. That drop has to come from the attack clip itself,
 * since the test never calls the blow.
 */
using System.Numerics;
using Vellmire.Engine;
using Vellmire.Engine.Animation;
using Vellmire.Engine.Audio;
using Vellmire.Engine.Diagnostics;
using Vellmire.Game.Flow;
using Vellmire.Game.SetPieces;
using Vellmire.Game.Tests.Interaction;
using Vellmire.Game.Tests.Player;

namespace Vellmire.Game.Tests.SetPieces;

[Collection(GameStaticsCollection.Name)]
public sealed class WitchPrefabTests
{
    [Fact]
    public void The_witch_as_placed_screams_runs_at_the_player_and_her_own_attack_clip_strikes_him()
    {
        Assert.Empty(KitContent.Content.CheckPrefab("scream/witch"));
        var player = new PlayerRig(new Vector3(0f, PlayerRig.StandingY(0f), 9f), platform: GM.Platform.Android, assets: KitContent.Assets).WithGameManager();
        // Health must not grow back, or the loss measured below would be smaller than the blow.
        player.Health!.Regeneration = false;
        SceneObject witch = player.World.Instantiate(KitContent.Load("scream/witch"), new Vector3(0f, PlayerRig.StandingY(0f), 0f), Quaternion.Identity);
        Animator animator = witch.GetComponent<Animator>()!;
        player.Begin();
        witch.SetActive(true);
        player.Run(0.5);
        Assert.Equal("Scream", animator.CurrentStateName);
        Assert.True(witch.GetComponent<AudioSource>()!.isPlaying, "she appears without a scream");
        Assert.Contains(200, player.Devices.Vibrations);

        Assert.True(player.RunUntil(() => animator.CurrentStateName == "Walk", 2.5), "she never set off");
        Assert.True(player.RunUntil(() => animator.CurrentStateName == "Attack", 5), $"she never came to strike, at {witch.Transform.Position}");
        Assert.True(player.RunUntil(() => player.Health.Health < 100f, 2), "her attack never landed");

        Assert.InRange(100f - player.Health.Health, 25f, 35f);
        Assert.Contains(100, player.Devices.Vibrations);
        // After the run her pivot must still be near standing height, neither sunk nor lifted.
        Assert.InRange(witch.Transform.Position.Y, 0.9f, 1f);
        Assert.Empty(player.LogSink.Messages(LogLevel.Error));
    }
}
