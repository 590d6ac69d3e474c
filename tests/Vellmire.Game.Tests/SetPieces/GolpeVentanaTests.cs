/*
 * Checks GolpeVentana.Golpe with and without a game manager. The first test uses the player rig to
 * observe animation, sound, vibration and shake together; the second uses the plainer set piece
 * rig and listens to the output level.
 */
using Vellmire.Engine;
using Vellmire.Engine.Animation;
using Vellmire.Engine.Audio;
using Vellmire.Game.Flow;
using Vellmire.Game.SetPieces;
using Vellmire.Game.Tests.Flow;
using Vellmire.Game.Tests.Player;

namespace Vellmire.Game.Tests.SetPieces;

[Collection(GameStaticsCollection.Name)]
public sealed class GolpeVentanaTests
{
    [Fact]
    public void A_blow_on_the_window_shows_plays_its_sound_vibrates_and_shakes_the_player()
    {
        var rig = new PlayerRig(platform: GM.Platform.Android).WithGameManager(1);
        ShakeProbe shakes = rig.PlayerObject.AddComponent<ShakeProbe>();
        SceneObject o = rig.World.CreateObject("Window");
        AudioSource glass = o.AddComponent<AudioSource>();
        // Keeps the glass silent until the blow, so isPlaying below is the blow's doing.
        glass.playOnAwake = false;
        glass.clip = PlayerRig.Clip(2f);
        Animator an = o.AddComponent<Animator>();
        an.controller = SetPieceRig.Controller((GolpeVentana.StruckBool, AnimatorParameterType.Bool));
        GolpeVentana window = o.AddComponent<GolpeVentana>();
        window.HitShakeValue = 0.6f;
        window.vibracionMobil = 180;
        rig.Begin();

        window.Golpe();
        rig.World.Step(1f / 60f);

        Assert.True(an.GetBool(GolpeVentana.StruckBool));
        Assert.Equal(GolpeVentana.StruckBool, an.CurrentStateName);
        Assert.True(glass.isPlaying);
        Assert.Equal([180], rig.Devices.Vibrations);
        // Reads the last recorded shake, so earlier values would not matter.
        Assert.Equal(0.6f, shakes.Values[^1]);
    }

    [Fact]
    public void Without_a_game_manager_the_blow_still_plays()
    {
        // The game manager is reached through static state, which must be cleared so that one from
        // another test is not found.
        GameStatics.Reset();
        var rig = new SetPieceRig();
        SceneObject o = rig.Object("Window");
        o.GetComponent<AudioSource>()!.clip = SetPieceRig.Tone(0.2f);
        // This animator gets no controller, so the blow must also work without a struck state to
        // enter.
        o.AddComponent<Animator>();
        GolpeVentana window = o.AddComponent<GolpeVentana>();
        rig.Step();

        window.Golpe();
        rig.Step();

        // The tone's own level, 0.2, must come out to three decimals.
        Assert.Equal(0.2f, rig.Heard(), 3);
        Assert.Empty(rig.Errors);
    }
}
