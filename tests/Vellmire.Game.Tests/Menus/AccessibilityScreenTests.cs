/*
 * Drives the accessibility screen through the real menu, by clicks, keys and taps, and checks its
 * effects in the Comodidad values and the preferences. MenuWithAccessibility opens the screen from
 * the main menu by way of the settings. Fila and Control then find an entry by its row number in
 * the language lists, which does not depend on the wording or order of the screen. After each
 * input the world runs a short while so the canvas can act on it before the next step.
 */
using Vellmire.Engine;
using Vellmire.Engine.Preferences;
using Vellmire.Engine.Rendering;
using Vellmire.Engine.UI;
using Vellmire.Game.Flow;
using Vellmire.Game.Localization;
using Vellmire.Game.Menus;

namespace Vellmire.Game.Tests.Menus;

[Collection(GameStaticsCollection.Name)]
public class AccessibilityScreenTests
{
    private const string Screen = "CanvasMENU/AJUSTES/ACCESIBILIDAD";

    /// <summary>
    /// Returns with the screen open. A store passed in is used from the start, so stored values
    /// must be set before the call; each click needs the panel opened by the one before it.
    /// </summary>
    private static ContentWorld MenuWithAccessibility(IPreferenceStore? prefs = null, GM.Platform platform = GM.Platform.PC)
    {
        var menu = new ContentWorld(13, prefs, platform);
        menu.Run(0.5);
        menu.Click("CanvasMENU/MENU_PRINCIPAL/Options");
        menu.Run(0.1);
        menu.Click("CanvasMENU/AJUSTES/Accessibility");
        menu.Run(0.1);
        return menu;
    }

    [Theory]
    [InlineData(LanguageIndex.Arabic, "ﻝﻮﺻﻮﻟﺍ ﺔﻴﻧﺎﻜﻣﺇ", FontFace.Arabic)]
    [InlineData(LanguageIndex.English, "Accessibility", FontFace.Latin)]
    [InlineData(LanguageIndex.Spanish, "Accesibilidad", FontFace.Latin)]
    [InlineData(LanguageIndex.French, "Accessibilité", FontFace.Latin)]
    public void The_settings_open_it_with_one_labelled_row_per_entry_in_the_stored_language(int idioma, string heading, FontFace face)
    {
        var prefs = new MemoryPreferenceStore();
        // Stored before the world is built, so the menu comes up in this language without a setter
        // being called.
        prefs.SetInt("idioma", idioma);
        ContentWorld menu = MenuWithAccessibility(prefs);

        Assert.True(menu.Active(Screen));
        Assert.Equal(heading, menu.Get<Text>("CanvasMENU/AJUSTES/Accessibility/Label").text);
        Assert.Equal(heading, menu.Get<Text>(Screen + "/Panel/Heading").text);
        AccesibilidadMENU screen = menu.Get<AccesibilidadMENU>(Screen);
        Language language = menu.Get<Language>("CanvasMENU");
        List<string> texts = LanguageIndex.Pick(idioma, language.ARABE, language.ENGLISH, language.ESPANOL, language.FRANCES)!;
        // Checked before Assert.All, which would also pass on an empty list.
        Assert.Equal(OpcionesAccesibilidad.Todas.Count, screen.Filas.Count);
        Assert.All(screen.Filas, fila =>
        {
            // Opcion.Fila is the row of the label in the language lists, so the expected text
            // comes from the list of the stored language.
            Assert.Equal(texts[fila.Opcion.Fila], fila.Etiqueta.text);
            Assert.NotEqual(string.Empty, fila.Etiqueta.text);
            Assert.Equal(face, fila.Etiqueta.Face);
        });
    }

