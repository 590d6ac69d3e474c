/*
 * Runs the hand-held lamp as a small state machine stepped by Update and finished by timed
 * routines. Each frame drains the charge, shades the light, reads the key, then takes the player's
 * motion and picks the arm clips from it. Draw and PutAway raise IsDraw and IsPutDown, which block
 * the key and select the transition clip until a routine lowers them. Whether the lamp is in hand
 * follows from the arms object being active, so the routines change that state by showing or
 * hiding the arms.
 */
using System.Collections;
using System.Numerics;
using Vellmire.Engine;
using Vellmire.Engine.Animation;
using Vellmire.Engine.Audio;
using Vellmire.Engine.Rendering;
using Vellmire.Engine.Scheduling;
using Vellmire.Game.Effects;
using Vellmire.Game.Interaction;

namespace Vellmire.Game.Player;

/// <summary>
/// The player's flashlight: arms holding a lamp, drawn and put away with F once it has been found, a battery
/// that drains while the lamp shines, dims the light with the charge and makes it pulse below a quarter.
/// </summary>
public sealed class ORV_Flashlight : Component
{
    public const float FadeSeconds = 0.3f;
    /// <summary>
    /// Taken off the draw clip's length, so the lamp lights this long before the clip ends.
    /// </summary>
    public const float DrawLead = 0.35f;
    public const float PutAwayLightSeconds = 1f;
    /// <summary>
    /// An amount of charge compared directly with health, not a share of MaxHealth.
    /// </summary>
    public const float FlickerCharge = 25f;

    public bool IsWalk;
    public bool IsRun;
    public bool IsIdle;
    public bool IsDraw;
    public bool IsPutDown;
    public SceneObject? ArmsAnims;
    public string WalkName = string.Empty;
    public string RunName = string.Empty;
    public string IdleName = string.Empty;
    public string DrawName = string.Empty;
    public string PutDownName = string.Empty;
    public float health;
    public float MaxHealth;
    public float DecreaseSpeed;

    /// <summary>Scene data the flashlight does not read.</summary>
    public float battery_quantity;
    public Light? lightSource;
    public AudioClip? DrawSound;
    public AudioClip? PutDownSound;
    public float volumeSound;
    public bool hasFlashlight;
    public bool usingFlashlight;
    public SceneObject? UI_Linterna;

    /// <summary>The lamp's object carries an <see cref="ORV_LightFlicker"/> that the flashlight switches.</summary>
    public new bool Enabled;

    private AudioSource? audio_source;
    private float DrawLenght;
    private float UnDrawLenght;
    /// <summary>
    /// Period of the low-charge pulse in seconds: 0.2 gives five pulses a second.
    /// </summary>
    private readonly float duration = 0.2f;
    private float baseIntensity;
    /// <summary>
    /// The charge as Shade last saw it. It starts at 0, so the first shaded frame is black.
    /// </summary>
    private float alpha;
    private SceneObject? Player;

    /// <summary>
    /// While one of these holds, Update ignores the flashlight key and AnimateArms keeps the arms
    /// idle. SacarLinterna does not test it.
    /// </summary>
    private static bool AnyKitFlag =>
        ORV_RaycastManager.ExaminingObject || ORV_RaycastManager.ReadingPaper || ORV_RaycastManager.UsingSecurityCam;

    private ClipAnimation? Arms => ArmsAnims == null ? null : ArmsAnims.GetComponent<ClipAnimation>();

    private ORV_LightFlicker? Flicker => lightSource == null ? null : lightSource.SceneObject.GetComponent<ORV_LightFlicker>();

    public void HasFlashlight() => hasFlashlight = true;

    /// <summary>Takes the flashlight out as the F key does, when it has been found and is not in hand.</summary>
    public void SacarLinterna()
    {
        if (hasFlashlight && !usingFlashlight && !IsDraw && !IsPutDown)
        {
            StartRoutine(Draw());
        }
    }

    /// <summary>
    /// Puts the lamp away and takes it from the player: with hasFlashlight cleared, neither the key
    /// nor SacarLinterna can draw it until HasFlashlight is called.
    /// </summary>
    public void DesactivarLenterna()
    {
        if (!usingFlashlight)
        {
            return;
        }
        StartRoutine(PutAway());
        hasFlashlight = false;
        usingFlashlight = false;
    }

    protected override void Start()
    {
        audio_source = GetComponent<AudioSource>();
        DrawLenght = Arms?.ClipLength(DrawName) ?? 0f;
        UnDrawLenght = Arms?.ClipLength(PutDownName) ?? 0f;
        baseIntensity = lightSource == null ? 0f : lightSource.intensity;
        Player = World.Find("Player");
    }

    protected override void OnEnable()
    {
        if (usingFlashlight && lightSource != null)
        {
            lightSource.Enabled = true;
        }
        // A draw or put-away flag left set would keep blocking the key and SacarLinterna, so both
        // start cleared.
        IsWalk = false;
        IsRun = false;
        IsDraw = false;
        IsPutDown = false;
        IsIdle = usingFlashlight;
    }

