/*
 * Runs three set pieces, Hija, Chica and BabyCarriage, inside a simulated player rig and checks
 * what the player would see, hear and feel. Each test builds scene objects, fills in the
 * component's fields and calls rig.Begin before triggering anything, then runs a short time and
 * reads the result. The rig and its shake probe are instance fields, and xUnit creates a new
 * instance for each test, so no recorded shake or vibration carries over. The collection attribute
 * keeps the class from running in parallel with others in the same collection.
 */
using Vellmire.Engine;
using Vellmire.Engine.Animation;
using Vellmire.Engine.Audio;
using Vellmire.Engine.Physics;
using Vellmire.Game.Flow;
using Vellmire.Game.SetPieces;
using Vellmire.Game.Tests.Flow;
using Vellmire.Game.Tests.Player;

namespace Vellmire.Game.Tests.SetPieces;

[Collection(GameStaticsCollection.Name)]
public sealed class GirlTests
{
    private readonly PlayerRig rig = new PlayerRig(platform: GM.Platform.Android).WithGameManager();
    private readonly ShakeProbe shakes;

    /// <summary>
    /// Field initializers run before this body, so the rig's player object already exists when the
    /// probe is attached to it.
    /// </summary>
    public GirlTests() => shakes = rig.PlayerObject.AddComponent<ShakeProbe>();

    [Fact]
    public void The_girl_is_clickable_only_once_her_collider_is_on_and_her_fright_jolts_silences_her_and_leaves_the_click_layer()
    {
        SceneObject girl = rig.World.CreateObject("Girl");
        // A non-zero layer is set so that the later check for 0 proves the scare moved her.
        girl.Layer = 8;
        CapsuleCollider capsule = girl.AddComponent<CapsuleCollider>();
        Animator animator = girl.AddComponent<Animator>();
        animator.controller = SetPieceRig.Controller((Hija.Trigger, AnimatorParameterType.Trigger));
        AudioSource impact = girl.AddComponent<AudioSource>();
        // With automatic playback off, isPlaying can turn true below only because the scare
        // started the source.
        impact.playOnAwake = false;
        AudioSource voice = rig.World.CreateObject("Crying").AddComponent<AudioSource>();
        voice.clip = PlayerRig.Clip(5f);
        Hija hija = girl.AddComponent<Hija>();
        hija.impacto = PlayerRig.Clip(1f);
        hija.chica = voice;
        int clicked = 0;
        hija.EventoClick.AddListener(() => clicked++);
        rig.Begin();
        // The test never switches the capsule off itself, so this shows that startup does, and
        // that ActivarCollider must come before she can be clicked.
        Assert.False(capsule.Enabled);

        hija.ActivarCollider();
        Assert.True(capsule.Enabled);
        hija.ActivarAnimacion();
        rig.Run(0.1);

        // The list must match exactly, so a second vibration would fail; the shake check only
        // needs 0.08 to be among the values.
        Assert.Equal([100], rig.Devices.Vibrations);
        Assert.Contains(0.08f, shakes.Values);
        Assert.True(animator.IsInState(Hija.Trigger));
        Assert.True(impact.isPlaying);
        // The capsule and the crying source must be destroyed, not merely disabled or stopped,
        // while the girl object stays readable.
        Assert.False(capsule.IsAlive);
        Assert.False(voice.IsAlive);
        Assert.Equal(0, girl.Layer);
        Assert.Equal(1, clicked);
        Assert.Empty(rig.Errors);
    }

    [Fact]
    public void The_flat_picture_turns_into_the_figure_with_its_sound_and_a_jolt()
    {
        SceneObject frame = rig.World.CreateObject("Picture frame");
        AudioSource sound = frame.AddComponent<AudioSource>();
        sound.clip = PlayerRig.Clip(5f);
        SceneObject flat = rig.World.CreateObject("Girl picture", frame.Transform);
        SceneObject figure = rig.World.CreateObject("Girl figure", frame.Transform);
        Chica chica = frame.AddComponent<Chica>();
        chica.chica2D = flat;
        chica.chica3D = figure;
        chica.cambioChica = PlayerRig.Clip(1f);
        rig.Begin();
        // Both children are created alike, so the hidden figure is the result of startup.
        Assert.True(flat.ActiveSelf);
        Assert.False(figure.ActiveSelf);

        chica.MostrarChica3D();
        rig.Run(0.1);

        Assert.False(flat.ActiveSelf);
        Assert.True(figure.ActiveSelf);
        Assert.True(sound.isPlaying, "the change was silent");
        Assert.Equal([100], rig.Devices.Vibrations);
        Assert.Contains(0.08f, shakes.Values);
    }

    [Fact]
    public void The_pram_moves_twice_with_its_sounds_and_is_put_away()
    {
        SceneObject pram = rig.World.CreateObject("Pram");
        Animator animator = pram.AddComponent<Animator>();
        // The second state can be reached only from the first, so firing the second trigger while
        // still in Idle would not show it.
        animator.controller = new AnimatorController().AddState("Idle")
            .AddParameter(BabyCarriage.FirstTrigger, AnimatorParameterType.Trigger)
            .AddParameter(BabyCarriage.SecondTrigger, AnimatorParameterType.Trigger)
            .AddState(BabyCarriage.FirstTrigger).AddState(BabyCarriage.SecondTrigger)
            .AddTransition(new AnimatorTransition("Idle", BabyCarriage.FirstTrigger) { Conditions = [new AnimatorCondition(BabyCarriage.FirstTrigger, AnimatorConditionMode.If)] })
            .AddTransition(new AnimatorTransition(BabyCarriage.FirstTrigger, BabyCarriage.SecondTrigger) { Conditions = [new AnimatorCondition(BabyCarriage.SecondTrigger, AnimatorConditionMode.If)] });
        AudioSource sound = pram.AddComponent<AudioSource>();
        sound.playOnAwake = false;
        SceneObject body = rig.World.CreateObject("Pram body");
        // Hidden beforehand, so finding it active later shows that the actions revealed it.
        body.SetActive(false);
        BabyCarriage carriage = pram.AddComponent<BabyCarriage>();
        carriage.accion_1 = PlayerRig.Clip(0.5f);
        carriage.accion_2 = PlayerRig.Clip(0.5f);
        carriage.carroBaby = body;
        rig.Begin();

        carriage.Accion_1();
        rig.Run(0.1);
        Assert.True(animator.IsInState(BabyCarriage.FirstTrigger));
        Assert.True(sound.isPlaying);
        // One second outlasts the half-second first clip, so the second action starts after that
        // sound has ended.
        rig.Run(1);
        carriage.Accion_2();
        rig.Run(0.1);
        Assert.True(body.ActiveSelf);
        Assert.True(animator.IsInState(BabyCarriage.SecondTrigger));
        // No frame runs before the check, so the body must be hidden within the call itself.
        carriage.DesactivarCarro();
        Assert.False(body.ActiveSelf);
    }
}
