using System.Numerics;
using Vellmire.Engine;
using Vellmire.Engine.Audio;
using Vellmire.Engine.Physics;

namespace Vellmire.Game.Interaction;

/// <summary>
/// How the player aims and uses things. Each frame it casts one ray from its parent along its own forward
/// direction, keeps the crosshairs and prompts in step with what the ray finds, and turns the two mouse
/// buttons into the kit's calls and messages: the first button clicks doors, keys, the flashlight pickup,
/// playable sounds and click relays; the second takes an examinable object up and puts it back.
/// While an object is examined it stays the one the second button puts back, whatever the ray finds
/// meanwhile, and that press only puts it back: another object is taken by a later press.
/// </summary>
public sealed partial class ORV_RaycastManager : Component
{
    public static bool ExaminingObject;
    public static bool ReadingPaper;
    public static bool UsingSecurityCam;

    public SceneObject? normal_Crosshair;
    public SceneObject? interact_Crosshair;
    public SceneObject? UI_Ver;
    public SceneObject? UI_Ver_PC;
    public SceneObject? UI_Menu;

    /// <summary>Scene data the raycaster does not read.</summary>
    public SceneObject? UI_Linterna;
    public ORV_ExamineRotation? Examine;
    public float distance = 2f;
    public int layerMaskInteract;

    /// <summary>The ray's colour in an editor view; not used while playing.</summary>
    public Vector4 RayGizmoColor = Vector4.One;
    public List<AudioClip> KeyPickup = new();
    public List<AudioClip> GeneralPickup = new();
    public AudioClip? CantPickup;
    public float pickupVolume;

    /// <summary>Scene data the raycaster does not read.</summary>
    public float revealVolume;
    public SceneObject? raycasted_obj;
    public float RevealWait;

    /// <summary>
    /// Whether a separate head bob or lean was switched off on taking an object up. This player has neither
    /// (its bob is the controller's, which examining disables), so scene data may set them but nothing reads them.
    /// </summary>
    public bool hasPeak;
    public bool hasHBob;

    private const string KeyTag = "Key";
    private const string FlashlightTag = "Flashlight";
    private const string DoorTag = "Door";
    private const string ExamineTag = "Examine";
    private const string PlayAudioTag = "PlayAudio";

    private RaycastHit hit;
    private bool OnTagKey;
    private bool OnTagFlashlight;
    private bool OnTagDoor;
    private bool OnTagExamine;
    private bool OnTagPlayAudio;
    private SceneObject? Player;
    private SceneObject? targetDoor;
    private SceneObject? doorRaycasted;
    private SceneObject? RaycastedExamineObj;

    /// <summary>The examinable object the ray found this frame; differs from <see cref="RaycastedExamineObj"/> only while examining.</summary>
    private SceneObject? aimedExamineObj;

    /// <summary>Puts the shared flags back to their program-start values.</summary>
    public static void ResetStatics()
    {
        ExaminingObject = false;
        ReadingPaper = false;
        UsingSecurityCam = false;
    }

    protected override void Start()
    {
        Examine = World.Find("ExamineObjectCamera")?.GetComponent<ORV_ExamineRotation>() ?? Examine;
        Player = World.Find("Player");
        ExaminingObject = false;
    }

    protected override void Update()
    {
        bool hasHit = CastRay();
        SceneObject? hitObject = hasHit ? hit.SceneObject : null;
        if (hitObject != null)
        {
            HoverHit(hitObject);
        }
        else
        {
            HoverNothing();
        }
        ReadTags(hitObject);
        bool leftExamine = ExaminingObject && Input.Actions.Down(GameActions.Examine);
        if (leftExamine)
        {
            SalirExamine();
        }
        if (OnTagExamine)
        {
            ClickExaminable(leftExamine);
        }
        bool click = Input.Actions.Down(GameActions.Use);
        if (OnTagDoor && !ExaminingObject && click)
        {
            ClickDoor();
        }
        if (OnTagFlashlight && !ExaminingObject && click && hitObject != null)
        {
            TakeFlashlight(hitObject);
        }
        if (OnTagPlayAudio && click)
        {
            ClickPlayable();
        }
        if (OnTagKey && !ExaminingObject && click && hitObject != null)
        {
            TakeKey(hitObject);
        }
    }

    private bool CastRay()
    {
        Vector3 origin = Transform.Parent?.Position ?? Transform.Position;
        return World.Physics.Raycast(origin, Transform.Forward, out hit, distance, layerMaskInteract);
    }

    private void ReadTags(SceneObject? hitObject)
    {
        ORV_Key? key = hitObject?.GetComponent<ORV_Key>();
        OnTagKey = hitObject != null && hitObject.CompareTag(KeyTag) && key != null;
        if (OnTagKey)
        {
            targetDoor = key!.targetDoor;
        }
        OnTagFlashlight = hitObject != null && hitObject.CompareTag(FlashlightTag);
        OnTagDoor = hitObject != null && hitObject.CompareTag(DoorTag);
        if (OnTagDoor)
        {
            doorRaycasted = hitObject;
        }
        OnTagExamine = hitObject != null && (hitObject.CompareTag(ExamineTag) || hitObject.GetComponent<ORV_InteractObject>() != null);
        aimedExamineObj = OnTagExamine ? hitObject : null;
        if (OnTagExamine && !ExaminingObject)
        {
            RaycastedExamineObj = hitObject;
        }
        OnTagPlayAudio = hitObject != null && hitObject.CompareTag(PlayAudioTag);
    }
}
