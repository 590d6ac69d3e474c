/*
 * Builds the controls screen's widgets once from GameActions.All and keeps them in two lists that
 * Refresh walks. One pairs each text with a function that gives its current words, so a changed
 * language or key shows at the next Refresh without rebuilding; the other ties each key button to
 * its binding. Awake must call Build before OnEnable calls ShowOptions and Refresh, which use the
 * fields set here. Toggles and sliders write straight to LookOptions.
 */
using System.Numerics;
using Vellmire.Engine;
using Vellmire.Engine.UI;
using Vellmire.Game.Flow;
using Vellmire.Game.Localization;
using Vellmire.Game.Player;

namespace Vellmire.Game.Menus;

public sealed partial class ControlesMENU
{
    private const float Width = 1240f;
    private const float Height = 690f;
    private const float RowTop = 76f;
    /// <summary>
    /// Rows are 38 high on a step of 44. Ten rows end at 76 + 9 * 44 + 38 = 510, above the prompt
    /// at 526; an eleventh would end at 554 and run into it.
    /// </summary>
    private const float RowStep = 44f;
    private const float OptionsLeft = 780f;
    private const float OptionsWidth = 420f;

    /// <summary>
    /// In action order, then slot order. OnEnable selects the first entry when the screen is opened
    /// by keyboard, so the list must not be empty.
    /// </summary>
    private readonly List<(ActionBinding At, Button Button, Text Label, Image Face)> slots = new();
    private readonly List<(Text Text, Func<string> Words)> texts = new();
    private Toggle? invertX;
    private Toggle? invertY;
    private Slider? sensitivityX;
    private Slider? sensitivityY;
    private SceneObject? swapDialog;
    private Text? swapWho;
    private Text? swapKey;

    /// <summary>The button of an action's key slot.</summary>
    public Button SlotButton(ActionBinding at) => slots.First(s => s.At == at).Button;

    /// <summary>What the slot's button shows now.</summary>
    public string SlotText(ActionBinding at) => slots.First(s => s.At == at).Label.text;

    /// <summary>
    /// Null until Build has run, as are the three properties after it.
    /// </summary>
    public Toggle InvertXToggle => invertX!;

    public Toggle InvertYToggle => invertY!;

    public Slider SensitivityXSlider => sensitivityX!;

    public Slider SensitivityYSlider => sensitivityY!;

    /// <summary>Makes the screen's rows and controls from the game's actions.</summary>
    private void Build()
    {
        RectTransform panel = MenuUi.Element(Transform, "Panel", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(Width, Height), Vector2.Zero);
        MenuUi.Frame(panel);
        Transform root = panel.Transform;
        Words(MenuUi.Label(MenuUi.Top(root, "Heading", new Vector2(Width - 60f, 48f), 16f), 32, TextAnchor.MiddleCenter, MenuUi.Ink), () => Row(TitleRow));
        for (int i = 0; i < GameActions.All.Length; i++)
        {
            // Copied into a local of the loop body because the label's function runs later: a
            // lambda that read i would see its final value, past the end of the array.
            InputAction action = GameActions.All[i];
            float y = RowTop + i * RowStep;
            Words(MenuUi.Label(At(root, action.Name, 40f, y, 270f, 38f), 21, TextAnchor.MiddleLeft, MenuUi.Ink), () => ActionName(action));
            for (int slot = 0; slot < ActionMap.Slots; slot++)
            {
                // Also a fresh local for each button, so each click waits for its own slot. Slot 0
                // spans x 316 to 532 and slot 1 spans 542 to 758, just left of the options at 780;
                // a third would start at 768 and overlap them.
                var at = new ActionBinding(action, slot);
                (Button button, Text label) = MenuUi.KeyButton(At(root, $"{action.Name} {slot + 1}", 316f + slot * 226f, y, 216f, 38f), Audio, () => Esperar(at), 20);
                Words(label, () => SlotLabel(at));
                slots.Add((at, button, label, button.GetComponent<Image>()!));
            }
        }
        BuildOptions(root);
        // Stays empty until a slot is waiting for a key; Esperar and ReadKey call Refresh, which
        // shows or clears it.
        Words(MenuUi.Label(MenuUi.Top(root, "Prompt", new Vector2(Width - 60f, 34f), 526f), 21, TextAnchor.MiddleCenter, MenuUi.Edge), () => waiting is null ? string.Empty : Row(PressKeyRow));
        Words(MenuUi.KeyButton(At(root, "Reset", Width / 2f - 350f, 608f, 330f, 50f), Audio, Restablecer).Label, () => Row(ResetRow));
        Words(MenuUi.KeyButton(At(root, "Back", Width / 2f + 50f, 608f, 240f, 50f), Audio, Atras, 24).Label, () => Row(BackRow));
        // Built after the other controls, so the shade that fills the panel follows them in child
        // order.
        BuildSwapDialog(root);
        MenuUi.MirrorIfArabic(Transform);
    }

