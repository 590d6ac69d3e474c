/*
 * Checks what losing and regaining the focus does to the sound and the screens, once in chapter 1
 * and once in the main menu. Each test sends the audio output to a PeakSink and calls Loudness
 * before the loss, during it and after the return. In play the pause screen must open and stay
 * until Escape is tapped, while the menu must only fall silent.
 */
using Vellmire.Engine;
using Vellmire.Engine.Audio;
using Vellmire.Engine.Preferences;
using Vellmire.Game.Flow;
using Vellmire.Game.Tests.Chapter2;

namespace Vellmire.Game.Tests.Devices;

[Collection(GameStaticsCollection.Name)]
public sealed class FocusLossTests
{
    private const string Pause = "Game Manager/CanvasMENU/PAUSA";

    /// <summary>Below -100 dB: the mix's filters may still be dying away by then, never audibly.</summary>
    private const float Silent = 1e-5f;

    [Fact]
    public void Losing_the_focus_in_play_pauses_and_silences_and_the_sound_comes_back_with_the_focus_on_the_pause_screen()
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt("Nivel1", 1);
        var run = new ContentWorld(1, prefs: prefs);
        var sink = new PeakSink();
        run.World.GetSystem<AudioSystem>().Output = sink;
        run.Run(4);
        Assert.False(run.Active(Pause));
        Assert.True(Loudness(run, sink) > 0f, "the tunnel is silent before the focus goes");

        run.Keys.SetFocus(false);
        run.Run(0.2);
        Assert.True(run.Active(Pause), "the pause screen did not open");
        Assert.Equal(0f, run.World.Time.TimeScale);
        Assert.True(Loudness(run, sink) < Silent, "the paused tunnel is not silent");

        run.Keys.SetFocus(true);
        run.Run(0.2);
        Assert.True(run.Active(Pause), "the pause screen closed by itself");
        // The pause screen is still open here, so the silence has to follow the focus and not the
        // pause.
        Assert.True(Loudness(run, sink) > 0f, "the sound did not come back with the focus");

        run.Keys.Tap(KeyCode.Escape);
        run.Run(0.2);
        Assert.False(run.Active(Pause));
        Assert.Equal(1f, run.World.Time.TimeScale);
    }

    [Fact]
    public void In_the_main_menu_losing_the_focus_silences_and_opens_nothing_and_the_focus_brings_the_sound_back()
    {
        var run = new ContentWorld(13);
        var sink = new PeakSink();
        run.World.GetSystem<AudioSystem>().Output = sink;
        run.Run(3);
        Assert.True(Loudness(run, sink) > 0f, "the menu is silent before the focus goes");

        run.Keys.SetFocus(false);
        run.Run(0.2);
        Assert.True(Loudness(run, sink) < Silent, "the menu is not silent");
        // SALIR is the screen that the menu's Quit button opens; losing the focus must not bring
        // it up.
        Assert.False(run.Active("Game Manager/CanvasMENU/SALIR"));

        run.Keys.SetFocus(true);
        run.Run(0.2);
        Assert.True(Loudness(run, sink) > 0f, "the sound did not come back with the focus");
        Assert.True(run.Active("Game Manager/CanvasMENU/MENU_PRINCIPAL"));
    }

    /// <summary>The loudest sample of the next half second.</summary>
    private static float Loudness(ContentWorld run, PeakSink sink)
    {
        // The old peak is cleared first, so a loud sample from before the call cannot count. Each
        // call also moves the world on by half a second.
        sink.Reset();
        run.Run(0.5);
        return sink.Peak;
    }
}
