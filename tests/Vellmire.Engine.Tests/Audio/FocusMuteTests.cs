/*
 * Takes the window focus away and gives it back through a scripted input source while a tone
 * loops, then compares the three stretches of the recording.
 */
namespace Vellmire.Engine.Tests.Audio;

public class FocusMuteTests
{
    [Fact]
    public void The_mix_falls_silent_while_the_window_has_lost_the_focus_and_sounds_again_when_it_returns()
    {
        var rig = new AudioRig();
        var input = new ScriptedInput();
        rig.World.InputSource = input;
        rig.Source(AudioRig.Tone(440f, 4f), loop: true).Play();
        rig.Run(0.5f);

        input.SetFocus(false);
        rig.Run(0.5f);
        input.SetFocus(true);
        rig.Run(0.5f);

        Assert.True(SignalMeasure.Rms(rig.Heard(0.1f, 0.5f)) > 0.1f, "no sound before the focus went");
        // Silence must be exact, measured from 0.05 s after the loss.
        Assert.Equal(0f, SignalMeasure.Rms(rig.Heard(0.55f, 1f)));
        Assert.True(SignalMeasure.Rms(rig.Heard(1.05f, 1.5f)) > 0.1f, "the sound did not come back with the focus");
    }
}