    protected override void Update()
    {
        ORV_LightFlicker? flicker = Flicker;
        if (usingFlashlight && Enabled && flicker != null)
        {
            // Enabled here is this class's own field, not the component's switch. The flicker
            // component runs above 25 and is off at exactly 25.
            flicker.Enabled = health > FlickerCharge;
        }
        UI_Linterna?.SetActive(hasFlashlight);
        Drain();
        Shade();
        // Read before the key check, which uses it to choose between putting away and drawing.
        usingFlashlight = ArmsAnims != null && ArmsAnims.ActiveSelf;
        if (hasFlashlight && !IsDraw && !IsPutDown && !AnyKitFlag && Input.Actions.Down(GameActions.Flashlight))
        {
            StartRoutine(usingFlashlight ? PutAway() : Draw());
        }
        ReadMotion();
        AnimateArms();
    }

    private void Drain()
    {
        if (lightSource != null && lightSource.IsActiveAndEnabled && health > 0f)
        {
            // The last step can take the charge slightly below zero; Shade clamps it, and draining
            // then stops.
            health -= Time.DeltaTime * DecreaseSpeed;
        }
    }

    /// <summary>Pulses the lamp below a quarter of the charge and greys it by the last frame's charge (never below black).</summary>
    private void Shade()
    {
        if (lightSource == null)
        {
            return;
        }
        if (health < MaxHealth * 0.25f && lightSource.Enabled)
        {
            // The cosine swings between -0.5 and 0.5 and the random part adds 0.1 to 1, so a base
            // intensity of 2 gives roughly 1.6 to 3.5.
            float pulse = MathF.Cos(2f * MathF.PI * (float)World.Time.GameTime / duration) * 0.5f;
            lightSource.intensity = pulse + baseIntensity + World.Random.Range(0.1f, 1f);
        }
        // A charge of 40 out of 100 gives 0.4 in all four channels.
        float grey = Math.Clamp(alpha / MaxHealth, 0f, 1f);
        lightSource.color = new Vector4(grey, grey, grey, grey);
        alpha = health;
    }

    private void ReadMotion()
    {
        FirstPersonController? controller = Player == null ? null : Player.GetComponent<FirstPersonController>();
        if (controller == null)
        {
            return;
        }
        bool moving = controller.Velocity.Length() > 0f;
        IsWalk = moving;
        IsIdle = !moving;
        IsRun = controller.isRunning;
        if (controller.isRunning)
        {
            IsWalk = false;
        }
        // Comes last because it overrides the flags set above: running where it is not allowed is
        // shown as walking.
        if (controller.isRunning && !controller.CanRun)
        {
            IsWalk = true;
            IsRun = false;
            IsIdle = false;
        }
    }

    private void AnimateArms()
    {
        ClipAnimation? arms = Arms;
        if (!AnyKitFlag)
        {
            if (IsWalk)
            {
                Loop(arms, WalkName);
            }
            if (IsRun)
            {
                Loop(arms, RunName);
            }
        }
        else
        {
            // Overwrites what ReadMotion has just set, so this must run after it; the next frame
            // reads the motion afresh.
            IsWalk = false;
            IsRun = false;
            IsIdle = true;
        }
        if (IsIdle)
        {
            Loop(arms, IdleName);
        }
        // Transition clips are requested after the loops, and again each frame until the routine
        // clears the flag.
        if (IsDraw)
        {
            arms?.Play(DrawName);
        }
        if (IsPutDown)
        {
            arms?.Play(PutDownName);
        }
    }

    /// <summary>Cross-fades to a looping clip; only that clip is set to loop, so the draw and put-away still end.</summary>
    private static void Loop(ClipAnimation? arms, string clip)
    {
        if (arms == null)
        {
            return;
        }
        arms.CrossFade(clip, FadeSeconds);
        ClipState? state = arms[clip];
        if (state != null)
        {
            state.Wrap = ClipWrap.Loop;
        }
    }

    private IEnumerator Draw()
    {
        IsDraw = true;
        ArmsAnims?.SetActive(true);
        audio_source?.PlayOneShot(DrawSound, volumeSound);
        // With a draw clip of 1.2 seconds the wait is 0.85, and then the lamp lights.
        yield return Wait.Seconds(DrawLenght - DrawLead);
        IsDraw = false;
        if (lightSource != null)
        {
            lightSource.Enabled = true;
        }
        ORV_LightFlicker? flicker = Flicker;
        if (flicker != null)
        {
            flicker.Enabled = Enabled;
        }
    }

    private IEnumerator PutAway()
    {
        IsPutDown = true;
        // Two timers run side by side: the light goes out after one second, while Completion hides
        // the arms after the clip's length. A clip of 1.5 seconds hides them half a second after
        // the light.
        StartRoutine(Completion());
        yield return Wait.Seconds(PutAwayLightSeconds);
        if (lightSource != null)
        {
            lightSource.Enabled = false;
        }
        audio_source?.PlayOneShot(PutDownSound, volumeSound);
        ORV_LightFlicker? flicker = Flicker;
        if (Enabled && flicker != null)
        {
            flicker.Enabled = false;
        }
    }

    private IEnumerator Completion()
    {
        yield return Wait.Seconds(UnDrawLenght);
        IsPutDown = false;
        // Hiding the arms is what makes the next Update count the lamp as no longer in hand.
        ArmsAnims?.SetActive(false);
    }
}
