/*
 * Drives the key-binding screen of the real main menu, from opening it through the settings to
 * storing keys and look options. MenuWithControls clicks the way in, Rebind gives one slot a key,
 * and the tests compare three views of the result: the slot's text, the input's action map and the
 * preferences. Each click or key press is followed by a short run, because the screen reacts as
 * frames pass. Only one key should be tapped between runs, since a slot waiting for a key takes
 * the next one.
 */
using Vellmire.Engine;
using Vellmire.Engine.Preferences;
using Vellmire.Engine.UI;
using Vellmire.Game.Flow;
using Vellmire.Game.Localization;
using Vellmire.Game.Menus;
using Vellmire.Game.Player;

namespace Vellmire.Game.Tests.Menus;

[Collection(GameStaticsCollection.Name)]
public class ControlsScreenTests
{
    private const string Settings = "CanvasMENU/AJUSTES";
    private const string Screen = Settings + "/CONTROLES";

    /// <summary>
    /// Slots count from 0 here, while the stored preference names count from 1, as in
    /// "Tecla_forward_1".
    /// </summary>
    private static readonly ActionBinding Forward = new(GameActions.Forward, 0);

    /// <summary>
    /// Maps a key's code to what a French keyboard prints on it. Keys left out keep their own name,
    /// which is why S and D still read as S and D.
    /// </summary>
    private static readonly KeyboardLayoutTable French = new(new Dictionary<int, string>
    {
        [KeyCode.W] = "Z",
        ['z'] = "W",
        [KeyCode.A] = "Q",
        [KeyCode.Q] = "A",
        [';'] = "M",
        ['m'] = ",",
    });

    /// <summary>
    /// Returns with the controls screen open. The layout is swapped in before the first frame, so
    /// the screen never sees the default one, and the clicks must go in this order because the
    /// second button belongs to the panel the first one opens.
    /// </summary>
    private static ContentWorld MenuWithControls(IPreferenceStore? prefs = null, IKeyboardLayout? layout = null)
    {
        var menu = new ContentWorld(13, prefs);
        if (layout is not null)
        {
            menu.World.KeyboardLayout = layout;
        }
        menu.Run(0.5);
        menu.Click("CanvasMENU/MENU_PRINCIPAL/Options");
        menu.Run(0.1);
        menu.Click(Settings + "/Controls");
        menu.Run(0.1);
        return menu;
    }

    private static ControlesMENU Controls(ContentWorld menu) => menu.Get<ControlesMENU>(Screen);

    private static ActionMap Map(ContentWorld menu) => menu.World.Input.Actions;

    /// <summary>Clicks a key slot and presses <paramref name="key"/> for the screen to take.</summary>
    private static void Rebind(ContentWorld menu, ActionBinding at, int key)
    {
        // The click puts the slot into waiting; the run between click and tap keeps the key from
        // arriving before the screen listens for it.
        Controls(menu).SlotButton(at).Click();
        menu.Run(0.1);
        menu.Keys.Tap(key);
        menu.Run(0.1);
    }

