using System.Collections;
using System.Numerics;
using Vellmire.Engine;
using Vellmire.Engine.Audio;
using Vellmire.Engine.Physics;
using Vellmire.Engine.Rendering;
using Vellmire.Engine.Scheduling;
using Vellmire.Engine.UI;
using Vellmire.Game.Flow;

namespace Vellmire.Game.SetPieces;

/// <summary>
/// A volume that flashes <see cref="jumpScareSprite"/> over the screen, on the interface object
/// "Jumpscare_sprite", for <see cref="showFor"/> seconds when the player walks in; then it is armed again.
/// </summary>
public sealed class ORV_Jumpscare2D : Component
{
    public const string SpriteObject = "Jumpscare_sprite";

    public Texture? jumpScareSprite;
    public Texture? nullSprite;

    /// <summary>Where the picture sits, in canvas units from its anchors.</summary>
    public Vector2 spritePosition;
    public Vector2 spriteScale = Vector2.One;
    public Vector4 spriteColor = Vector4.One;
    public AudioClip? JumpscareSound;
    public bool deactivateColliderAfterCollision;
    public float showFor;
    public bool ShakeEffect;
    public float ShakeValue;

    /// <summary>How opaque a softened picture ends, as a share of its tint's.</summary>
    private const float SoftStrength = 0.8f;

    private bool active;
    private SceneObject? jumpScareObj;
    private Image? jumpScareSpriteRenderer;
    private SceneObject? Player;

    protected override void Start()
    {
        Player = World.Find("Player");
        MeshRenderer? volume = GetComponent<MeshRenderer>();
        if (volume != null)
        {
            volume.Enabled = false;
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.SceneObject.CompareTag("Player"))
        {
            return;
        }
        if (deactivateColliderAfterCollision)
        {
            SwitchOffCollider();
        }
        jumpScareObj = World.Find(SpriteObject);
        jumpScareSpriteRenderer = jumpScareObj?.GetComponent<Image>();
        if (active)
        {
            return;
        }
        ShowSprite();
        active = true;
        if (ShakeEffect && Player != null)
        {
            Player.SendMessage(KitMessages.Shake, ShakeValue, required: true);
        }
        StartRoutine(HideSprite());
        if (JumpscareSound != null)
        {
            GetComponent<AudioSource>()?.PlayOneShot(JumpscareSound, Comodidad.VolumenSusto);
        }
    }

    private void ShowSprite()
    {
        if (jumpScareObj == null || jumpScareSpriteRenderer == null)
        {
            return;
        }
        jumpScareObj.Transform.LocalPosition = new Vector3(spritePosition.X, spritePosition.Y, 0.3f);
        jumpScareObj.Transform.LocalScale = new Vector3(spriteScale.X, spriteScale.Y, 1f);
        RectTransform? rect = jumpScareObj.GetComponent<RectTransform>();
        if (rect != null)
        {
            rect.anchoredPosition = spritePosition;
        }
        jumpScareSpriteRenderer.sprite = jumpScareSprite;
        jumpScareSpriteRenderer.color = spriteColor;
        if (Comodidad.MenosDestellos)
        {
            StartRoutine(FadeIn(jumpScareSpriteRenderer));
        }
    }

    /// <summary>With flashing reduced the picture fades in, and never quite to full strength, instead of flashing up.</summary>
    private IEnumerator FadeIn(Image image)
    {
        float full = spriteColor.W * SoftStrength;
        for (float t = 0f; t < Comodidad.AparicionSuave; t += Time.DeltaTime)
        {
            image.color = spriteColor with { W = full * t / Comodidad.AparicionSuave };
            yield return null;
        }
        image.color = spriteColor with { W = full };
    }

    /// <summary>Puts back <see cref="nullSprite"/> only; the tint stays, so the empty picture is what hides the fright.</summary>
    private IEnumerator HideSprite()
    {
        yield return Wait.Seconds(showFor);
        active = false;
        if (jumpScareSpriteRenderer != null)
        {
            jumpScareSpriteRenderer.sprite = nullSprite;
        }
    }

    private void SwitchOffCollider()
    {
        Collider? volume = GetComponent<Collider>();
        if (volume != null)
        {
            volume.Enabled = false;
        }
    }
}
