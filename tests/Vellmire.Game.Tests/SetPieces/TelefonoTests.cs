/*
 * Exercises the telephone Telefono: ringing, picking up, hanging up and choosing what the line
 * plays. ActuarTelefono toggles the handset, ActivarRing starts the ring after a pause, and the
 * answering value selects the line sound. Each clip has its own level, so rig.Heard() tells which
 * one sounds, while Line gives the current clip and whether it loops. Most waits in the tests are
 * set around three delays: about 1.5 s before a ring, half a second before the line sound, and two
 * seconds after a pick-up in which clicks are ignored.
 */
using Vellmire.Engine;
using Vellmire.Engine.Animation;
using Vellmire.Engine.Audio;
using Vellmire.Engine.Physics;
using Vellmire.Game.SetPieces;

namespace Vellmire.Game.Tests.SetPieces;

public sealed class TelefonoTests
{
    private const float RingLevel = 0.05f;
    private const float UpLevel = 0.01f;
    private const float HangingLevel = 0.02f;

    private readonly SetPieceRig rig = new();
    private readonly Telefono phone;
    private readonly Animator handset;
    private readonly BoxCollider box;
    private int answered;

    public TelefonoTests()
    {
        SceneObject o = rig.Object("Telephone");
        box = o.AddComponent<BoxCollider>();
        handset = o.AddComponent<Animator>();
        // The state and method names are taken from Telefono, so entering a state makes its clip
        // event call AudioUp or AudioHanging on the phone 0.1 s later.
        handset.controller = new AnimatorController()
            .AddState("Idle")
            .AddState(Telefono.PickUpState, new AnimationClip("pick-up").AddEvent(0.1f, nameof(Telefono.AudioUp)))
            .AddState(Telefono.HangUpState, new AnimationClip("hang-up").AddEvent(0.1f, nameof(Telefono.AudioHanging)));
        phone = o.AddComponent<Telefono>();
        phone.ring = SetPieceRig.Tone(RingLevel, 4f);
        phone.up = SetPieceRig.Tone(UpLevel, 0.2f);
        phone.hanging = SetPieceRig.Tone(HangingLevel, 0.2f);
        phone.dialTone = SetPieceRig.Tone(0.1f, 2f);
        phone.Busy = SetPieceRig.Tone(0.15f, 1f);
        phone.papa = SetPieceRig.Tone(0.2f, 3f);
        phone.evilphone = SetPieceRig.Tone(0.3f, 3f);
        // Without this flag the phone hides itself when it starts, as the hidden-phone test shows
        // by leaving it unset.
        phone.StartActivarObject = true;
        phone.Evento.AddListener(() => answered++);
        rig.Step();
    }

    private AudioSource Line => phone.GetComponent<AudioSource>()!;

    [Fact]
    public void An_answered_ring_plays_the_message_once_after_half_a_second_and_fires_the_event()
    {
        phone.contestadorTemporal = Telefono.EvilMessage;

        phone.ActivarRing();
        rig.Run(1.4);
        Assert.Equal(0f, rig.Heard());
        rig.Run(0.2);
        Assert.Equal(RingLevel, rig.Heard(), 3);
        // Five more seconds outlast the 4 s ring clip, so hearing it still shows that it loops.
        rig.Run(5);
        Assert.Equal(RingLevel, rig.Heard(), 3);

        phone.ActuarTelefono();
        rig.Run(0.3);
        Assert.Equal(UpLevel, rig.Heard(), 3);
        Assert.Equal(1, answered);
        Assert.Equal(Telefono.PickUpState, handset.CurrentStateName);
        // The collider is off while the message plays and is expected back once the message has
        // ended.
        Assert.False(box.Enabled);

        rig.Run(0.3);
        Assert.Same(phone.evilphone, Line.clip);
        Assert.False(Line.loop);
        Assert.Equal(0.3f, rig.Heard(), 3);
        // The message starts about 0.5 s after the pick-up and lasts 3 s, so at 3.6 s it is over
        // and, not being looped, leaves silence.
        rig.Run(3);
        Assert.Equal(0f, rig.Heard());
        Assert.True(box.Enabled);
    }

