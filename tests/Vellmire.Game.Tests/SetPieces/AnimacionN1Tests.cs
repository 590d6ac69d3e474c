/*
 * Checks the level's opening on an OpeningRig. With Nivel1 stored as 0 the sequence runs to
 * ActionTime before the play objects come on; with 1 it is skipped on the first frame. Either way
 * inicioDelJuego goes up about a second after that hand-over. The flag is static and outlives a
 * test, which is why the class belongs to the game statics collection, whose tests run one after
 * another.
 */
using Vellmire.Game.SetPieces;

namespace Vellmire.Game.Tests.SetPieces;

[Collection(GameStaticsCollection.Name)]
public sealed class AnimacionN1Tests
{
    [Fact]
    public void The_first_start_keeps_play_off_until_the_sequence_reaches_the_action_time()
    {
        var rig = new OpeningRig(nivel1: 0);

        rig.RunUntil(OpeningRig.ActionTime - 0.1);

        Assert.True(rig.PlayObjectsOff);
        Assert.Equal(0, rig.Prefs.GetInt("Nivel1"));
        Assert.True(rig.Opening.IsAlive);

        rig.RunUntil(OpeningRig.ActionTime + 0.05);

        Assert.True(rig.PlayObjectsOn);
        Assert.Equal(1, rig.Prefs.GetInt("Nivel1"));
        Assert.False(rig.Opening.IsAlive);
    }

    [Fact]
    public void A_retry_skips_the_sequence_and_starts_play_on_the_first_frame()
    {
        var rig = new OpeningRig(nivel1: 1);

        rig.World.Step(1f / 60f);

        Assert.True(rig.PlayObjectsOn);
        Assert.False(rig.Opening.IsAlive);
        Assert.False(rig.Director.IsAlive);
    }

    [Theory]
    [InlineData(0, OpeningRig.ActionTime)]
    [InlineData(1, 0.0)]
    public void Play_begins_one_second_after_the_hand_over(int nivel1, double handOver)
    {
        var rig = new OpeningRig(nivel1);

        // Both times count from the hand-over: 0.95 s falls just short of the second and 1.1 s
        // just past it.
        rig.RunUntil(handOver + 0.95);
        Assert.False(ControladorNivel1.inicioDelJuego);

        rig.RunUntil(handOver + 1.1);
        Assert.True(ControladorNivel1.inicioDelJuego);
    }

    [Fact]
    public void The_music_switched_on_in_the_scene_is_silenced_for_the_opening()
    {
        var rig = new OpeningRig(nivel1: 0);

        rig.World.Step(1f / 60f);

        Assert.False(rig.Music.ActiveSelf);
    }

    [Fact]
    public void A_flag_left_up_by_the_last_visit_goes_down_when_the_scene_starts()
    {
        ControladorNivel1.inicioDelJuego = true;
        var rig = new OpeningRig(nivel1: 0);
        // Raised again once the rig is built, so that whatever building it did to the flag, only
        // the frame below can have lowered it.
        ControladorNivel1.inicioDelJuego = true;

        rig.World.Step(1f / 60f);

        Assert.False(ControladorNivel1.inicioDelJuego);
    }
}
