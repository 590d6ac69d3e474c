/*
 * Opens the accessibility page of the options menu by clicks, changes a sound setting with key
 * taps and checks that the change is stored and takes effect. A test first reaches the page in
 * scene 13, then finds a control by its row number, selects it and taps keys, with a short run
 * after each tap. The caption test carries the menu's preference store into a second world to see
 * the setting act in a chapter.
 */
using Vellmire.Engine;
using Vellmire.Engine.Audio;
using Vellmire.Engine.UI;
using Vellmire.Game.Assets.Sounds;
using Vellmire.Game.Flow;
using Vellmire.Game.Menus;
using Vellmire.Game.Player;

namespace Vellmire.Game.Tests.Menus;

[Collection(GameStaticsCollection.Name)]
public class SoundAccessibilityTests
{
    private static ContentWorld MenuWithAccessibility()
    {
        var menu = new ContentWorld(13);
        menu.Run(0.5);
        menu.Click("CanvasMENU/MENU_PRINCIPAL/Options");
        menu.Run(0.1);
        menu.Click("CanvasMENU/AJUSTES/Accessibility");
        menu.Run(0.1);
        return menu;
    }

    /// <summary>
    /// Single throws unless exactly one entry of Filas has this row number, and IsType demands the
    /// exact type T, so a control of a derived type fails too.
    /// </summary>
    private static T Control<T>(ContentWorld menu, int row) where T : Selectable =>
        Assert.IsType<T>(menu.Get<AccesibilidadMENU>("CanvasMENU/AJUSTES/ACCESIBILIDAD").Filas.Single(f => f.Opcion.Fila == row).Control);

    private static void Tap(ContentWorld menu, Selectable control, int key, int times = 1)
    {
        menu.World.GetSystem<CanvasSystem>().Selected = control;
        for (int i = 0; i < times; i++)
        {
            // The run after each tap gives the menu frames in which to take it, so ten taps count
            // as ten presses and not as one.
            menu.Keys.Tap(key);
            menu.Run(0.1);
        }
    }

    [Theory]
    [InlineData(240, SoundChannel.Music)]
    [InlineData(241, SoundChannel.Effects)]
    [InlineData(242, SoundChannel.Voices)]
    [InlineData(243, SoundChannel.Ambience)]
    public void A_channel_slider_starts_full_and_turned_down_silences_that_channel_at_once_and_is_stored(int row, SoundChannel channel)
    {
        ContentWorld menu = MenuWithAccessibility();
        Slider slider = Control<Slider>(menu, row);
        AudioMixer mixer = menu.World.Assets.Get<AudioMixer>("mixer/master");
        Assert.Equal(VolumeChannels.Full, slider.value);

        // Ten taps must bring the slider from Full to 0, so one step has to cover at least a tenth
        // of the range.
        Tap(menu, slider, KeyCode.LeftArrow, times: 10);

        Assert.Equal(0, menu.Prefs.GetInt(VolumeChannels.KeyOf(channel)));
        foreach (SoundChannel other in Enum.GetValues<SoundChannel>())
        {
            Assert.True(mixer.GetFloat(SoundChannels.VolumeParameter(other), out float db));
            // The silenced channel reads -80 dB while the others stay at 0 dB, which shows that a
            // row moves its own channel alone.
            Assert.Equal(other == channel ? -80f : 0f, db);
        }
    }

    [Fact]
    public void The_captions_switch_starts_off_and_switched_on_shows_captions_in_a_chapter()
    {
        ContentWorld menu = MenuWithAccessibility();
        Toggle captions = Control<Toggle>(menu, 244);
        Assert.False(captions.isOn);

        Tap(menu, captions, KeyCode.Return);

        Assert.True(SoundCaptions.IsOn(menu.Prefs));
        // Passing menu.Prefs hands over the switched-on setting; with a fresh store the captions
        // would start off, as asserted above.
        var chapter = new ContentWorld(8, menu.Prefs);
        chapter.RunUntil(() => chapter.Get<SoundCaptions>("Canvas/Captions").Lines.Count > 0, 10, "a caption in the hospital");
        Assert.True(chapter.Active("Canvas/Captions/Row 1"));
    }
}