    [Fact]
    public void Hung_up_and_picked_up_again_without_a_ring_it_gives_the_dial_tone_and_no_event()
    {
        phone.contestadorTemporal = Telefono.PapaMessage;
        phone.ActivarRing();
        rig.Run(2);
        phone.ActuarTelefono();
        // Just over two seconds, or the next call would be ignored. The 3 s message is still
        // running then, and hanging up cuts it short.
        rig.Run(2.1);

        phone.ActuarTelefono();
        rig.Run(0.3);
        Assert.Equal(HangingLevel, rig.Heard(), 3);
        Assert.Equal(Telefono.HangUpState, handset.CurrentStateName);
        // The message belonged to that one ring: with the handset down the answering value is the
        // dial tone again, which the next pick-up plays.
        Assert.Equal(Telefono.DialTone, phone.contestador);
        rig.Run(2);
        phone.ActuarTelefono();
        rig.Run(0.7);

        Assert.Same(phone.dialTone, Line.clip);
        Assert.True(Line.loop);
        Assert.Equal(1, answered);
        // Longer than the 2 s dial tone clip, so the level is still there only because it loops.
        rig.Run(5);
        Assert.Equal(0.1f, rig.Heard(), 3);
    }

    /// <summary>
    /// The first call lifts the handset and makes up_hanging true. A second call at 1.9 s leaves it
    /// so, and one at 2.1 s puts the handset down.
    /// </summary>
    [Theory]
    [InlineData(1.9, true)]
    [InlineData(2.1, false)]
    public void Clicks_within_two_seconds_of_a_pick_up_do_nothing(double after, bool stillUp)
    {
        phone.ActuarTelefono();
        rig.Run(after);

        phone.ActuarTelefono();
        rig.Step();

        Assert.Equal(stillUp, phone.up_hanging);
    }

    [Fact]
    public void A_ring_while_off_the_hook_puts_the_handset_back_and_rings_as_usual()
    {
        phone.ActuarTelefono();
        rig.Run(1);
        Assert.True(phone.up_hanging);

        // One second after the pick-up a click would still be ignored, but a ring is not held back
        // by that wait and hangs up by itself.
        phone.ActivarRing();
        rig.Run(0.5);
        Assert.False(phone.up_hanging);
        Assert.Equal(Telefono.HangUpState, handset.CurrentStateName);
        rig.Run(1.2);

        Assert.Same(phone.ring, Line.clip);
        Assert.True(Line.loop);
        Assert.Equal(RingLevel, rig.Heard(), 3);
    }

    /// <summary>
    /// By the levels set in the constructor, 0 to 3 give the dial tone, Busy, papa and evilphone,
    /// of which only the first two loop. The 7 shows that a value outside that range falls back to
    /// the dial tone.
    /// </summary>
    [Theory]
    [InlineData(0, 0.1f, true)]
    [InlineData(1, 0.15f, true)]
    [InlineData(2, 0.2f, false)]
    [InlineData(3, 0.3f, false)]
    [InlineData(7, 0.1f, true)]
    public void The_answering_value_picks_the_line_sound(int value, float level, bool loops)
    {
        phone.ConfigurarContestador(value);
        phone.ActivarRing();
        rig.Run(2);

        phone.ActuarTelefono();
        // By 0.7 s the short pick-up sound has ended and the line sound has begun, so only the
        // latter is measured.
        rig.Run(0.7);

        Assert.Equal(level, rig.Heard(), 3);
        Assert.Equal(loops, Line.loop);
    }

    [Fact]
    public void A_hidden_phone_shows_itself_and_rings_after_the_given_time()
    {
        SceneObject o = rig.Object("Hidden phone");
        Telefono hidden = o.AddComponent<Telefono>();
        hidden.ring = SetPieceRig.Tone(RingLevel, 4f);
        rig.Step();
        Assert.False(o.ActiveSelf);

        // The given 2 s come on top of the usual pause of about 1.5 s, so the phone is silent at
        // 3.4 s and rings by 3.6 s.
        hidden.ActivarRingTime(2f);
        Assert.True(o.ActiveSelf);
        rig.Run(3.4);
        Assert.Equal(0f, rig.Heard());
        rig.Run(0.2);
        Assert.Equal(RingLevel, rig.Heard(), 3);
    }

    [Fact]
    public void Cancelling_the_ring_silences_it_and_says_so_in_the_log()
    {
        phone.ActivarRing();
        rig.Run(2);

        phone.CancelarRing();
        rig.Run(0.1);

        Assert.Equal(0f, rig.Heard());
        // Only the end of the line is compared, so whatever the log writes before the method name
        // does not matter.
        Assert.Contains(rig.LogSink.Lines, l => l.Line.EndsWith(" CancelarRing()", StringComparison.Ordinal));
    }
}
