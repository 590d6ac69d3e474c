/*
 * Tests the cage puzzle by the animator state shown and the level heard after each click. The
 * constructor builds a complete cage whose clips are tones of different levels, and Crank performs
 * one click and waits until the next can count. ActivarPlanca must come first for clicks to
 * advance pasoPalanca; the fourth turn lifts the box and ends the cranking. The creature, door and
 * key steps are then called directly.
 */
using Vellmire.Engine;
using Vellmire.Engine.Animation;
using Vellmire.Engine.Physics;
using Vellmire.Game.SetPieces;

namespace Vellmire.Game.Tests.SetPieces;

public sealed class JaulaTests
{
    /// <summary>
    /// The five levels all differ, so a level heard identifies its clip.
    /// </summary>
    private const float ErrorLevel = 0.05f;
    private const float TurnLevel = 0.1f;
    private const float LiftLevel = 0.2f;
    private const float OpenLevel = 0.3f;
    private const float ReleaseLevel = 0.4f;

    private readonly SetPieceRig rig = new();
    private readonly SceneObject cage;
    private readonly Animator an;
    private readonly Jaula jaula;

    public JaulaTests()
    {
        cage = rig.Object("Cage");
        cage.AddComponent<BoxCollider>();
        an = cage.AddComponent<Animator>();
        // No transitions are defined, so a state appears only when the cage code asks for it by
        // name.
        an.controller = new AnimatorController().AddState("Idle").AddState(Jaula.ErrorState).AddState(Jaula.TurnState)
            .AddState(Jaula.LiftState).AddState(Jaula.OpenState);
        jaula = cage.AddComponent<Jaula>();
        jaula.rotorError = SetPieceRig.Tone(ErrorLevel, 0.3f);
        jaula.rotorgiro = SetPieceRig.Tone(TurnLevel, 0.3f);
        jaula.cajaSubiendo = SetPieceRig.Tone(LiftLevel, 0.3f);
        jaula.abrirJaula = SetPieceRig.Tone(OpenLevel, 0.3f);
        jaula.cambio = SetPieceRig.Tone(ReleaseLevel, 0.3f);
        jaula.palanca = rig.World.CreateObject("Handle", cage.Transform);
        jaula.Zombie = rig.World.CreateObject("Creature");
        jaula.Botella = rig.World.CreateObject("Bottle");
        jaula.Key = rig.World.CreateObject("Key");
        // The first step lets the cage start up, which hides the handle, creature and key before
        // any test acts.
        rig.Step();
    }

    /// <summary>Clicks the crank, then waits out the lock; returns the state shown and the level heard.</summary>
    private (string? State, float Level) Crank()
    {
        jaula.ActivarJaula();
        rig.Step();
        (string?, float) seen = (an.CurrentStateName, rig.Heard());
        // Longer than the lock after any turn, and than the 0.3 s tones, so the next click is
        // accepted and heard alone.
        rig.Run(1.3);
        return seen;
    }

    [Fact]
    public void It_starts_with_handle_creature_and_key_hidden()
    {
        Assert.False(jaula.palanca!.ActiveSelf || jaula.Zombie!.ActiveSelf || jaula.Key!.ActiveSelf);
    }

    [Fact]
    public void Without_the_handle_every_click_fails_and_never_advances_the_turns()
    {
        for (int i = 0; i < 5; i++)
        {
            // Tuples compare exactly, so the level must equal the clip's level with no rounding.
            Assert.Equal((Jaula.ErrorState, ErrorLevel), Crank());
        }

        Assert.Equal(0, jaula.pasoPalanca);
        // Failed clicks leave the collider on, so the cage can still be clicked once the handle is
        // found.
        Assert.True(cage.GetComponent<BoxCollider>()!.Enabled);
        Assert.False(jaula.palanca!.ActiveSelf);
    }

    [Fact]
    public void With_the_handle_three_turns_crank_and_the_fourth_lifts_the_box_and_ends_the_clicks()
    {
        jaula.ActivarPlanca();

        for (int i = 0; i < 3; i++)
        {
            Assert.Equal((Jaula.TurnState, TurnLevel), Crank());
        }
        Assert.True(jaula.palanca!.ActiveSelf);
        Assert.Equal((Jaula.LiftState, LiftLevel), Crank());
        Assert.False(cage.GetComponent<BoxCollider>()!.Enabled);
        Assert.Equal(4, jaula.pasoPalanca);

        // Crank calls the method directly, past the disabled collider, so this shows that a fifth
        // click is refused by the cage itself: the state stays and no sound plays.
        Assert.Equal((Jaula.LiftState, 0f), Crank());
    }

    [Fact]
    public void After_the_first_turn_the_crank_is_deaf_for_longer()
    {
        jaula.ActivarPlanca();
        jaula.ActivarJaula();
        rig.Run(1.05);
        jaula.ActivarJaula();
        // The second click is accepted 1.05 s after the first, so the first lock is no longer than
        // that.
        Assert.Equal(2, jaula.pasoPalanca);

        rig.Run(1.1);
        jaula.ActivarJaula();
        // After the second turn 1.1 s is still too soon, but 0.15 s more, 1.25 s in all, is
        // enough.
        Assert.Equal(2, jaula.pasoPalanca);
        rig.Run(0.15);
        jaula.ActivarJaula();
        Assert.Equal(3, jaula.pasoPalanca);
    }

    [Fact]
    public void The_later_steps_release_the_creature_open_the_cage_and_show_the_key()
    {
        jaula.ActivarZombie();
        rig.Step();
        Assert.Equal(ReleaseLevel, rig.Heard(), 3);
        Assert.True(jaula.Zombie!.ActiveSelf);
        // The bottle is destroyed in the same step that shows the creature, not just hidden.
        Assert.True(jaula.Botella!.IsDestroyed);

        jaula.AbrirPuerta();
        rig.Step();
        Assert.Equal(OpenState(), an.CurrentStateName);
        jaula.ActivarKey();
        Assert.True(jaula.Key!.ActiveSelf);
        // Showing the key removes the Jaula component, so it must be the last step; the test can
        // still read Key through its own reference.
        Assert.Null(cage.GetComponent<Jaula>());
    }

    [Fact]
    public void A_cage_without_its_parts_names_each_missing_one()
    {
        var bare = new SetPieceRig();
        // Created straight in the world with no part assigned, so startup must report five errors,
        // each naming the object.
        bare.World.CreateObject("Bare cage").AddComponent<Jaula>().tengoPalanca = true;
        bare.Step();

        Assert.Equal(5, bare.Errors.Count(e => e.Contains("Bare cage")));
    }

    private static string OpenState() => Jaula.OpenState;
}