    [Theory]
    [InlineData(LanguageIndex.Arabic, "ﻢﻜﺤﺘﻟﺍ", "ﻡﺎﻣﻸﻟ ﻡﺪﻘﺗ", "ﺮﺴﻳﻷﺍ ﺓﺭﺄﻔﻟﺍ ﺭﺯ", FontFace.Arabic)]
    [InlineData(LanguageIndex.English, "Controls", "Move forward", "Left click", FontFace.Latin)]
    [InlineData(LanguageIndex.Spanish, "Controles", "Avanzar", "Clic izquierdo", FontFace.Latin)]
    [InlineData(LanguageIndex.French, "Commandes", "Avancer", "Clic gauche", FontFace.Latin)]
    public void The_settings_open_it_with_every_action_and_its_two_keys_in_the_stored_language(int idioma, string title, string forward, string use, FontFace face)
    {
        var prefs = new MemoryPreferenceStore();
        // Stored before the world is built, so the menu starts in this language.
        prefs.SetInt("idioma", idioma);
        ContentWorld menu = MenuWithControls(prefs);
        ControlesMENU screen = Controls(menu);

        Assert.True(menu.Active(Screen));
        Assert.Equal(title, menu.Get<Text>(Settings + "/Controls/Label").text);
        Assert.Equal(title, menu.Get<Text>(Screen + "/Panel/Heading").text);
        Assert.Equal(forward, menu.Get<Text>(Screen + "/Panel/forward").text);
        Assert.Equal(face, menu.Get<Text>(Screen + "/Panel/forward").Face);
        Assert.Equal("W", screen.SlotText(Forward));
        Assert.Equal(use, screen.SlotText(new ActionBinding(GameActions.Use, 0)));
        Assert.Equal(KeyNames.Unbound, screen.SlotText(new ActionBinding(GameActions.Use, 1)));
        // The text objects are named after the actions, so an action added without a line on the
        // screen makes this lookup throw.
        Assert.All(GameActions.All, action => Assert.NotEqual(string.Empty, menu.Get<Text>($"{Screen}/Panel/{action.Name}").text));
    }

    [Fact]
    public void On_a_French_keyboard_the_movement_keys_read_as_the_keyboard_prints_them()
    {
        ContentWorld menu = MenuWithControls(layout: French);
        ControlesMENU screen = Controls(menu);

        string[] shown = [.. new[] { GameActions.Forward, GameActions.Left, GameActions.Back, GameActions.Right }.Select(a => screen.SlotText(new ActionBinding(a, 0)))];

        Assert.Equal(["Z", "Q", "S", "D"], shown);
        // Covers a newly bound key as well as the defaults: the ';' key is stored by its code but
        // shown as "M".
        Rebind(menu, new ActionBinding(GameActions.Flashlight, 1), ';');
        Assert.Equal("M", screen.SlotText(new ActionBinding(GameActions.Flashlight, 1)));
    }

