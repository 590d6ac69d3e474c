using System.Collections;
using Vellmire.Engine;
using Vellmire.Engine.Physics;
using Vellmire.Game.Interaction;
using Vellmire.Game.Player;
using Vellmire.Game.Scripting;

namespace Vellmire.Game.Flow;

/// <summary>
/// A checkpoint volume. When the player walks in, it records what the player has: pickups taken, doors and
/// drawers as they stand, the set pieces' progress, the flashlight, the objective and the scene's goal flags. A retry after death
/// that finds this checkpoint the last one reached puts all of that back and the player at this object's
/// position and heading, facing on. <see cref="alcanzado"/> runs on each entry.
/// </summary>
public sealed partial class Checkpoint : Component
{
    public EventHook alcanzado = new();

    /// <summary>The pickups and one-shot volumes of the scene as it was loaded, by stable path.</summary>
    private readonly List<(SceneObject Object, string Path)> watched = new();

    /// <summary>The set pieces that keep progress, as the scene was loaded, by stable path.</summary>
    private readonly List<(ICheckpointed Piece, string Path)> pieces = new();

    protected override void Start()
    {
        foreach (SceneObject o in World.ActiveScene.Objects)
        {
            if (Watched(o))
            {
                watched.Add((o, StablePath(o)));
            }
        }
        foreach (ICheckpointed piece in World.FindObjectsOfType<ICheckpointed>(includeInactive: true))
        {
            pieces.Add((piece, StablePath(((Component)piece).SceneObject)));
        }
        CheckpointRecord? last = CheckpointMemory.Last;
        if (last != null && last.Scene == World.SceneManager.ActiveSceneName && last.Checkpoint == StablePath(SceneObject))
        {
            StartRoutine(Restore(last));
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.SceneObject.CompareTag("Player"))
        {
            return;
        }
        CheckpointMemory.Reached(Record(other.SceneObject));
        alcanzado.Invoke();
    }

    /// <summary>A path that ignores the holders examinable objects move under ("Parent_" + name) on their first frame.</summary>
    public static string StablePath(SceneObject o)
    {
        string path = o.Name;
        for (Transform? t = o.Transform.Parent; t != null; t = t.Parent)
        {
            SceneObject parent = t.SceneObject;
            if (parent.Name.StartsWith("Parent_", StringComparison.Ordinal) && parent.Transform.ChildCount == 1)
            {
                continue;
            }
            path = parent.Name + "/" + path;
        }
        return path;
    }

    private static bool Watched(SceneObject o) =>
        o.GetComponent<ORV_Key>() != null || o.GetComponent<Objeto>() != null || o.GetComponent<Trigger>() != null || o.CompareTag("Flashlight");

    private CheckpointRecord Record(SceneObject player)
    {
        var record = new CheckpointRecord { Scene = World.SceneManager.ActiveSceneName, Checkpoint = StablePath(SceneObject) };
        foreach ((SceneObject o, string path) in watched)
        {
            if (!o.IsAlive)
            {
                record.Gone.Add(path);
            }
        }
        foreach ((ICheckpointed piece, string path) in pieces)
        {
            record.SetPieces.Add((path, ((Component)piece).IsAlive ? piece.Progress() : null));
        }
        foreach (ORV_DynamicObject door in World.FindObjectsOfType<ORV_DynamicObject>(includeInactive: true))
        {
            record.Doors.Add(new CheckpointRecord.DoorState(StablePath(door.SceneObject), door.Locked, door.Free, door.Jammed, door.doorOpen));
        }
        ORV_Flashlight? torch = player.GetComponent<ORV_Flashlight>();
        if (torch != null)
        {
            record.HasFlashlight = torch.hasFlashlight;
            record.FlashlightInHand = torch.usingFlashlight;
            record.FlashlightCharge = torch.health;
        }
        record.Objective = World.FindObjectOfType<Objective>()?.row ?? -1;
        if (Objetivos.objetivos != null)
        {
            record.Goals.AddRange(Objetivos.objetivos.objetivo);
            record.Counters.AddRange(Objetivos.objetivos.contador);
        }
        return record;
    }
}
