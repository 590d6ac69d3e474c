using System.Numerics;
using Vellmire.Engine;
using Vellmire.Engine.UI;
using Vellmire.Game.Flow;
using Vellmire.Game.Localization;

namespace Vellmire.Game.Player;

/// <summary>
/// The game's touch layout on "Control Mobil": use and examine by the right thumb and the flashlight above
/// them, each named from the language tables in the current language's letters. Pause is the in-game
/// interface's own button, so the controls have none of their own. Where the player moved or resized them
/// (the touch layout editor) is kept in the preferences and laid out again when they are created.
/// </summary>
public sealed class GameTouchControls : TouchControls
{
    public const int UseRow = 61;
    public const int ExamineRow = 62;
    public const int LightRow = 63;

    public static readonly IReadOnlyList<TouchButton> Layout =
    [
        new TouchButton(KeyCode.Mouse0, new Vector2(1f, 1f), new Vector2(-130f, -170f), 62f, "USE"),
        new TouchButton(KeyCode.Mouse1, new Vector2(1f, 1f), new Vector2(-285f, -105f), 52f, "EXAMINE"),
        new TouchButton(KeyCode.F, new Vector2(1f, 1f), new Vector2(-130f, -335f), 48f, "LIGHT"),
    ];

    private static readonly (int Key, int Row)[] Names = [(KeyCode.Mouse0, UseRow), (KeyCode.Mouse1, ExamineRow), (KeyCode.F, LightRow)];

    private int named = -1;
    private TouchLayoutStore? store;

    public GameTouchControls() => Buttons = Layout;

    protected override void Awake()
    {
        base.Awake();
        store = new TouchLayoutStore(World.Preferences);
        store.Load(this);
        LayoutChanged += () => store.Save(this);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        NameButtons();
    }

    protected override void Update() => NameButtons();

    /// <summary>Names the buttons again whenever the language has changed since they were named.</summary>
    private void NameButtons()
    {
        if (GM.IdiomaID == named)
        {
            return;
        }
        named = GM.IdiomaID;
        foreach ((int key, int row) in Names)
        {
            string text = Language.TextOf(named, row);
            if (text.Length > 0)
            {
                SetLabel(key, text);
            }
        }
        labelFace = named == LanguageIndex.Arabic ? FontFace.Arabic : FontFace.Latin;
    }
}
