/*
 * Checks the Palanca lever under clicks, through CambiarEstado, and under orders from the scene,
 * through ActivarPlanca, DesactivarPlanca and DesactivarPlancaDespues. The constructor prepares an
 * object with an animator and a collider, and Make adds the lever with its starting state and
 * steps the world once. Click reports the level heard, Shown reads the animator's bool, and the
 * events list records which event fired and when.
 */
using Vellmire.Engine;
using Vellmire.Engine.Animation;
using Vellmire.Engine.Physics;
using Vellmire.Game.SetPieces;

namespace Vellmire.Game.Tests.SetPieces;

public sealed class PalancaTests
{
    private const float OnLevel = 0.3f;
    private const float OffLevel = 0.15f;

    private readonly SetPieceRig rig = new();
    private readonly SceneObject lever;
    /// <summary>
    /// Each entry keeps the time it fired, so a test can check the one-second delay as well as the
    /// order.
    /// </summary>
    private readonly List<(double Time, string Event)> events = new();

    public PalancaTests()
    {
        lever = rig.Object("Lever");
        lever.AddComponent<Animator>().controller = SetPieceRig.Controller((Palanca.PositionBool, AnimatorParameterType.Bool));
        lever.AddComponent<BoxCollider>();
    }

    private Palanca Make(bool on = false, bool oneUse = false)
    {
        Palanca palanca = lever.AddComponent<Palanca>();
        palanca.estado = on;
        palanca.unaVez = oneUse;
        palanca.onPalanca = SetPieceRig.Tone(OnLevel, 0.2f);
        palanca.offPalanca = SetPieceRig.Tone(OffLevel, 0.2f);
        palanca.EventoActivar.AddListener(() => events.Add((rig.Now, "on")));
        palanca.EventoDesactivar.AddListener(() => events.Add((rig.Now, "off")));
        // The starting state reaches the animator by the end of this step, so Shown can be read as
        // soon as Make returns.
        rig.Step();
        return palanca;
    }

    private bool Shown => lever.GetComponent<Animator>()!.GetBool(Palanca.PositionBool);

    /// <summary>Clicks and returns the level heard on the next frame.</summary>
    private float Click(Palanca palanca)
    {
        palanca.CambiarEstado();
        rig.Step();
        return rig.Heard();
    }

    [Fact]
    public void A_click_switches_it_on_with_its_sound_its_event_a_second_later_and_deaf_until_the_wait_is_over()
    {
        Palanca palanca = Make();
        Assert.False(Shown);
        double clicked = rig.Now;

        Assert.Equal(OnLevel, Click(palanca), 3);
        Assert.True(palanca.estado && Shown);
        rig.Run(0.5);
        // This click comes about half a second after the first, inside the wait, and has to leave
        // the lever on.
        Click(palanca);
        Assert.True(palanca.estado, "a click within the wait switched it back");
        // The target is counted from the moment of the first click, because the clicks and runs
        // since then have used up frames of their own.
        rig.RunTo(clicked + 0.95);
        Assert.Empty(events);
        rig.Run(0.1);
        // Times are rounded to a tenth of a second, since an event can only fire on a frame and so
        // lands slightly off the exact second.
        Assert.Equal([(Math.Round(clicked + 1, 1), "on")], events.Select(e => (Math.Round(e.Time, 1), e.Event)));

        rig.Run(0.5);
        double second = rig.Now;
        Assert.Equal(OffLevel, Click(palanca), 3);
        Assert.False(palanca.estado || Shown);
        rig.Run(1.1);
        Assert.Equal((Math.Round(second + 1, 1), "off"), (Math.Round(events[^1].Time, 1), events[^1].Event));
    }

    [Fact]
    public void A_lever_that_starts_on_shows_it_and_switches_off_on_the_first_click()
    {
        Palanca palanca = Make(on: true);
        Assert.True(Shown);

        Click(palanca);

        Assert.False(palanca.estado);
        Assert.False(Shown);
    }

    [Fact]
    public void Switched_off_by_the_scene_the_next_click_switches_it_on()
    {
        Palanca palanca = Make(on: true);
        // After being switched off by the scene the lever takes the next click as usual, unlike
        // one that the scene has switched on.
        palanca.DesactivarPlanca();
        rig.Run(1.5);
        Assert.False(palanca.estado);

        Click(palanca);

        Assert.True(palanca.estado && Shown);
    }

    [Fact]
    public void Switched_on_by_the_scene_the_next_click_changes_nothing_and_the_one_after_switches_it_off()
    {
        Palanca palanca = Make();
        palanca.ActivarPlanca();
        rig.Run(1.5);
        Assert.Single(events);

        // After ActivarPlanca the first click is used up without sound, change of state or event,
        // even though the wait is long over. Only the second click switches the lever off.
        Assert.Equal(0f, Click(palanca));
        Assert.True(palanca.estado && Shown);
        rig.Run(1.5);
        Assert.Single(events);

        Assert.Equal(OffLevel, Click(palanca), 3);
        Assert.False(palanca.estado);
    }

    [Fact]
    public void A_one_use_lever_locks_after_its_first_click_and_stops_taking_aim()
    {
        Palanca palanca = Make(oneUse: true);

        Click(palanca);
        // Two seconds is longer than the wait after a click, so the next click is ignored because
        // of the lock and not because of the wait.
        rig.Run(2);
        Click(palanca);
        rig.Run(2);

        Assert.True(palanca.estado);
        Assert.False(lever.GetComponent<BoxCollider>()!.Enabled);
        Assert.Equal(["on"], events.Select(e => e.Event));
    }

    [Fact]
    public void Switched_off_later_by_the_scene_it_goes_off_at_that_time()
    {
        Palanca palanca = Make(on: true);
        double asked = rig.Now;

        palanca.DesactivarPlancaDespues(2f);
        // The lever is still on at 1.95 s and off by about 2.05 s, which pins the delay of 2 s
        // counted from the call.
        rig.RunTo(asked + 1.95);
        Assert.True(palanca.estado);
        rig.Run(0.1);

        Assert.False(palanca.estado);
    }
}
