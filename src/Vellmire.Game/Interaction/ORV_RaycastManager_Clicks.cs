/*
 * Carries out the first-button clicks that Update has matched to a tag: doors, the flashlight,
 * playable sounds and keys. The methods work on the object passed in or on what ReadTags and
 * HoverHit stored, and pass the action on through messages named in KitMessages. Both pickups
 * share PlayPickup for their sound.
 */
using Vellmire.Engine;
using Vellmire.Engine.Audio;
using Vellmire.Game.Player;

namespace Vellmire.Game.Interaction;

public sealed partial class ORV_RaycastManager
{
    private void ClickDoor()
    {
        ORV_DynamicObject? door = doorRaycasted?.GetComponentInParent<ORV_DynamicObject>();
        if (door == null)
        {
            return;
        }
        // The four flags are tested one by one, not as alternatives, so a single click can send
        // several messages, in this order.
        if (door.Jammed)
        {
            door.SendMessageUpwards(KitMessages.DoorJammed, required: true);
        }
        if (door.Free)
        {
            door.SendMessageUpwards(KitMessages.DoorOpenClose, required: true);
        }
        if (door.Locked)
        {
            door.SendMessageUpwards(KitMessages.DoorLocked, required: true);
        }
        if (door.wasLocked)
        {
            door.SendMessageUpwards(KitMessages.RemoveWasLocked, required: true);
        }
    }

    private void TakeFlashlight(SceneObject pickup)
    {
        Player?.SendMessage(KitMessages.HasFlashlight, required: true);
        Destroy(pickup);
        PlayPickup(GeneralPickup);
    }

    private void ClickPlayable()
    {
        ORV_PlayableAudio? playable = raycasted_obj == null ? null : raycasted_obj.GetComponent<ORV_PlayableAudio>();
        if (playable != null && !playable.isPlaying)
        {
            raycasted_obj!.SendMessage(KitMessages.PlaySound, required: true);
        }
    }

    private void TakeKey(SceneObject key)
    {
        Destroy(key);
        PlayPickup(KeyPickup);
        // ReadTags copied targetDoor from the key while it was aimed at, so the door is found
        // without the key; a jammed door gets no message.
        ORV_DynamicObject? door = targetDoor?.GetComponentInParent<ORV_DynamicObject>();
        if (door != null && !door.Jammed)
        {
            door.SendMessageUpwards(KitMessages.OpenDoor, required: true);
        }
    }

    private void PlayPickup(List<AudioClip> clips)
    {
        AudioSource? source = GetComponent<AudioSource>();
        // An empty list has to leave before the random pick, as it has no element to index.
        if (clips.Count == 0 || source == null)
        {
            return;
        }
        source.clip = clips[World.Random.Range(0, clips.Count)];
        source.volume = pickupVolume;
        source.Play();
    }
}
