/*
 * Decides when each control's prompt is due and when the player has performed the control. Update
 * calls Done for the showing control and those not yet known, and Next asks Met once no prompt is
 * up. Show resets shownAt and lookedSince, so progress counts from the prompt's appearance.
 */
using System.Numerics;
using Vellmire.Engine;
using Vellmire.Game.Interaction;

namespace Vellmire.Game.Player;

public sealed partial class ControlPrompts
{
    /// <summary>
    /// Compared with summed absolute axis values, so opposite turns add up: 3 and then -1 reach 4.
    /// </summary>
    private const float LookedEnough = 4f;
    private const float MovedEnough = 1f;

    /// <summary>The moment to prompt a control has come.</summary>
    private bool Met(PromptedControl control) => control switch
    {
        PromptedControl.Move => true,
        PromptedControl.Look => Known(PromptedControl.Move),
        PromptedControl.Run => Known(PromptedControl.Look) && walked >= runAfterMetres,
        PromptedControl.Use => useCue != null && useCue.ActiveInHierarchy && (examineCue == null || !examineCue.ActiveInHierarchy),
        PromptedControl.Examine => examineCue != null && examineCue.ActiveInHierarchy,
        PromptedControl.Flashlight => torch != null && torch.hasFlashlight && !torch.usingFlashlight && (flashlightHint == null || !flashlightHint.ActiveInHierarchy),
        _ => false,
    };

    /// <summary>The player has done it (while prompted, or before any prompt).</summary>
    private bool Done(PromptedControl control)
    {
        switch (control)
        {
            case PromptedControl.Move:
                // While prompted, input alone is not enough: the player must get 1 unit from
                // shownAt in a straight line.
                return showing == PromptedControl.Move
                    ? Vector3.Distance(shownAt, lastPosition) >= MovedEnough
                    : Input.GetAxis("Vertical") != 0f || Input.GetAxis("Horizontal") != 0f;
            case PromptedControl.Look:
                // Each call adds to the sum, so calling twice in a frame would count the same
                // input twice.
                lookedSince += MathF.Abs(Input.GetAxis("Mouse X")) + MathF.Abs(Input.GetAxis("Mouse Y"));
                return lookedSince >= LookedEnough;
            case PromptedControl.Run:
                return controller != null && controller.isRunning;
            case PromptedControl.Use:
                // Without the cue, a press aimed at nothing would mark the control as known.
                return useCue != null && useCue.ActiveInHierarchy && Input.Actions.Down(GameActions.Use);
            case PromptedControl.Examine:
                return ORV_RaycastManager.ExaminingObject;
            default:
                return torch != null && torch.usingFlashlight;
        }
    }
}
