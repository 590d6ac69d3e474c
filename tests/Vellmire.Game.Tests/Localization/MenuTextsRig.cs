/*
 * Builds the menu that the localization tests share and steps its world for them. The constructor
 * resets the statics, sets language and progress, creates the world, wires components on an
 * inactive canvas and activates it last, so the components start with their fields filled. Fields
 * of IdiomaMENU and CapitulosMENU are reached by reflection, which ties the rig to their names.
 * After construction a test changes state through the properties and calls Run to let frames pass.
 */
using Vellmire.Engine;
using Vellmire.Engine.Diagnostics;
using Vellmire.Engine.Preferences;
using Vellmire.Engine.Rendering;
using Vellmire.Engine.UI;
using Vellmire.Game.Flow;
using Vellmire.Game.Localization;
using Vellmire.Game.Menus;

namespace Vellmire.Game.Tests.Localization;

/// <summary>
/// The menu canvas object with <see cref="CapitulosMENU"/>, <see cref="Language"/> and <see cref="IdiomaMENU"/>,
/// every text field and chapter slot wired, built in code. Resets the game's statics first.
/// </summary>
public sealed class MenuTextsRig
{
    public const string SceneText = "as the scene drew it";

    public MenuTextsRig(int idioma, int progress = 1, bool withChapters = true)
    {
        // The reset has to precede the two assignments below, or it could undo them.
        GameStatics.Reset();
        GM.IdiomaID = idioma;
        GM.SceneID = progress;
        // Prefs and LogSink come from property initializers, which run before the constructor
        // body, so both exist here.
        World = new World(new WorldOptions { Preferences = Prefs, Log = new Log(LogSink) });

        Menu = World.CreateObject("Canvas");
        Menu.SetActive(false);
        // Without this component Language.Capitulos stays null, the case the tests ask for with
        // withChapters set to false.
        if (withChapters)
        {
            Chapters = Menu.AddComponent<CapitulosMENU>();
            WireChapters(Chapters);
        }
        Language = Menu.AddComponent<Language>();
        Language.Font_Latin = Latin;
        Language.Font_Arabe = Arabic;
        Texts = Menu.AddComponent<IdiomaMENU>();
        foreach (var field in TextFields)
        {
            SceneObject holder = World.CreateObject(field.Name, Menu.Transform);
            var text = holder.AddComponent<Text>();
            text.text = SceneText;
            // Each field gets a Text of its own, on a child named after the field, so a public
            // Text field added to IdiomaMENU is wired without a change here.
            field.SetValue(Texts, text);
        }
        Menu.SetActive(true);
    }

    /// <summary>
    /// GetFields returns public fields only, and the type must be exactly Text, so a private field
    /// or a list of texts is not included.
    /// </summary>
    public static IEnumerable<System.Reflection.FieldInfo> TextFields =>
        typeof(IdiomaMENU).GetFields().Where(f => f.FieldType == typeof(Text));

    public World World { get; }

    public MemoryPreferenceStore Prefs { get; } = new();

    public MemoryLogSink LogSink { get; } = new();

    public Font Latin { get; } = new(FontFace.Latin);

    public Font Arabic { get; } = new(FontFace.Arabic);

    public SceneObject Menu { get; }

    public Language Language { get; }

    public IdiomaMENU Texts { get; }

    public CapitulosMENU? Chapters { get; }

    public Texture Locked { get; } = Picture();

    public Texture[] ChapterPictures { get; } = Enumerable.Range(0, CapitulosMENU.Slots).Select(_ => Picture()).ToArray();

    public Image[] SlotImages { get; } = new Image[CapitulosMENU.Slots];

    public Text[] SlotLabels { get; } = new Text[CapitulosMENU.Slots];

    /// <summary>
    /// An unknown name fails with a null reference. A field that a test has set to null comes back
    /// as null despite the return type.
    /// </summary>
    public Text Field(string name) => (Text)typeof(IdiomaMENU).GetField(name)!.GetValue(Texts)!;

    public void Run(double seconds)
    {
        double end = World.Time.GameTime + seconds;
        // The margin keeps rounding from adding a frame: on a new rig Run(1f / 60f) is one step
        // and Run(0.2) is twelve.
        while (World.Time.GameTime < end - 1e-9)
        {
            World.Step(1f / 60f);
        }
    }

    /// <summary>
    /// A new instance on each call, so tests can tell the pictures apart by reference although
    /// their pixels are equal.
    /// </summary>
    private static Texture Picture() => new(1, 1, new byte[4]);

    private void WireChapters(CapitulosMENU chapters)
    {
        for (int k = 0; k < CapitulosMENU.Slots; k++)
        {
            // Slots count from 0 here and from 01 in the field names: k = 0 fills Capitulo_01 and
            // Nivel_01.
            string number = (k + 1).ToString("00", System.Globalization.CultureInfo.InvariantCulture);
            SceneObject slot = World.CreateObject($"Slot {number}", Menu.Transform);
            SlotImages[k] = slot.AddComponent<Image>();
            SlotLabels[k] = World.CreateObject("Label", slot.Transform).AddComponent<Text>();
            SlotLabels[k].text = SceneText;
            typeof(CapitulosMENU).GetField($"Capitulo_{number}")!.SetValue(chapters, SlotImages[k]);
            typeof(CapitulosMENU).GetField($"Nivel_{number}")!.SetValue(chapters, ChapterPictures[k]);
            // Added in slot order, so that entry k of the list is the same label as SlotLabels[k].
            chapters.CAPITOLO_TEX.Add(SlotLabels[k]);
        }
        chapters.Bloqueado = Locked;
    }
}
