using System.Numerics;
using Vellmire.Engine;
using Vellmire.Engine.Physics;

namespace Vellmire.Game.Player;

public sealed partial class FirstPersonController
{
    protected override void OnTriggerStay(Collider other)
    {
        if (other.SceneObject.CompareTag(LadderTag) && useLadder)
        {
            m_onLadder = true;
            applyDam = false;
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.SceneObject.CompareTag(LadderTag))
        {
            m_onLadder = false;
            useLadder = true;
            applyDam = true;
        }
    }

    /// <summary>
    /// Climbs with the vertical axis (down instead of up while looking down past the threshold), moves
    /// sideways with the horizontal one, sounds the rungs, and lets go while space is held. The ladder reads
    /// its axes directly, whatever the input gate says.
    /// </summary>
    private void LadderStep()
    {
        if (m_Camera is not null)
        {
            CamRot = m_Camera.Transform.Forward.Y;
        }
        float axisVertical = Input.GetAxis("Vertical");
        float axisHorizontal = Input.GetAxis("Horizontal");
        Vector3 climb = Vector3.Normalize(climbDirection) * axisVertical * (CamRot > climbDownThreshold ? 1f : -1f);
        lateralMove = Transform.TransformDirection(new Vector3(axisHorizontal, 0f, axisVertical));
        ladderMovement = climb + lateralMove;
        m_CharacterController?.Move(ladderMovement * climbSpeed * Time.DeltaTime);
        if (axisVertical == 1f && m_AudioSource is not null && !m_AudioSource.isPlaying && Time.GameTime >= playTime
            && m_LadderSounds.Count > 0)
        {
            m_AudioSource.PlayOneShot(m_LadderSounds[World.Random.Range(0, m_LadderSounds.Count)]);
            playTime = Time.GameTime + climbRate;
        }
        if (Input.Actions.Held(GameActions.LetGo))
        {
            m_onLadder = false;
            useLadder = false;
        }
    }
}
