/*
 * Takes an examinable object up and puts it back, switching player control, blur and the viewer
 * together each time. Update calls SalirExamine first and then ClickExaminable, which may start
 * IrExamine. ExaminingObject marks the state between the two, and RaycastedExamineObj holds the
 * object to put back, which ReadTags leaves alone while that flag is set.
 */
using System.Collections;
using Vellmire.Engine;
using Vellmire.Engine.Audio;
using Vellmire.Engine.Rendering;
using Vellmire.Engine.Scheduling;
using Vellmire.Game.Flow;
using Vellmire.Game.Player;

namespace Vellmire.Game.Interaction;

public sealed partial class ORV_RaycastManager
{
    private void SalirExamine()
    {
        ExaminingObject = false;
        Player?.GetComponent<ORV_Stamina>()?.Busy(false);
        SetPlayerControl(true);
        RaycastedExamineObj?.GetComponent<ORV_InteractObject>()?.SalirExamine();
        ORV_ExamineRotation? viewer = Player?.GetComponentInChildren<ORV_ExamineRotation>(includeInactive: true);
        if (viewer != null)
        {
            // Disable before clearing the target: the viewer's OnDisable uses it to switch the
            // object's renderer back on, which matters when the object is put back before the
            // viewer's first Update.
            viewer.Enabled = false;
            viewer.target = null;
        }
        SetBlur(false);
    }

    /// <param name="leftThisFrame">The second button just put an object back; the same press takes nothing up.</param>
    private void ClickExaminable(bool leftThisFrame)
    {
        // Null for an object found only by its "Examine" tag; that one cannot be taken up, but its
        // relay still receives the click.
        ORV_InteractObject? io = aimedExamineObj?.GetComponent<ORV_InteractObject>();
        if (Input.Actions.Down(GameActions.Examine) && !ExaminingObject && !leftThisFrame && io != null)
        {
            IrExamine(io);
        }
        bool click = Input.Actions.Down(GameActions.Use);
        if (click && io != null && !io.Interactable)
        {
            // A refused click goes no further: food at full health is not eaten.
            PlayRefusal();
            return;
        }
        ZT_DynamicObject? relay = aimedExamineObj?.GetComponent<ZT_DynamicObject>();
        if (click && relay != null)
        {
            relay.SendMessageUpwards(KitMessages.EventClick, required: true);
        }
    }

    private void IrExamine(ORV_InteractObject io)
    {
        if (io.ExaminableObject == null)
        {
            PlayRefusal();
            return;
        }
        // SalirExamine looks for the object to put back here, so it must be the one taken up.
        RaycastedExamineObj = io.SceneObject;
        if (!io.Examined)
        {
            StartRoutine(Reveal());
        }
        Player?.GetComponent<ORV_Stamina>()?.Busy(true);
        ExaminingObject = true;
        SetBlur(true);
        SetPlayerControl(false);
        io.IrExamine();
        ORV_ExamineRotation? viewer = Player?.GetComponentInChildren<ORV_ExamineRotation>(includeInactive: true);
        if (viewer != null)
        {
            // Enabling arms the viewer's one-time facing step, which then waits in its Update
            // until there is a target.
            viewer.Enabled = true;
            viewer.target = io.ExaminableObject.Transform;
        }
        GM.gm?.OcultarCursor();
    }

    private IEnumerator Reveal()
    {
        yield return Wait.Seconds(RevealWait);
        ORV_InteractObject? io = RaycastedExamineObj?.GetComponent<ORV_InteractObject>();
        // Only an object still held after the wait is marked: with a RevealWait of 2, putting it
        // back after 1 second and taking up nothing else leaves Examined false.
        if (ExaminingObject && io != null)
        {
            io.Examined = true;
        }
    }

    private void PlayRefusal()
    {
        AudioSource? source = GetComponent<AudioSource>();
        if (source != null)
        {
            source.PlayOneShot(CantPickup, 1f);
        }
    }

    private void SetPlayerControl(bool on)
    {
        FirstPersonController? controller = Player?.GetComponent<FirstPersonController>();
        if (controller != null)
        {
            controller.Enabled = on;
        }
    }

    private void SetBlur(bool on)
    {
        Blur? blur = Player?.GetComponentInChildren<Blur>(includeInactive: true);
        if (blur != null)
        {
            blur.Enabled = on;
        }
    }
}
