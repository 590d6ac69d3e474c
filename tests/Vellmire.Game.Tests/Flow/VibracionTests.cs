/*
 * Checks what one call of Viracion sends out: a vibration to the recorded devices and a Shake
 * message to the player, caught by ShakeProbe. The rig supplies the platform and the vibration
 * setting that decide about the first.
 */
using Vellmire.Game.Flow;
using Vellmire.Game.Tests.Player;

namespace Vellmire.Game.Tests.Flow;

[Collection(GameStaticsCollection.Name)]
public class VibracionTests
{
    [Theory]
    [InlineData(GM.Platform.Android, 1, new[] { 250 })]
    [InlineData(GM.Platform.Android, 0, new int[0])]
    [InlineData(GM.Platform.PC, 1, new int[0])]
    public void A_scene_jolt_vibrates_when_allowed_and_always_shakes_the_player_by_its_amount(GM.Platform platform, int vibracion, int[] vibrations)
    {
        var rig = new PlayerRig(platform: platform).WithGameManager(vibracion);
        ShakeProbe shakes = rig.PlayerObject.AddComponent<ShakeProbe>();
        Vibracion jolt = rig.World.CreateObject("Jolt").AddComponent<Vibracion>();
        jolt.vibracionMobil = 250;
        jolt.vibracionCamera = 0.3f;
        rig.Begin();

        jolt.Viracion();

        Assert.Equal(vibrations, rig.Devices.Vibrations);
        // Two shakes are expected in this order, a 0 and then vibracionCamera, in the cases
        // without vibration too.
        Assert.Equal([0f, 0.3f], shakes.Values);
    }

    [Fact]
    public void Without_a_player_the_jolt_only_vibrates()
    {
        var rig = new PlayerRig(platform: GM.Platform.Android).WithGameManager();
        rig.Manager!.player = null;
        Vibracion jolt = rig.World.CreateObject("Jolt").AddComponent<Vibracion>();
        rig.World.Step(1f / 60f);

        jolt.Viracion();

        // No vibracionMobil is assigned in this test, so 100 is the component's own starting
        // value.
        Assert.Equal([100], rig.Devices.Vibrations);
        Assert.Empty(rig.Errors);
    }
}
