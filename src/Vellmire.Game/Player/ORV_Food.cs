/*
 * Copies, once per frame, whether the player's health differs from 100 into the Interactable flag
 * of the interact object beside it, using references looked up once in Start.
 */
using Vellmire.Engine;
using Vellmire.Engine.Audio;
using Vellmire.Game.Flow;
using Vellmire.Game.Interaction;

namespace Vellmire.Game.Player;

/// <summary>Food the player may click only while hurt; poisoned food is always clickable.</summary>
public sealed class ORV_Food : Component
{
    public bool veneno;
    public float value;
    public List<AudioClip> Sounds = new();
    public float SoundVolume;
    private ORV_InteractObject? interactScript;
    private ORV_PlayerHealth? healthScript;
    private SceneObject? Player;

    protected override void Start()
    {
        Player = World.Find("Player");
        interactScript = GetComponent<ORV_InteractObject>();
        healthScript = Player?.GetComponent<ORV_PlayerHealth>();
    }

    protected override void Update()
    {
        // Leaving early keeps Interactable as it was, so poisoned food is never locked here.
        if (veneno || interactScript is null || healthScript == null)
        {
            return;
        }
        // The comparison is exact: 99.5 unlocks the food, 100 locks it.
        interactScript.Interactable = healthScript.Health != 100f;
    }
}
