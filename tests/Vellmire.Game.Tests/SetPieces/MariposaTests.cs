/*
 * Checks how a Mariposa answers calls to SeguientePaso: its step count, animator parameter,
 * sounds, event and the brief showing of its figure. The constructor wires one Mariposa into a
 * SetPieceRig and steps the world once before a test begins. StepAndListen then makes a step and
 * reads the mix a frame later. The two tones have different levels, so the level heard tells which
 * clip is playing.
 */
using Vellmire.Engine;
using Vellmire.Engine.Animation;
using Vellmire.Game.SetPieces;

namespace Vellmire.Game.Tests.SetPieces;

public sealed class MariposaTests
{
    private const float ClickLevel = 0.1f;
    private const float FrightLevel = 0.6f;

    private readonly SetPieceRig rig = new();
    private readonly Mariposa fright;
    private readonly Animator animator;
    private readonly SceneObject figure;
    private readonly SceneObject screen;
    private readonly List<double> events = new();

    public MariposaTests()
    {
        SceneObject o = rig.Object("Fright");
        animator = o.AddComponent<Animator>();
        animator.controller = new AnimatorController().AddParameter(Mariposa.StepParameter, AnimatorParameterType.Int).AddState("Idle");
        figure = rig.World.CreateObject("Figure");
        screen = rig.World.CreateObject("Screen");
        fright = o.AddComponent<Mariposa>();
        fright.personaje = figure;
        fright.pantalla = screen;
        fright.click = SetPieceRig.Tone(ClickLevel, 0.2f);
        fright.audioSusto = SetPieceRig.Tone(FrightLevel, 0.3f);
        fright.evento.AddListener(() => events.Add(rig.Now));
        rig.Step();
    }

    private int Paso => animator.GetInteger(Mariposa.StepParameter);

    private float StepAndListen()
    {
        // The tones last 0.2 and 0.3 s, so a clip started by this call is still sounding when the
        // mix is read one frame later.
        fright.SeguientePaso();
        rig.Step();
        return rig.Heard();
    }

    [Fact]
    public void Three_steps_click_click_then_the_figure_flashes_in_with_its_sound_and_event_and_nothing_after()
    {
        Assert.False(figure.ActiveSelf);

        Assert.Equal(ClickLevel, StepAndListen(), 3);
        Assert.Equal(1, Paso);
        Assert.False(screen.IsAlive);
        // With the frame inside StepAndListen this passes three seconds, so the next step is
        // accepted.
        rig.Run(3);
        Assert.Equal(ClickLevel, StepAndListen(), 3);
        Assert.Equal(2, Paso);
        Assert.Empty(events);
        rig.Run(3);
        Assert.Equal(FrightLevel, StepAndListen(), 3);
        Assert.Equal(3, Paso);
        Assert.True(figure.ActiveSelf);
        Assert.Single(events);
        // The figure is still shown about 0.4 s after the third step and gone by about 0.6 s,
        // which brackets the length of the flash.
        rig.Run(0.4);
        Assert.True(figure.ActiveSelf);
        rig.Run(0.2);
        Assert.False(figure.ActiveSelf);

        rig.Run(4);
        Assert.Equal(0f, StepAndListen());
        Assert.Equal(3, fright.paso);
        Assert.True(fright.tope);
        Assert.Single(events);
    }

    [Fact]
    public void A_step_within_three_seconds_of_the_last_is_ignored_and_one_after_is_taken()
    {
        fright.SeguientePaso();
        rig.Run(2.9);

        // This call comes 2.9 s after the accepted one and is dropped. The next comes at 3.1 s and
        // is taken, so a dropped call does not restart the wait.
        fright.SeguientePaso();
        Assert.Equal(1, fright.paso);
        rig.Run(0.2);
        fright.SeguientePaso();
        Assert.Equal(2, fright.paso);
    }
}
