/*
 * Turns the player's speed and run state into the animator's two parameters each frame, with one
 * helper for standing and one for walking. Start looks up the object named "Player" once, and
 * Update does nothing unless both its controller and the animator are there. The checks run in
 * order, and a later one can overwrite what an earlier one set.
 */
using Vellmire.Engine;
using Vellmire.Engine.Animation;
using Vellmire.Game.Interaction;

namespace Vellmire.Game.Player;

/// <summary>Drives the body's animator from the player's motion: "speed" 1 while moving, "run" while running.</summary>
public sealed class ORV_CharacterAnim : Component
{
    public const string SpeedParameter = "speed";
    public const string RunParameter = "run";

    public Animator? controller;
    private FirstPersonController? Player;

    protected override void Start() => Player = World.Find("Player")?.GetComponent<FirstPersonController>();

    protected override void Update()
    {
        if (controller == null || Player == null)
        {
            return;
        }
        if (!Player.Enabled)
        {
            // A disabled controller leaves the parameters as they were last set, except on the
            // security camera, where the body is put to rest.
            if (ORV_RaycastManager.UsingSecurityCam)
            {
                Rest(controller);
            }
            return;
        }
        float v = Player.Velocity.Length();
        if (v == 0f)
        {
            Rest(controller);
        }
        if (!Player.isRunning && v > 0f)
        {
            Walk(controller);
        }
        if (Player.isRunning && !Player.CanRun)
        {
            Walk(controller);
        }
        if (Player.isRunning && Player.CanRun && v > 0f)
        {
            controller.SetBool(RunParameter, true);
        }
    }

    private static void Rest(Animator animator)
    {
        animator.SetFloat(SpeedParameter, 0f);
        animator.SetBool(RunParameter, false);
    }

    private static void Walk(Animator animator)
    {
        animator.SetFloat(SpeedParameter, 1f);
        animator.SetBool(RunParameter, false);
    }
}
