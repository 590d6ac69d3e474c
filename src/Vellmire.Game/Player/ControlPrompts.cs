using System.Numerics;
using Vellmire.Engine;
using Vellmire.Engine.UI;
using Vellmire.Game.Flow;
using Vellmire.Game.Interaction;
using Vellmire.Game.Localization;

namespace Vellmire.Game.Player;

/// <summary>
/// First-use prompts: the first time the player meets a control (moving and looking once play begins,
/// running after a few steps, using and examining when aiming at something that takes it, the flashlight
/// once found), a short line in the current language names its key or touch button. One prompt shows at a
/// time, until the player does it or <see cref="seconds"/> pass. A control the player has done, prompted
/// or not, is stored under its preference key and never prompted again.
/// </summary>
public sealed partial class ControlPrompts : Component
{
    public static readonly string[] Keys = ["AyudaMover", "AyudaMirar", "AyudaCorrer", "AyudaUsar", "AyudaExaminar", "AyudaLinterna"];

    /// <summary>The language rows of the prompts for the keyboard and for the touch controls (none: not prompted there).</summary>
    private static readonly int[] KeyboardRows = [50, 51, 52, 53, 54, 55];
    private static readonly int[] TouchRows = [56, 57, -1, 58, 59, 60];

    public Text? text;
    public CanvasGroup? group;
    public SceneObject? useCue;
    public SceneObject? examineCue;
    public SceneObject? flashlightHint;
    public Font? Font_Latin;
    public Font? Font_Arabe;
    public float seconds = 7f;
    public float firstDelay = 1.5f;
    public float fadeSeconds = 0.3f;
    public float runAfterMetres = 6f;

    private FirstPersonController? controller;
    private ORV_Flashlight? torch;
    private PromptedControl? showing;
    private float shownFor;
    private float waited;
    private float walked;
    private Vector3 lastPosition;
    private Vector3 shownAt;
    private float lookedSince;

    /// <summary>The control prompted now, if any.</summary>
    public PromptedControl? Showing => showing;

    protected override void Start()
    {
        controller = GetComponentInParent<FirstPersonController>();
        torch = GetComponentInParent<ORV_Flashlight>();
        lastPosition = controller?.Transform.Position ?? Vector3.Zero;
        if (group != null)
        {
            group.alpha = 0f;
        }
    }

    protected override void Update()
    {
        if (controller == null || GM.gm == null || GM.gm.ModoGame != GM.Modo.Game)
        {
            return;
        }
        bool playing = controller.Enabled;
        Vector3 at = controller.Transform.Position;
        walked += new Vector2(at.X - lastPosition.X, at.Z - lastPosition.Z).Length();
        lastPosition = at;
        bool finished = false;
        for (int i = 0; i < Keys.Length; i++)
        {
            var control = (PromptedControl)i;
            if (showing == control)
            {
                finished = Done(control);
            }
            else if (!Known(control) && Done(control))
            {
                Learn(control);
            }
        }
        if (showing != null)
        {
            shownFor += Time.DeltaTime;
            if (finished || shownFor >= seconds)
            {
                showing = null;
            }
        }
        else if (playing && (waited += Time.DeltaTime) >= firstDelay && Next() is PromptedControl next)
        {
            Show(next);
        }
        Fade(playing);
    }

    private bool Known(PromptedControl control) => World.Preferences.GetInt(Keys[(int)control]) != 0;

    private void Learn(PromptedControl control) => World.Preferences.SetInt(Keys[(int)control], 1);

    private int RowOf(PromptedControl control) =>
        (GM.gm != null && GM.gm.plataforma == GM.Platform.Android ? TouchRows : KeyboardRows)[(int)control];

    /// <summary>The first control not yet known whose moment has come.</summary>
    private PromptedControl? Next()
    {
        for (int i = 0; i < Keys.Length; i++)
        {
            var control = (PromptedControl)i;
            if (!Known(control) && RowOf(control) >= 0 && Met(control))
            {
                return control;
            }
        }
        return null;
    }

    private void Show(PromptedControl control)
    {
        showing = control;
        shownFor = 0f;
        shownAt = lastPosition;
        lookedSince = 0f;
        Learn(control);
        if (text != null)
        {
            text.text = Language.TextOf(GM.IdiomaID, RowOf(control));
            text.font = LanguageIndex.FontFor(GM.IdiomaID, Font_Latin, Font_Arabe) ?? text.font;
        }
    }

    private void Fade(bool playing)
    {
        if (group == null)
        {
            return;
        }
        float step = Time.DeltaTime / Math.Max(fadeSeconds, 1e-3f);
        float wanted = showing != null && playing ? 1f : 0f;
        group.alpha = Math.Clamp(group.alpha + Math.Clamp(wanted - group.alpha, -step, step), 0f, 1f);
    }
}
