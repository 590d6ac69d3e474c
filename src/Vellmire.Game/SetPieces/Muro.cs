using Vellmire.Engine;
using Vellmire.Engine.Audio;
using Vellmire.Engine.Physics;

namespace Vellmire.Game.SetPieces;

/// <summary>
/// A wall that opens like a one-way door on the trigger "abrir", and breaks when a body tagged "Trampa"
/// runs into its volume: trigger "romper", the breaking sound, and its solid collider gone.
/// </summary>
public sealed class Muro : OneWayDoor
{
    public const string Trigger = "abrir";
    public const string BreakTrigger = "romper";
    public const string TrapTag = "Trampa";

    public SceneObject? colliderMuro;
    public AudioClip? romperMuro;

    protected override void Animar() => an?.SetTrigger(Trigger);

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.SceneObject.CompareTag(TrapTag))
        {
            return;
        }
        an?.SetTrigger(BreakTrigger);
        AudioDoor?.PlayOneShot(romperMuro);
        Destroy(colliderMuro);
    }
}