    [Fact]
    public void A_pressed_key_is_bound_and_stored_and_escape_cancels_without_leaving_the_screen()
    {
        ContentWorld menu = MenuWithControls();
        ControlesMENU screen = Controls(menu);

        Rebind(menu, Forward, 'i');
        // Escape is taken as a cancel and not as a key, so Run keeps the left shift.
        Rebind(menu, new ActionBinding(GameActions.Run, 0), KeyCode.Escape);

        Assert.Equal('i', Map(menu).KeyOf(GameActions.Forward, 0));
        Assert.Equal("I", screen.SlotText(Forward));
        Assert.Equal('i', menu.Prefs.GetInt("Tecla_forward_1"));
        Assert.Equal(KeyCode.LeftShift, Map(menu).KeyOf(GameActions.Run, 0));
        Assert.Null(screen.WaitingFor);
        Assert.True(menu.Active(Screen));

        // With no slot waiting, the same key now closes the screen and leaves the settings open
        // beneath it.
        menu.Keys.Tap(KeyCode.Escape);
        menu.Run(0.1);
        Assert.False(menu.Active(Screen));
        Assert.True(menu.Active(Settings));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_key_another_action_has_asks_before_swapping(bool swap)
    {
        ContentWorld menu = MenuWithControls();
        ControlesMENU screen = Controls(menu);

        // D already belongs to moving right, so the screen must ask before changing either
        // binding.
        Rebind(menu, Forward, KeyCode.D);
        // Read before the click, because both answers close the question.
        bool asked = menu.Active(Screen + "/Panel/Swap");
        string who = menu.Get<Text>(Screen + "/Panel/Swap/Panel/Action").text;
        menu.Click(Screen + "/Panel/Swap/Panel/" + (swap ? "Yes" : "No"));
        menu.Run(0.1);

        Assert.True(asked);
        Assert.Equal("Move right", who);
        Assert.False(menu.Active(Screen + "/Panel/Swap"));
        // Yes exchanges the keys, giving D to forward and W to right; No leaves both as they were.
        Assert.Equal(swap ? KeyCode.D : KeyCode.W, Map(menu).KeyOf(GameActions.Forward, 0));
        Assert.Equal(swap ? KeyCode.W : KeyCode.D, Map(menu).KeyOf(GameActions.Right, 0));
        Assert.Equal(swap ? "D" : "W", screen.SlotText(Forward));
    }

    [Fact]
    public void Reset_to_defaults_puts_every_key_back()
    {
        ContentWorld menu = MenuWithControls();
        Rebind(menu, Forward, 'i');
        // Uses a second slot that is empty by default, so the reset has to clear a key as well as
        // restore one.
        Rebind(menu, new ActionBinding(GameActions.Use, 1), KeyCode.E);

        menu.Click(Screen + "/Panel/Reset");
        menu.Run(0.1);

        Assert.Equal("W", Controls(menu).SlotText(Forward));
        Assert.Equal(ActionMap.Unbound, Map(menu).KeyOf(GameActions.Use, 1));
        // The reset deletes the stored entry instead of saving the default under it.
        Assert.False(menu.Prefs.HasKey("Tecla_forward_1"));
    }

    [Fact]
    public void The_keyboard_reaches_a_key_slot_and_rebinds_it_and_the_options_are_kept_after_a_restart()
    {
        ContentWorld menu = MenuWithControls();
        ControlesMENU screen = Controls(menu);
        CanvasSystem canvas = menu.World.GetSystem<CanvasSystem>();
        // Starts on the forward slot; the down arrow moves to the slot for back, Return makes it
        // wait, and 'j' becomes its key.
        canvas.Selected = screen.SlotButton(Forward);
        menu.Keys.Tap(KeyCode.DownArrow);
        menu.Run(0.1);
        menu.Keys.Tap(KeyCode.Return);
        menu.Run(0.1);
        menu.Keys.Tap('j');
        menu.Run(0.1);
        // The toggle and the slider are selected directly, so each key press tests the control
        // itself and not the way to it.
        canvas.Selected = screen.InvertYToggle;
        menu.Keys.Tap(KeyCode.Return);
        menu.Run(0.1);
        canvas.Selected = screen.SensitivityXSlider;
        menu.Keys.Tap(KeyCode.RightArrow);
        menu.Run(0.1);
        menu.Click(Screen + "/Panel/Run mode");
        menu.Run(0.1);
        menu.Click(Screen + "/Panel/Back");
        menu.Run(0.1);

        Assert.Equal('j', Map(menu).KeyOf(GameActions.Back, 0));
        // A second world on the same store stands for the restart; its action map is new, so 'j'
        // must have come from the preferences.
        ContentWorld again = MenuWithControls(menu.Prefs);
        Assert.Equal('j', Map(again).KeyOf(GameActions.Back, 0));
        Assert.True(LookOptions.InvertY);
        Assert.True(LookOptions.CorrerAlternar);
        Assert.True(LookOptions.SensibilidadX > 1f);
        Assert.True(Controls(again).InvertYToggle.isOn);
        Assert.Equal(LookOptions.SensibilidadX, Controls(again).SensitivityXSlider.value);
        // Read from the first world, where the run-mode button was clicked.
        Assert.Equal("Run: press to start and stop", menu.Get<Text>(Screen + "/Panel/Run mode/Label").text);
    }

    [Fact]
    public void While_it_is_open_escape_and_the_game_keys_do_nothing_else()
    {
        ContentWorld menu = MenuWithControls();
        // Leaves a slot waiting, so the Escape below is used up by the cancel and must reach
        // neither the screen's own closing nor the menu behind it.
        Controls(menu).SlotButton(Forward).Click();
        menu.Run(0.1);

        menu.Keys.Tap(KeyCode.Escape);
        menu.Run(0.1);

        Assert.True(menu.Active(Settings));
        Assert.True(menu.Active(Screen));
        Assert.False(menu.Active("CanvasMENU/SALIR"));
        // The game's actions stay suspended after the cancel, as the screen is still open.
        Assert.True(Map(menu).Suspended);
    }
}
