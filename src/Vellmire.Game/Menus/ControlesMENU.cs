using Vellmire.Engine;
using Vellmire.Engine.UI;
using Vellmire.Game.Flow;
using Vellmire.Game.Localization;
using Vellmire.Game.Player;

namespace Vellmire.Game.Menus;

/// <summary>
/// The controls screen, opened from the settings: every action with its two keys, each changed by
/// clicking it and pressing the new key (Escape cancels; a key another action has asks to swap), reset to
/// defaults, and the look and run options. While it is shown the game's actions rest, so its keys do
/// nothing else.
/// </summary>
public sealed partial class ControlesMENU : Component
{
    public const int TitleRow = 250;
    public const int FirstActionRow = 251;
    public const int PressKeyRow = 261;
    public const int UsedByRow = 262;
    public const int SwapRow = 263;
    public const int ResetRow = 264;
    public const int InvertXRow = 265;
    public const int InvertYRow = 266;
    public const int SensitivityXRow = 267;
    public const int SensitivityYRow = 268;
    public const int OptionsRow = 269;
    public const int HoldRunRow = 288;
    public const int ToggleRunRow = 289;
    private const int BackRow = 14;
    private const int YesRow = 15;
    private const int NoRow = 16;
    private const string WaitingMark = "...";

    public AudioMENU? Audio;

    private readonly PantallaModal modal = new();
    private ActionBinding? waiting;
    private (ActionBinding At, int Code)? pendingSwap;

    /// <summary>The slot waiting for a key, if any.</summary>
    public ActionBinding? WaitingFor => waiting;

    /// <summary>The swap the screen is asking about, if any.</summary>
    public (ActionBinding At, int Code)? PendingSwap => pendingSwap;

    private ActionMap Map => Input.Actions;

    private CanvasSystem Canvases => World.GetSystem<CanvasSystem>();

    protected override void Awake() => Build();

    protected override void OnEnable()
    {
        Map.Suspend();
        bool byKeyboard = Canvases.Selected is not null;
        modal.Abrir(SceneObject);
        ShowOptions();
        Refresh();
        if (byKeyboard)
        {
            Canvases.Selected = slots[0].Button;
        }
    }

    /// <summary>Closed, or hidden with the settings screen under it: closed for good, the options stored.</summary>
    protected override void OnDisable()
    {
        if (waiting is not null)
        {
            StopWaiting();
        }
        CloseSwap();
        modal.Soltar();
        Map.Resume();
        ControlPreferences.SaveOptions(World.Preferences);
        if (SceneObject.ActiveSelf)
        {
            SceneObject.SetActive(false);
        }
    }

    protected override void Update()
    {
        if (waiting is { } at)
        {
            ReadKey(at);
        }
        else if (Map.DownEvenSuspended(GameActions.Pause))
        {
            if (pendingSwap is not null)
            {
                NoSwap();
            }
            else
            {
                Atras();
            }
        }
    }

    /// <summary>A slot was clicked: the next key pressed goes there.</summary>
    public void Esperar(ActionBinding at)
    {
        if (pendingSwap is not null)
        {
            return;
        }
        waiting = at;
        Input.BeginKeyCapture();
        Refresh();
    }

    /// <summary>Swaps the keys of the two actions, as asked.</summary>
    public void SiSwap()
    {
        if (pendingSwap is { } swap)
        {
            Apply(swap.At, swap.Code);
        }
        CloseSwap();
        Refresh();
    }

    public void NoSwap()
    {
        CloseSwap();
        Refresh();
    }

    public void Restablecer()
    {
        ControlPreferences.ResetBindings(Map, World.Preferences);
        Refresh();
    }

    public void CambiarCorrer()
    {
        LookOptions.CorrerAlternar = !LookOptions.CorrerAlternar;
        ControlPreferences.SaveOptions(World.Preferences);
        Refresh();
    }

    public void Abrir() => SceneObject.SetActive(true);

    /// <summary>Back to the settings screen under this one.</summary>
    public void Atras() => SceneObject.SetActive(false);

    private void ReadKey(ActionBinding at)
    {
        foreach (int code in Input.PressedKeys())
        {
            if (code is KeyCode.F11 or KeyCode.F12)
            {
                continue;
            }
            StopWaiting();
            if (code == KeyCode.Escape)
            {
                Audio?.Aceptar();
            }
            else if (Map.UserOf(code, at) is { } other && other.Action != at.Action)
            {
                AskSwap(at, code, other);
            }
            else
            {
                Apply(at, code);
                Audio?.Aceptar();
            }
            Refresh();
            return;
        }
    }

    private void StopWaiting()
    {
        waiting = null;
        Input.EndKeyCapture();
    }

    private void Apply(ActionBinding at, int code)
    {
        Map.Bind(at, code);
        ControlPreferences.SaveBindings(Map, World.Preferences);
    }

    private void AskSwap(ActionBinding at, int code, ActionBinding other)
    {
        pendingSwap = (at, code);
        swapWho!.text = ActionName(other.Action);
        swapKey!.text = KeyNames.Of(code, GM.IdiomaID, World.KeyboardLayout);
        swapDialog!.SetActive(true);
        modal.Abrir(swapDialog);
        Audio?.Alerta();
    }

    private void CloseSwap()
    {
        if (pendingSwap is null)
        {
            return;
        }
        pendingSwap = null;
        swapDialog?.SetActive(false);
        modal.Abrir(SceneObject);
    }

    private static int ActionRow(InputAction action) => FirstActionRow + Array.IndexOf(GameActions.All, action);

    private static string ActionName(InputAction action) => Language.TextOf(GM.IdiomaID, ActionRow(action));
}
