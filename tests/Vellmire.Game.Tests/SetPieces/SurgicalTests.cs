/*
 * Checks the tray puzzle Surgical: items are handed in one by one, and a click on the tray,
 * ActivarEvento, either rejects the set or fires the event. The wrong and right sounds hold
 * different steady levels, and Heard tells them apart by dividing the last sample by a gain
 * measured in the constructor.
 */
using Vellmire.Engine;
using Vellmire.Engine.Audio;
using Vellmire.Engine.Physics;
using Vellmire.Game.SetPieces;
using Vellmire.Game.Tests.Player;

namespace Vellmire.Game.Tests.SetPieces;

[Collection(GameStaticsCollection.Name)]
public sealed class SurgicalTests
{
    private readonly PlayerRig rig = new PlayerRig().WithGameManager();
    private const float Wrong = 0.2f;
    private const float Right = 0.4f;
    private readonly LastSampleSink ear = new();
    private readonly SceneObject[] shown = new SceneObject[3];
    private readonly Surgical tray;
    private readonly BoxCollider box;
    private readonly float gain;
    private int fired;

    public SurgicalTests()
    {
        // The tray gets no AudioSource here; its sounds come through the manager's player, the
        // same source the gain is measured on below.
        rig.Manager!.audioPlayer = rig.Sound;
        rig.World.GetSystem<AudioSystem>().Output = ear;
        SceneObject o = rig.World.CreateObject("Tray");
        box = o.AddComponent<BoxCollider>();
        tray = o.AddComponent<Surgical>();
        for (int i = 0; i < 3; i++)
        {
            shown[i] = rig.World.CreateObject($"Item {i + 1}", o.Transform);
        }
        tray.objeto1 = shown[0];
        tray.objeto2 = shown[1];
        tray.objeto3 = shown[2];
        tray.error = SetPieceRig.Tone(Wrong, 0.3f);
        tray.correcto = SetPieceRig.Tone(Right, 0.3f);
        tray.Evento.AddListener(() => fired++);
        rig.Begin();
        // A tone of level 1 makes the sample heard equal to the gain itself. It lasts 0.05 s,
        // about three frames, so it still sounds one frame later, and the 0.2 s run after that
        // lets it end before a test listens.
        rig.Sound.PlayOneShot(SetPieceRig.Tone(1f, 0.05f));
        rig.Run(1f / 60f);
        gain = ear.Left;
        rig.Run(0.2);
    }

    /// <summary>The level of the clip heard now, before the source's and the mix's gain.</summary>
    private float Heard => ear.Left / gain;

    [Fact]
    public void With_two_items_a_click_sounds_wrong_shows_the_two_and_the_tray_ignores_clicks_for_a_second()
    {
        // The constructor leaves the items as created, so it is the tray that hides them when it
        // begins.
        Assert.All(shown, s => Assert.False(s.ActiveSelf));
        tray.ActivarObjeto_1();
        tray.ActivarObjeto_3();

        tray.ActivarEvento();
        rig.Run(0.05);
        Assert.Equal(Wrong, Heard, 2);
        Assert.Equal([true, false, true], shown.Select(s => s.ActiveSelf));
        Assert.Equal(0, fired);

        // The set is complete from here on, but the click at 0.55 s falls within the second that
        // began with the wrong one. The next click comes at 0.05 + 0.5 + 0.1 + 0.5 = 1.15 s and
        // counts.
        tray.ActivarObjeto_2();
        rig.Run(0.5);
        tray.ActivarEvento();
        rig.Run(0.1);
        Assert.Equal(0, fired);
        Assert.False(shown[1].ActiveSelf, "a click inside the second counted");

        rig.Run(0.5);
        tray.ActivarEvento();
        rig.Run(0.1);
        Assert.Equal(1, fired);
    }

    [Fact]
    public void With_all_three_it_fires_once_sounds_right_and_takes_no_more_clicks()
    {
        tray.ActivarObjeto_1();
        tray.ActivarObjeto_2();
        tray.ActivarObjeto_3();

        tray.ActivarEvento();
        rig.Run(0.05);

        Assert.Equal(1, fired);
        Assert.Equal(Right, Heard, 2);
        Assert.All(shown, s => Assert.True(s.ActiveSelf));
        // The collider is checked because calling ActivarEvento directly, as this test does, does
        // not pass through it.
        Assert.False(box.Enabled, "the tray still takes clicks");
    }
}
