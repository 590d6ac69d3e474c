/*
 * Covers two hospital sound pieces. Hospital.Activarmusica starts a looping piano with reverb,
 * slows the player and stops stamina loss, which is measured by really moving the player rig;
 * AudioHospital.BajarAudio plays a fade state and later destroys its object.
 */
using System.Numerics;
using Vellmire.Engine;
using Vellmire.Engine.Animation;
using Vellmire.Engine.Audio;
using Vellmire.Game.Player;
using Vellmire.Game.SetPieces;
using Vellmire.Game.Tests.Player;

namespace Vellmire.Game.Tests.SetPieces;

[Collection(GameStaticsCollection.Name)]
public sealed class HospitalMusicTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Under_the_piano_the_player_crawls_at_a_quarter_metre_a_second_walking_or_running_and_does_not_tire(bool running)
    {
        var rig = new PlayerRig().WithGameManager();
        ORV_Stamina stamina = rig.PlayerObject.AddComponent<ORV_Stamina>();
        // Starts above zero, so the final 0 shows that the music cleared it.
        stamina.speedDecrease = 10f;
        SceneObject piano = rig.World.CreateObject("Piano");
        AudioSource sound = piano.AddComponent<AudioSource>();
        sound.playOnAwake = false;
        AudioReverbZone zone = piano.AddComponent<AudioReverbZone>();
        Hospital music = piano.AddComponent<Hospital>();
        music.musicaPiano = PlayerRig.Clip(3f);
        rig.Begin();
        // The zone is not switched off here, so startup must do it.
        Assert.False(zone.Enabled);

        music.Activarmusica();
        if (running)
        {
            rig.Keys.Hold((int)KeyCode.LeftShift);
        }
        rig.Keys.SetAxis("Vertical", 1f);
        // Half a second lets the player reach a steady speed before the measurement starts.
        rig.Run(0.5);
        float from = rig.Position.Z;
        rig.Run(4);

        // Four seconds at 0.25 m/s make 1 m, with a tenth allowed either way; holding shift must
        // not change that.
        Assert.InRange(rig.Position.Z - from, 0.9f, 1.1f);
        Assert.True(sound.isPlaying && sound.loop, "the piano does not loop");
        Assert.True(zone.Enabled);
        Assert.Equal(0f, stamina.speedDecrease);
        Assert.Empty(rig.Errors);
    }

    [Fact]
    public void The_sound_object_plays_its_fade_and_is_gone_four_seconds_later()
    {
        var rig = new SetPieceRig();
        SceneObject hum = rig.Object("Hum");
        Animator animator = hum.AddComponent<Animator>();
        animator.controller = new AnimatorController().AddState("Idle").AddState(AudioHospital.FadeState);
        AudioHospital fade = hum.AddComponent<AudioHospital>();
        rig.Step();

        fade.BajarAudio();
        rig.Step();
        Assert.True(animator.IsInState(AudioHospital.FadeState));
        // About 3.8 s after the fade began the object must still exist; 0.3 s more passes the
        // four-second mark.
        rig.Run(3.8);
        Assert.True(hum.IsAlive);
        rig.Run(0.3);
        Assert.False(hum.IsAlive);
    }
}
