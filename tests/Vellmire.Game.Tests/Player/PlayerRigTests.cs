/*
 * Loads the test room and follows the flashlight through one full cycle on the placed player:
 * granted, taken out, put away. The lookups by path come first, because they prove that the nested
 * parts of the prefab arrived with their references filled.
 */
using Vellmire.Engine;
using Vellmire.Game.Interaction;
using Vellmire.Game.Player;
using Vellmire.Game.SetPieces;
using Vellmire.Game.Tests.Menus;

namespace Vellmire.Game.Tests.Player;

/// <summary>The player prefab as a scene places it in one line (the test room): the whole rig comes with it.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class PlayerRigTests
{
    /// <summary>
    /// Prefix shared by the right arm and the flashlight arms, which are siblings under this node.
    /// </summary>
    private const string Arms = "Player/FallEffect/MainCamera/FallEffectItem/Arms";

    [Fact]
    public void The_placed_player_aims_examines_hides_and_holds_the_flashlight_in_place_of_its_right_arm()
    {
        var room = new TestRoom();
        room.Run(0.5);
        ContentWorld content = room.Content;
        Assert.NotNull(content.Get<ORV_RaycastManager>("Player/FallEffect/MainCamera/Raycaster").interact_Crosshair);
        Assert.NotNull(content.Get<ORV_ExamineRotation>("Player/FallEffect/MainCamera/ExamineObjectCamera").lightExamine);
        Assert.NotNull(content.Get<ORV_Hiding>("Player"));
        ORV_Flashlight torch = content.Get<ORV_Flashlight>("Player");
        SceneObject right = content.Object($"{Arms}/Right");
        Assert.True(right.ActiveSelf);

        // The flashlight is granted by message before F is tapped; the key press alone is not what
        // this test relies on for ownership.
        content.Object("Player").SendMessage("HasFlashlight", required: true);
        room.Keys.Tap(KeyCode.F);
        room.Run(1.2);
        Assert.True(torch.usingFlashlight);
        Assert.True(torch.lightSource!.IsActiveAndEnabled);
        Assert.Same(content.Object($"{Arms}/Flashlight arms"), torch.ArmsAnims);
        // Drawing the torch must hide the ordinary right arm, since the flashlight model brings
        // its own.
        Assert.False(right.ActiveSelf, "a third hand shows beside the one holding the torch");
        Assert.True(content.Object("Player/Canvas/Flashlight mark").ActiveSelf);

        room.Keys.Tap(KeyCode.F);
        room.Run(2.5);
        Assert.False(torch.usingFlashlight);
        Assert.True(right.ActiveSelf, "the right arm did not come back when the torch was put away");
        Assert.Empty(content.Errors);
    }
}