    [Fact]
    public void Keyboard_changes_a_slider_and_a_switch_which_are_stored_and_kept_after_a_restart()
    {
        ContentWorld menu = MenuWithAccessibility();
        CanvasSystem canvas = menu.World.GetSystem<CanvasSystem>();
        // Rows 202 and 207 are the labels of the field of view slider and the story mode switch,
        // as the keys checked below show.
        Slider fov = Control<Slider>(menu, 202);
        Toggle story = Control<Toggle>(menu, 207);
        Assert.Equal(Comodidad.CampoVisionPorDefecto, fov.value);
        // The slider shows its default although nothing is stored, so the value comes from
        // Comodidad and opening the screen has not written it.
        Assert.False(menu.Prefs.HasKey(Comodidad.CampoVisionKey));

        // Setting the selection directly aims the keys at this control without depending on the
        // Tab order.
        canvas.Selected = fov;
        menu.Keys.Tap(KeyCode.RightArrow);
        menu.Run(0.1);
        menu.Keys.Tap(KeyCode.RightArrow);
        menu.Run(0.1);
        canvas.Selected = story;
        menu.Keys.Tap(KeyCode.Return);
        menu.Run(0.1);

        // Two presses to the right take the slider from its default to 75, and the value is in the
        // store without the screen being closed.
        Assert.Equal(75f, menu.Prefs.GetFloat(Comodidad.CampoVisionKey));
        Assert.Equal(1, menu.Prefs.GetInt(Comodidad.ModoHistoriaKey));
        Assert.True(Comodidad.ModoHistoria);

        // A second world on the same store plays the restart; the screen is opened again to see
        // that its controls show the stored values.
        ContentWorld again = MenuWithAccessibility(menu.Prefs);
        Assert.Equal(75f, Comodidad.CampoVision);
        Assert.True(Comodidad.ModoHistoria);
        Assert.Equal(75f, Control<Slider>(again, 202).value);
        Assert.True(Control<Toggle>(again, 207).isOn);
        Assert.Equal("75°", Fila(again, 202).Valor!.text);
    }

    [Fact]
    public void Opening_it_changes_nothing_stored_and_back_returns_to_the_settings()
    {
        ContentWorld menu = MenuWithAccessibility();
        // A control that reported a change while being filled with its current value would write
        // one of these keys, so none may exist after opening and closing.
        var before = new[] { Comodidad.BrilloKey, Comodidad.CampoVisionKey, Comodidad.CabeceoKey, Comodidad.SacudidaKey, Comodidad.MenosMovimientoKey, Comodidad.MenosDestellosKey, Comodidad.ModoHistoriaKey };

        menu.Click(Screen + "/Panel/Back");
        menu.Run(0.1);

        Assert.False(menu.Active(Screen));
        Assert.True(menu.Active("CanvasMENU/AJUSTES"));
        Assert.All(before, key => Assert.False(menu.Prefs.HasKey(key)));
    }

    [Fact]
    public void The_settings_below_take_no_keys_while_it_is_open_and_take_them_again_after()
    {
        ContentWorld menu = MenuWithAccessibility();
        CanvasSystem canvas = menu.World.GetSystem<CanvasSystem>();

        for (int i = 0; i < 40; i++)
        {
            menu.Keys.Tap(KeyCode.Tab);
            menu.Run(0.05);
            // The selection must stay inside the screen after each of the forty Tabs; if it moved
            // to the settings beneath, the player would be changing controls behind the open
            // panel. The message names the object that took the focus.
            Assert.True(Under(canvas.Selected!.SceneObject, menu.Object(Screen)), $"{canvas.Selected.SceneObject.Path} is outside the screen");
        }
        menu.Click(Screen + "/Panel/Back");
        menu.Run(0.1);

        // Medium serves as the sample of the settings controls, which must accept input again once
        // the screen is closed.
        Assert.True(menu.Get<Button>("CanvasMENU/AJUSTES/Medium").interactable);
    }

    [Fact]
    public void Leaving_the_settings_with_it_open_closes_it_too()
    {
        ContentWorld menu = MenuWithAccessibility();

        // Escape here leaves the settings as a whole, not just the screen on top. Opening them
        // again must show the plain settings, with their buttons usable and the screen closed.
        menu.Keys.Tap(KeyCode.Escape);
        menu.Run(0.1);
        menu.Click("CanvasMENU/MENU_PRINCIPAL/Options");
        menu.Run(0.1);

        Assert.True(menu.Active("CanvasMENU/AJUSTES"));
        Assert.False(menu.Active(Screen));
        Assert.True(menu.Get<Button>("CanvasMENU/AJUSTES/Medium").interactable);
    }

