/*
 * Keeps crosshairs, prompts and highlights in line with the ray; Update calls either HoverHit or
 * HoverNothing each frame. raycasted_obj remembers the last interactable object hit and is not
 * cleared when the ray finds nothing, so HoverNothing can still reach it.
 */
using Vellmire.Engine;
using Vellmire.Engine.Rendering;

namespace Vellmire.Game.Interaction;

public sealed partial class ORV_RaycastManager
{
    private void HoverHit(SceneObject hitObject)
    {
        ORV_InteractObject? interact = hitObject.GetComponent<ORV_InteractObject>();
        // A hit without ORV_InteractObject leaves the crosshairs, prompts and raycasted_obj as
        // they were.
        if (interact == null)
        {
            return;
        }
        raycasted_obj = hitObject;
        ORV_WithEmission? emission = hitObject.GetComponent<ORV_WithEmission>();
        if (emission != null)
        {
            emission.rayed = true;
        }
        else if (hitObject.GetComponent<ORV_WithNoEmission>() == null)
        {
            Light? light = hitObject.GetComponentInChildren<Light>();
            if (light != null)
            {
                light.Enabled = true;
            }
        }
        normal_Crosshair?.SetActive(false);
        interact_Crosshair?.SetActive(true);
        ShowExaminePrompt(interact.Examined);
        if (!ViewerEnabled)
        {
            UI_Menu?.SetActive(true);
        }
    }

    private void HoverNothing()
    {
        ORV_WithEmission? emission = raycasted_obj == null ? null : raycasted_obj.GetComponent<ORV_WithEmission>();
        if (emission != null)
        {
            // Needed because raycasted_obj still points at this object, and ORV_WithEmission shows
            // its highlight while both that and rayed hold.
            emission.rayed = false;
        }
        normal_Crosshair?.SetActive(true);
        interact_Crosshair?.SetActive(false);
        // While an object is held the examine prompt stays up and the menu hint stays hidden, even
        // with nothing under the ray.
        bool examining = ViewerEnabled;
        ShowExaminePrompt(examining);
        UI_Menu?.SetActive(!examining);
    }

    private bool ViewerEnabled => Examine != null && Examine.Enabled;

    private void ShowExaminePrompt(bool shown)
    {
        UI_Ver?.SetActive(shown);
        ORV_UIFade? fade = UI_Ver_PC == null ? null : UI_Ver_PC.GetComponent<ORV_UIFade>();
        if (fade == null)
        {
            return;
        }
        if (shown)
        {
            // Can be repeated every frame, since it only sets flags; ORV_UIFade changes the alpha
            // in its own Update.
            fade.FadeIn();
        }
        else
        {
            fade.FadeOut();
        }
    }
}
