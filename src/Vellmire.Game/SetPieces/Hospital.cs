/*
 * Start finds the piano's own AudioSource and reverb zone and keeps the zone off; Activarmusica
 * later loops the music, slows the player that GM holds and switches the zone on. Nothing in this
 * class puts the speeds or the stamina drain back.
 */
using Vellmire.Engine;
using Vellmire.Engine.Audio;
using Vellmire.Game.Flow;
using Vellmire.Game.Player;

namespace Vellmire.Game.SetPieces;

/// <summary>The ward's piano: once it plays, the player crawls at <see cref="Crawl"/> walking or running, without tiring, in its reverb.</summary>
public sealed class Hospital : Component
{
    public const float Crawl = 0.25f;

    private AudioReverbZone? auzone;
    private AudioSource? au;
    public AudioClip? musicaPiano;

    protected override void Start()
    {
        au = SetPieceParts.Own<AudioSource>(this);
        auzone = SetPieceParts.Own<AudioReverbZone>(this);
        if (auzone != null)
        {
            auzone.Enabled = false;
        }
    }

    public void Activarmusica()
    {
        if (au != null)
        {
            au.clip = musicaPiano;
            au.loop = true;
            au.Play();
        }
        // The player is read at the moment of the call, not in Start. With no GM or player both
        // component lookups give null, so only the slowdown is skipped and the reverb still comes
        // on.
        SceneObject? player = GM.gm?.player?.SceneObject;
        FirstPersonController? controller = player?.GetComponent<FirstPersonController>();
        if (controller != null)
        {
            controller.m_WalkSpeed = Crawl;
            controller.m_RunSpeed = Crawl;
        }
        ORV_Stamina? stamina = player?.GetComponent<ORV_Stamina>();
        if (stamina != null)
        {
            stamina.speedDecrease = 0f;
        }
        if (auzone != null)
        {
            auzone.Enabled = true;
        }
    }
}
