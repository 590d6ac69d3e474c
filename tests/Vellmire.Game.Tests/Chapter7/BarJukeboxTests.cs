/*
 * Checks the jukebox's fade by calling its controller directly, with no player in the room.
 * SubirVolumen must start the loop near silence and bring it to 0.6, and BajarVolumen must take it
 * back to 0 without stopping it.
 */
using Vellmire.Engine.Audio;
using Vellmire.Game.Menus;

namespace Vellmire.Game.Tests.Chapter7;

[Collection(GameStaticsCollection.Name)]
public sealed class BarJukeboxTests
{
    [Fact]
    public void The_jukebox_loop_swells_from_silence_and_sinks_back_while_it_keeps_playing()
    {
        var run = new ContentWorld(7);
        run.Run(1);
        AudioSource tune = run.Get<AudioSource>("Bar room/Jukebox");
        ControladorDeAudio controller = run.Get<ControladorDeAudio>("Bar room/Jukebox");
        Assert.False(tune.isPlaying);

        controller.SubirVolumen();
        run.Step();
        Assert.True(tune.isPlaying && tune.loop, "raising the jukebox did not start its loop");
        Assert.InRange(tune.volume, 0f, 0.05f);
        run.Run(1.25);
        // Sampled part-way: the band from 0.2 to 0.4 rejects both a jump straight to 0.6 and a
        // fade that has not begun.
        Assert.InRange(tune.volume, 0.2f, 0.4f);
        run.Run(1.5);
        Assert.Equal(0.6f, tune.volume, 3);

        controller.BajarVolumen();
        run.Run(1.25);
        Assert.InRange(tune.volume, 0.2f, 0.4f);
        run.Run(1.5);
        Assert.Equal(0f, tune.volume, 3);
        Assert.True(tune.isPlaying, "lowering the jukebox stopped it");
    }
}