    private void BuildOptions(Transform root)
    {
        Words(MenuUi.Label(At(root, "Options", OptionsLeft, RowTop, OptionsWidth, 38f), 22, TextAnchor.MiddleLeft, MenuUi.DimInk), () => Row(OptionsRow));
        invertX = Check(root, "Invert X", RowTop + 48f, () => Row(InvertXRow), on => LookOptions.InvertX = on);
        invertY = Check(root, "Invert Y", RowTop + 96f, () => Row(InvertYRow), on => LookOptions.InvertY = on);
        sensitivityX = Scale(root, "Sensitivity X", RowTop + 150f, () => Row(SensitivityXRow), () => LookOptions.SensibilidadX, v => LookOptions.SensibilidadX = v);
        sensitivityY = Scale(root, "Sensitivity Y", RowTop + 230f, () => Row(SensitivityYRow), () => LookOptions.SensibilidadY, v => LookOptions.SensibilidadY = v);
        // Names the mode in force, not the one a click would choose; CambiarCorrer flips the
        // option and then refreshes this label.
        Words(MenuUi.KeyButton(At(root, "Run mode", OptionsLeft, RowTop + 316f, OptionsWidth, 46f), Audio, CambiarCorrer, 20).Label, () => Row(LookOptions.CorrerAlternar ? ToggleRunRow : HoldRunRow));
    }

    private void BuildSwapDialog(Transform root)
    {
        RectTransform shade = MenuUi.Fill(root, "Swap");
        MenuUi.Box(shade, new Vector4(0.01f, 0.01f, 0.012f, 0.86f), takesHits: true);
        swapDialog = shade.SceneObject;
        RectTransform panel = MenuUi.Element(shade.Transform, "Panel", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(660f, 300f), Vector2.Zero);
        MenuUi.Frame(panel);
        Transform p = panel.Transform;
        Words(MenuUi.Label(MenuUi.Top(p, "Used by", new Vector2(620f, 36f), 24f), 22, TextAnchor.MiddleCenter, MenuUi.DimInk), () => Row(UsedByRow));
        // This text and swapKey are not registered through Words, since their content belongs to
        // one pending swap: AskSwap writes them and Refresh sets only their font.
        swapWho = MenuUi.Label(MenuUi.Top(p, "Action", new Vector2(620f, 40f), 66f), 26, TextAnchor.MiddleCenter, MenuUi.Ink);
        swapKey = MenuUi.Label(MenuUi.Top(p, "Key", new Vector2(620f, 40f), 108f), 26, TextAnchor.MiddleCenter, MenuUi.Edge);
        Words(MenuUi.Label(MenuUi.Top(p, "Question", new Vector2(620f, 36f), 158f), 22, TextAnchor.MiddleCenter, MenuUi.Ink), () => Row(SwapRow));
        Words(MenuUi.KeyButton(At(p, "Yes", 110f, 220f, 200f, 50f), Audio, SiSwap, 24).Label, () => Row(YesRow));
        Words(MenuUi.KeyButton(At(p, "No", 350f, 220f, 200f, 50f), Audio, NoSwap, 24).Label, () => Row(NoRow));
        // Hidden until AskSwap shows it for a key that another action uses.
        swapDialog.SetActive(false);
    }