    [Fact]
    public void In_a_chapter_the_pause_screen_settings_reach_it_and_story_mode_switches_on_at_once()
    {
        var chapter = new ContentWorld(1);
        chapter.Run(2.5);
        chapter.Keys.Tap(KeyCode.Escape);
        chapter.Run(0.1);
        chapter.Click("CanvasMENU/PAUSA/Options");
        chapter.Run(0.1);
        chapter.Click("CanvasMENU/AJUSTES/Accessibility");
        chapter.Run(0.1);

        Assert.True(chapter.Active(Screen));
        // The switch is set directly and the world is not run afterwards, so both the live value
        // and the stored one must be written by the change itself.
        Control<Toggle>(chapter, 207).SetIsOn(true);

        Assert.True(Comodidad.ModoHistoria);
        Assert.Equal(1, chapter.Prefs.GetInt(Comodidad.ModoHistoriaKey));
    }

    [Fact]
    public void In_android_mode_taps_open_it_and_flip_a_switch()
    {
        var menu = new ContentWorld(13, platform: GM.Platform.Android);
        menu.Run(3.5);

        Tap(menu, "CanvasMENU/MENU_PRINCIPAL/Options");
        Tap(menu, "CanvasMENU/AJUSTES/Accessibility");
        Assert.True(menu.Active(Screen));
        // The path is taken from the control found by row 205, the switch for less movement, so
        // the test does not spell out where it sits on the screen.
        Tap(menu, Fila(menu, 205).Control!.SceneObject.Path);

        Assert.True(Comodidad.MenosMovimiento);
        Assert.Equal(1, menu.Prefs.GetInt(Comodidad.MenosMovimientoKey));
    }

    /// <summary>A finger (the mouse, in android mode on a desktop) goes down and up on the middle of a control.</summary>
    private static void Tap(ContentWorld world, string path)
    {
        CanvasSystem canvas = world.World.GetSystem<CanvasSystem>();
        // Refresh brings the layout up to date first, as a panel opened by the previous tap may
        // not have its place yet.
        canvas.Refresh();
        // A null rectangle means there is nothing to tap; throwing with the path shows which
        // control was missing, where a tap at some other point would fail later and less clearly.
        System.Drawing.RectangleF rect = canvas.ScreenRectOf(world.Object(path)) ?? throw new InvalidOperationException($"{path} is not laid out");
        // The middle is position plus half the size: a control at X 100 with width 40 is tapped at
        // 120.
        world.World.Input.MousePosition = new System.Numerics.Vector2(rect.X + rect.Width / 2f, rect.Y + rect.Height / 2f);
        world.Keys.Tap(KeyCode.Mouse0);
        world.Run(0.1);
    }

    /// <summary>
    /// Single throws when no entry or more than one has the row, so a row number must be used by
    /// exactly one entry of the screen.
    /// </summary>
    private static (OpcionAccesible Opcion, Text Etiqueta, Selectable? Control, Text? Valor) Fila(ContentWorld world, int row) =>
        world.Get<AccesibilidadMENU>(Screen).Filas.Single(f => f.Opcion.Fila == row);

    /// <summary>
    /// IsType wants exactly T, so an entry without a control, or with a class derived from T, fails
    /// the test here.
    /// </summary>
    private static T Control<T>(ContentWorld world, int row) where T : Selectable => Assert.IsType<T>(Fila(world, row).Control);

    private static bool Under(SceneObject o, SceneObject screen)
    {
        // The walk starts at the object itself, so the screen counts as being under itself, and
        // ends with false once a root without a parent has been passed.
        for (Transform? t = o.Transform; t is not null; t = t.Parent)
        {
            if (t.SceneObject == screen)
            {
                return true;
            }
        }
        return false;
    }
}
