/*
 * Checks when a Vibracion jolt of 250 reaches the gamepad as a rumble: on Android it depends on
 * the vibracion value, while on PC a connected pad rumbles even with that value at 0.
 */
using Vellmire.Engine;
using Vellmire.Game.Flow;
using Vellmire.Game.Tests.Player;

namespace Vellmire.Game.Tests.Devices;

[Collection(GameStaticsCollection.Name)]
public sealed class GamepadRumbleTests
{
    [Theory]
    [InlineData(GM.Platform.Android, 1, true, new[] { 250 })]
    [InlineData(GM.Platform.Android, 0, true, new int[0])]
    [InlineData(GM.Platform.PC, 0, true, new[] { 250 })]
    [InlineData(GM.Platform.PC, 0, false, new int[0])]
    public void A_jolt_rumbles_a_plugged_in_pad_where_the_phone_would_vibrate_and_always_on_a_pc(GM.Platform platform, int vibracion, bool plugged, int[] rumbles)
    {
        var rig = new PlayerRig(platform: platform).WithGameManager(vibracion);
        var pad = new ScriptedGamepad { Connected = plugged };
        rig.World.InputSource = pad;
        Vibracion jolt = rig.World.CreateObject("Jolt").AddComponent<Vibracion>();
        jolt.vibracionMobil = 250;
        rig.Begin();

        jolt.Viracion();
        // Rumbles are read only after a full step, so one passed on during the step counts too.
        rig.World.Step(1f / 60f);

        Assert.Equal(rumbles, pad.Rumbles);
    }
}
