using Vellmire.Engine;
using Vellmire.Engine.Physics;

namespace Vellmire.Game.Player;

/// <summary>Gives the player the footsteps and speeds of the ground he stands on, chosen by the ground's tag.</summary>
public sealed class ORV_Footsteps : Component
{
    /// <summary>A touched surface facing up at least this much (60 degrees or flatter) is ground; walls and ceilings are not.</summary>
    private const float GroundNormalY = 0.5f;

    public List<GroundType> GroundTypes = new();
    private FirstPersonController? FPC;
    public string currentGround = string.Empty;

    /// <summary>The ground applied last allows running.</summary>
    public static bool CanRun;

    /// <summary>Puts the statics back to their program-start values (tests start each case from here).</summary>
    public static void ResetStatics() => CanRun = false;

    protected override void Start() => FPC = GetComponent<FirstPersonController>();

    /// <summary>
    /// Only what the capsule stands on picks the ground: brushing an untagged wall while walking on wood
    /// would otherwise apply concrete and wood again with every touch, and each of those grants running
    /// afresh, even to a winded player.
    /// </summary>
    protected override void OnControllerColliderHit(ControllerHit hit)
    {
        if (hit.Normal.Y < GroundNormalY)
        {
            return;
        }
        int index = hit.SceneObject.Tag switch
        {
            "Wood" => 0,
            "Dirt" => 1,
            "Concrete" => 2,
            "Metal" => 3,
            "Water" => 4,
            _ => 2,
        };
        if (index < GroundTypes.Count && GroundTypes[index] is { } ground)
        {
            setGroundType(ground);
        }
    }

    public void setGroundType(GroundType ground)
    {
        if (currentGround == ground.name)
        {
            return;
        }
        if (FPC is not null)
        {
            FPC.m_FootstepSounds = ground.footstepsounds;
            FPC.m_WalkSpeed = ground.walkSpeed;
            FPC.m_RunSpeed = ground.runSpeed;
        }
        currentGround = ground.name;
        if (FPC is not null)
        {
            FPC.CanRun = ground.canRunHere && !FPC.m_onLadder;
        }
        CanRun = ground.canRunHere;
    }
}
