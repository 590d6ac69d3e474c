/*
 * Brings a reloaded scene back to the state held in a checkpoint record. Start launches Restore as
 * a routine when the last record names this scene and this checkpoint, and by then it has filled
 * the watched and pieces lists that the steps here walk. Recorded set pieces, pickups and doors
 * are matched to live objects by stable path, so a renamed or reparented object no longer finds
 * its entry. Set pieces come first, then pickups, doors, objective and goals, and the player last.
 */
using System.Collections;
using Vellmire.Engine;
using Vellmire.Engine.Animation;
using Vellmire.Game.Interaction;
using Vellmire.Game.Player;
using Vellmire.Game.Scripting;

namespace Vellmire.Game.Flow;

public sealed partial class Checkpoint
{
    /// <summary>Waits one frame, so every component of the reloaded scene has started, then puts the record back.</summary>
    private IEnumerator Restore(CheckpointRecord record)
    {
        yield return null;
        RestoreSetPieces(record);
        foreach ((SceneObject o, string path) in watched)
        {
            if (o.IsAlive && record.Gone.Contains(path))
            {
                Destroy(o);
            }
        }
        foreach (ORV_DynamicObject door in World.FindObjectsOfType<ORV_DynamicObject>(includeInactive: true))
        {
            string path = StablePath(door.SceneObject);
            foreach (CheckpointRecord.DoorState state in record.Doors)
            {
                if (state.Path == path)
                {
                    Apply(door, state);
                    // The first entry with the door's path wins; a door with no entry keeps the
                    // state the scene gave it.
                    break;
                }
            }
        }
        World.FindObjectOfType<Objective>()?.Set(record.Objective);
        RestoreGoals(record);
        SceneObject? player = World.Find("Player");
        if (player != null)
        {
            RestorePlayer(player, record);
        }
    }

    /// <summary>Before the pickups are taken away again, so a set piece may show what it held (the key) and see it go.</summary>
    private void RestoreSetPieces(CheckpointRecord record)
    {
        foreach ((ICheckpointed piece, string path) in pieces)
        {
            foreach ((string Path, object? Progress) kept in record.SetPieces)
            {
                if (kept.Path != path || !((Component)piece).IsAlive)
                {
                    continue;
                }
                // Record writes null for a piece that was no longer alive, so there is no progress
                // to hand back, only the finished state.
                if (kept.Progress is null)
                {
                    piece.RestoreDone();
                }
                else
                {
                    piece.Restore(kept.Progress);
                }
                break;
            }
        }
    }

    /// <summary>A door or drawer takes its recorded lock and, if it stood open, its open pose at once, without a sound.</summary>
    private static void Apply(ORV_DynamicObject door, CheckpointRecord.DoorState state)
    {
        door.Locked = state.Locked;
        door.Free = state.Free;
        door.Jammed = state.Jammed;
        // The lock flags are set before this exit, so a door recorded shut still takes them.
        if (!state.Open || door.doorOpen)
        {
            return;
        }
        door.doorOpen = true;
        ClipAnimation? leaf = door.puerta?.GetComponent<ClipAnimation>();
        if (leaf != null && leaf.Play(door.OpenAnimation) && leaf[door.OpenAnimation] is ClipState open)
        {
            // Moving the started clip to its end skips the swing: a 2 second clip starts at 2 and
            // shows its last pose.
            open.Time = open.Length;
        }
    }

    private static void RestoreGoals(CheckpointRecord record)
    {
        Objetivos? goals = Objetivos.objetivos;
        if (goals == null)
        {
            return;
        }
        // The shorter list sets the limit: with 5 goals in the scene and 3 recorded, 0 to 2 are
        // overwritten and 3 and 4 keep their values. An empty record changes nothing.
        for (int i = 0; i < Math.Min(goals.objetivo.Count, record.Goals.Count); i++)
        {
            goals.objetivo[i] = record.Goals[i];
        }
        for (int i = 0; i < Math.Min(goals.contador.Count, record.Counters.Count); i++)
        {
            goals.contador[i] = record.Counters[i];
        }
    }

    private void RestorePlayer(SceneObject player, CheckpointRecord record)
    {
        player.Transform.Position = Transform.Position;
        player.Transform.Rotation = Transform.Rotation;
        FirstPersonController? controller = player.GetComponent<FirstPersonController>();
        Transform? view = controller == null ? null : PlayerCamera.Of(controller)?.Transform;
        if (view != null)
        {
            // Clears any pitch left in the view, so the player looks along the checkpoint's
            // heading; Init gets both transforms only after they are turned.
            view.LocalRotation = System.Numerics.Quaternion.Identity;
        }
        controller?.m_MouseLook.Init(player.Transform, view);
        ORV_Flashlight? torch = player.GetComponent<ORV_Flashlight>();
        if (torch == null || !record.HasFlashlight)
        {
            return;
        }
        torch.hasFlashlight = true;
        torch.health = record.FlashlightCharge;
        if (record.FlashlightInHand)
        {
            torch.SacarLinterna();
        }
    }
}