    /// <summary>Sets the toggles and sliders from the stored options.</summary>
    private void ShowOptions()
    {
        invertX!.SetIsOn(LookOptions.InvertX);
        invertY!.SetIsOn(LookOptions.InvertY);
        sensitivityX!.SetValue(LookOptions.SensibilidadX);
        sensitivityY!.SetValue(LookOptions.SensibilidadY);
    }

    /// <summary>Every text in the current language and its font, the keys as the keyboard names them.</summary>
    private void Refresh()
    {
        // Chosen again at each refresh, because the language may have changed since the texts were
        // built.
        Font font = World.Assets.Get<Font>(GM.IdiomaID == LanguageIndex.Arabic ? Font.ArabicName : Font.LatinName);
        foreach ((Text text, Func<string> words) in texts)
        {
            text.text = words();
            text.font = font;
        }
        foreach ((ActionBinding at, _, _, Image face) in slots)
        {
            // When no slot is waiting, waiting is null and matches none, so all the buttons get
            // the normal colour.
            face.color = waiting == at ? MenuUi.Edge : MenuUi.Key;
        }
        if (swapWho != null && swapKey != null)
        {
            swapWho.font = font;
            swapKey.font = font;
        }
    }

    /// <summary>
    /// Asks the map for the key on each call, so a new binding, a swap or a reset shows at the next
    /// Refresh.
    /// </summary>
    private string SlotLabel(ActionBinding at) =>
        waiting == at ? WaitingMark : KeyNames.Of(Map.KeyOf(at.Action, at.Slot), GM.IdiomaID, World.KeyboardLayout);

    private static string Row(int row) => Language.TextOf(GM.IdiomaID, row);

    /// <summary>
    /// Only registers the pair; the words are first written when Refresh runs.
    /// </summary>
    private void Words(Text text, Func<string> words) => texts.Add((text, words));

    /// <summary>An element placed from the panel's top left corner.</summary>
    private static RectTransform At(Transform parent, string name, float x, float y, float width, float height) =>
        MenuUi.Element(parent, name, Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(width, height), new Vector2(x, y));

    private Toggle Check(Transform root, string name, float y, Func<string> words, Action<bool> change)
    {
        RectTransform row = At(root, name, OptionsLeft, y, OptionsWidth, 38f);
        Words(MenuUi.Label(MenuUi.Element(row.Transform, "Label", Vector2.Zero, Vector2.One, new Vector2(0f, 0.5f), new Vector2(-60f, 0f), Vector2.Zero), 21, TextAnchor.MiddleLeft, MenuUi.Ink), words);
        RectTransform box = MenuUi.Element(row.Transform, "Toggle", new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(34f, 34f), Vector2.Zero);
        Toggle toggle = MenuUi.CheckBox(box, Audio);
        toggle.ValueChanged += on =>
        {
            // The option must change before the save, or the old value would be stored.
            change(on);
            ControlPreferences.SaveOptions(World.Preferences);
        };
        return toggle;
    }

    private Slider Scale(Transform root, string name, float y, Func<string> words, Func<float> value, Action<float> change)
    {
        Words(MenuUi.Label(At(root, $"{name} label", OptionsLeft, y, OptionsWidth - 90f, 32f), 21, TextAnchor.MiddleLeft, MenuUi.DimInk), words);
        Text shown = MenuUi.Label(At(root, $"{name} value", OptionsLeft + OptionsWidth - 90f, y, 90f, 32f), 21, TextAnchor.MiddleRight, MenuUi.Ink);
        // Registered so that Refresh sets its font and value; between refreshes the slider's
        // handler below keeps it current.
        Words(shown, () => $"×{value():0.00}");
        // Inset by 13 on both sides, so the track runs from x 793 to 1187 inside the column from
        // 780 to 1200.
        Slider slider = MenuUi.Slider(At(root, name, OptionsLeft + 13f, y + 42f, OptionsWidth - 26f, 14f), Audio, ControlPreferences.MinSensitivity, ControlPreferences.MaxSensitivity);
        // Unlike the toggles, this does not save on each change, which a drag can raise many
        // times; OnDisable stores the options when the screen closes.
        slider.ValueChanged += v =>
        {
            change(v);
            shown.text = $"×{v:0.00}";
        };
        return slider;
    }
}
