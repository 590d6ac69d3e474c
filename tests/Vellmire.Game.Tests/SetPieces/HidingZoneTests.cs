/*
 * Checks that entering an ORV_HidingZone sets Hiding on the player only if the zone is armed and
 * the player has the Player tag.
 */
using System.Numerics;
using Vellmire.Engine;
using Vellmire.Game.SetPieces;
using Vellmire.Game.Tests.Scripting;

namespace Vellmire.Game.Tests.SetPieces;

public sealed class HidingZoneTests
{
    [Theory]
    [InlineData(true, "Player", true)]
    [InlineData(false, "Player", false)]
    [InlineData(true, "Untagged", false)]
    public void Inside_an_armed_hiding_place_the_player_counts_as_hidden_until_they_leave(bool armed, string tag, bool hides)
    {
        var rig = new VolumeRig();
        rig.Player.Tag = tag;
        ORV_Hiding hiding = rig.Player.AddComponent<ORV_Hiding>();
        rig.Volume<ORV_HidingZone>(Vector3.Zero).HaveTrigger = armed;
        rig.Frame();

        rig.Enter(Vector3.Zero);
        Assert.Equal(hides, hiding.Hiding);
        rig.Leave();
        // Checked for each row: a hidden player is released, and one never hidden stays so.
        Assert.False(hiding.Hiding);
    }
}
