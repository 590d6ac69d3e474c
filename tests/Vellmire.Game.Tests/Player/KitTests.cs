/*
 * Tests small components around the player one at a time: food, a playable sound, a security
 * camera, kickback recovery, the body mesh and the body animator. Each test adds the component to
 * a fresh PlayerRig, steps the world and reads the result from the object that the component
 * drives. Just the animator test touches static state, which it resets at its end.
 */
using System.Numerics;
using Vellmire.Engine;
using Vellmire.Engine.Animation;
using Vellmire.Engine.Audio;
using Vellmire.Engine.Rendering;
using Vellmire.Game.Interaction;
using Vellmire.Game.Player;

namespace Vellmire.Game.Tests.Player;

[Collection(GameStaticsCollection.Name)]
public class KitTests
{
    /// <summary>
    /// Full health is exactly 100, so 99.9 already makes food clickable. Poisoned food ignores
    /// health altogether.
    /// </summary>
    [Theory]
    [InlineData(99.9f, false, true)]
    [InlineData(100f, false, false)]
    [InlineData(100f, true, true)]
    [InlineData(20f, true, true)]
    public void Food_is_clickable_only_while_the_player_is_hurt_unless_it_is_poisoned(float health, bool poisoned, bool clickable)
    {
        var rig = new PlayerRig();
        // Regeneration could lift 99.9 to 100 during the run and turn the expected answer round.
        rig.Health!.Regeneration = false;
        SceneObject apple = rig.World.CreateObject("Apple");
        ORV_InteractObject interact = apple.AddComponent<ORV_InteractObject>();
        apple.AddComponent<ORV_Food>().veneno = poisoned;
        rig.Begin();

        rig.Health.Health = health;
        rig.Run(0.1);

        Assert.Equal(clickable, interact.Interactable);
    }

    [Fact]
    public void A_playable_sound_plays_one_of_its_clips_at_its_volume_and_mirrors_its_playing()
    {
        var rig = new PlayerRig();
        SceneObject radio = rig.World.CreateObject("Radio");
        AudioSource source = radio.AddComponent<AudioSource>();
        // Without this the source could already be playing when the first check expects silence.
        source.playOnAwake = false;
        ORV_PlayableAudio playable = radio.AddComponent<ORV_PlayableAudio>();
        playable.SourceAudio = source;
        playable.AudioVolume = 0.4f;
        playable.Sounds = [PlayerRig.Clip(0.5f), PlayerRig.Clip(0.5f)];
        rig.Begin();
        Assert.False(playable.isPlaying);

        radio.SendMessage("PlaySound", required: true);
        rig.World.Step(1f / 60f);

        Assert.True(playable.isPlaying);
        Assert.Contains(source.clip, playable.Sounds);
        Assert.Equal(0.4f, source.volume);
        // The clips last half a second, so after one more second playback has ended and the flag
        // must have followed it.
        rig.Run(1);
        Assert.False(playable.isPlaying);
    }

    [Theory]
    [InlineData(60)]
    [InlineData(30)]
    public void A_security_camera_sweeps_the_same_arc_at_any_frame_rate(int framesPerSecond)
    {
        var rig = new PlayerRig();
        SceneObject camera = rig.World.CreateObject("Security camera");
        camera.AddComponent<ORV_SecurityCamera>().rotationAmount = 0.5f;
        float widest = 0f;

        // Four seconds are simulated at either rate, 240 or 120 frames, so the widest angle can be
        // compared.
        for (int frame = 0; frame < framesPerSecond * 4; frame++)
        {
            rig.World.Step(1f / framesPerSecond);
            // Brings the yaw into the range -180 to 180. An angle of 350 would become 170 and then
            // -10; left at 350, a small turn to the other side would count as the widest.
            float yaw = EulerAngles.Wrap(camera.Transform.EulerAngles.Y + 180f) - 180f;
            widest = MathF.Max(widest, yaw);
        }

        Assert.Equal(60f, widest, 0);
    }

