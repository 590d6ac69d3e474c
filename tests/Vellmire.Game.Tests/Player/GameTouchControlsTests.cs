/*
 * Loads a whole room as on Android and checks the labels of the touch buttons, first from a stored
 * language and then after a change during play. Both tests let the world run briefly before they
 * fetch the controls.
 */
using Vellmire.Engine;
using Vellmire.Engine.Preferences;
using Vellmire.Engine.UI;
using Vellmire.Game.Flow;
using Vellmire.Game.Localization;
using Vellmire.Game.Player;

namespace Vellmire.Game.Tests.Player;

[Collection(GameStaticsCollection.Name)]
public sealed class GameTouchControlsTests
{
    private const int TestRoom = 20;

    /// <summary>
    /// The Arabic labels are written in joined letter forms and in visual order, so they match text
    /// already shaped for drawing, and they need the Arabic face.
    /// </summary>
    [Theory]
    [InlineData(LanguageIndex.English, "USE", "EXAMINE", "LIGHT", FontFace.Latin)]
    [InlineData(LanguageIndex.Spanish, "USAR", "EXAMINAR", "LINTERNA", FontFace.Latin)]
    [InlineData(LanguageIndex.French, "UTILISER", "EXAMINER", "LAMPE", FontFace.Latin)]
    [InlineData(LanguageIndex.Arabic, "ﻡﺍﺪﺨﺘﺳﺍ", "ﺺﺤﻓ", "ﺀﻮﺿ", FontFace.Arabic)]
    public void On_a_phone_the_touch_buttons_are_named_in_the_stored_language(int idioma, string use, string examine, string light, FontFace face)
    {
        // The language is stored before the world is built, so it is there to be read at start-up.
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt("idioma", idioma);
        var run = new ContentWorld(TestRoom, prefs, GM.Platform.Android);

        run.Run(0.2);

        TouchControls controls = run.Get<TouchControls>("Control Mobil");
        Assert.True(controls.IsActiveAndEnabled, "the touch controls are not shown");
        Assert.Equal([use, examine, light], controls.Buttons.Select(controls.LabelOf));
        Assert.Equal(face, controls.labelFace);
    }

    [Fact]
    public void A_language_chosen_while_playing_renames_the_buttons_and_pause_is_one_button_of_the_interface()
    {
        var run = new ContentWorld(TestRoom, platform: GM.Platform.Android);
        run.Run(0.2);
        TouchControls controls = run.Get<TouchControls>("Control Mobil");

        run.Get<Language>("Game Manager/CanvasMENU").Español();
        // One step has to be enough for the new language to reach the labels.
        run.Step();

        Assert.Equal("USAR", controls.LabelOf(controls.Buttons[0]));
        Assert.DoesNotContain(controls.Buttons, b => b.Key == KeyCode.Escape);
        Assert.True(run.Object("Game Manager/CanvasMENU/MAINGAME/Pause button").ActiveInHierarchy, "there is no pause button");
        Assert.Empty(run.Errors);
    }
}
