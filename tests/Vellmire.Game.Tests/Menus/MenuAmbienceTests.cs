/*
 * Plays the real main menu scene into a recording sink and measures how loud the two output
 * channels are. The sink must be in place before the first step, or the first frame's sound would
 * be missed.
 */
using Vellmire.Engine.Audio;

namespace Vellmire.Game.Tests.Menus;

[Collection(GameStaticsCollection.Name)]
public sealed class MenuAmbienceTests
{
    private const int MenuScene = 13;

    [Fact]
    public void The_main_menu_is_heard_from_its_first_frame_wind_and_the_lamps_buzz_from_its_side()
    {
        var run = new ContentWorld(MenuScene);
        var recording = new RecordingAudioSink();
        run.World.GetSystem<AudioSystem>().Output = recording;

        run.Step();

        Assert.True(run.Get<AudioSource>("Wind").isPlaying, "no wind");
        Assert.True(run.Get<AudioSource>("Lamp").isPlaying, "the lamp does not buzz");
        // Taken after a single step, so a sound that only starts later fails here.
        float[] first = recording.Channel(0);
        Assert.True(Rms(first) > 0.003f, $"the first frame is silent ({Rms(first)})");
        run.Run(3);
        float[] left = recording.Channel(0);
        float[] right = recording.Channel(1);
        Assert.True(Rms(left) > 0.01f, $"the menu is nearly silent ({Rms(left)})");
        Assert.True(Rms(right) > Rms(left), "the lamp on the right of the view is not heard from there");
        Assert.Empty(run.Errors);
    }

    /// <summary>
    /// Root mean square, the average strength of the samples; with no samples the divisor is 1 and
    /// the result 0, which fails the loudness limits instead of dividing by zero.
    /// </summary>
    private static float Rms(float[] s) => MathF.Sqrt(s.Sum(x => x * x) / Math.Max(1, s.Length));
}