    [Fact]
    public void A_kicked_transform_settles_back_to_no_rotation()
    {
        var rig = new PlayerRig();
        SceneObject holder = rig.World.CreateObject("Holder");
        holder.Transform.LocalRotation = EulerAngles.ToQuaternion(new Vector3(10f, 0f, 0f));
        ORV_StabilizeKickback settle = holder.AddComponent<ORV_StabilizeKickback>();
        settle.myTransform = holder.Transform;

        rig.Run(0.2);
        float halfway = EulerAngles.FromQuaternion(holder.Transform.LocalRotation).X;
        rig.Run(4);

        Assert.InRange(halfway, 5f, 8f);
        // The dot product of two unit rotations is the cosine of half the angle between them, so
        // 0.9999 allows a remainder of about 1.6 degrees.
        Assert.True(Quaternion.Dot(holder.Transform.LocalRotation, Quaternion.Identity) > 0.9999f);
    }

    [Fact]
    public void The_full_body_shows_only_while_its_animation_plays()
    {
        var rig = new PlayerRig();
        SceneObject body = rig.World.CreateObject("Body");
        ClipAnimation animation = body.AddComponent<ClipAnimation>();
        animation.playAutomatically = false;
        // The clip is one second long and moves the child named Dummy. The checks at 0.5 and 1.5
        // seconds therefore fall during and after playback.
        animation.AddClip(new AnimationClip("sit").AddPosition("Dummy", (0f, Vector3.Zero), (1f, Vector3.UnitY)));
        body.AddComponent<ORV_DisableDummyMesh>().Anims = body;
        SkinnedMeshRenderer dummy = rig.World.CreateObject("Dummy", body.Transform).AddComponent<SkinnedMeshRenderer>();
        rig.World.Step(1f / 60f);
        Assert.False(dummy.Enabled);

        animation.Play("sit");
        rig.Run(0.5);
        Assert.True(dummy.Enabled);
        rig.Run(1);

        Assert.False(dummy.Enabled);
    }

    [Fact]
    public void The_body_animator_follows_walking_running_and_rest()
    {
        var rig = new PlayerRig();
        rig.Controller.m_UseFovKick = false;
        SceneObject arms = rig.World.CreateObject("Arms", rig.PlayerObject.Transform);
        Animator animator = arms.AddComponent<Animator>();
        animator.controller = new AnimatorController()
            .AddParameter(ORV_CharacterAnim.SpeedParameter, AnimatorParameterType.Float)
            .AddParameter(ORV_CharacterAnim.RunParameter, AnimatorParameterType.Bool)
            .AddState("Idle");
        arms.AddComponent<ORV_CharacterAnim>().controller = animator;
        rig.Begin();
        rig.Run(0.3);
        // Speed is 0 or 1 and not the real pace: walking and running both give 1, and the Run flag
        // tells them apart.
        Assert.Equal((0f, false), Read(animator));

        rig.Keys.SetAxis("Vertical", 1f);
        rig.Run(0.3);
        Assert.Equal((1f, false), Read(animator));
        rig.Keys.Hold(KeyCode.LeftShift);
        rig.Run(0.3);
        Assert.Equal((1f, true), Read(animator));
        rig.Keys.SetAxis("Vertical", 0f);
        rig.Run(0.3);
        Assert.Equal((0f, false), Read(animator));

        rig.Controller.Enabled = false;
        // With the controller disabled the parameters are left alone, so the 1 written here by
        // hand must survive.
        animator.SetFloat(ORV_CharacterAnim.SpeedParameter, 1f);
        rig.Run(0.1);
        Assert.Equal(1f, animator.GetFloat(ORV_CharacterAnim.SpeedParameter));
        // Using a security camera forces the rest pose even though the controller is still
        // disabled.
        ORV_RaycastManager.UsingSecurityCam = true;
        rig.Run(0.1);
        Assert.Equal((0f, false), Read(animator));
        // UsingSecurityCam is static and would otherwise stay true for later tests.
        GameStatics.Reset();
    }

    private static (float Speed, bool Run) Read(Animator animator) =>
        (animator.GetFloat(ORV_CharacterAnim.SpeedParameter), animator.GetBool(ORV_CharacterAnim.RunParameter));
}
