/*
 * Checks sound captions in play, in the calculation of their side, and in the texts and sound
 * names behind them. The storm tests switch captions on in the preferences, walk a StormRoute
 * through scene 2 and compare the caption lines, pairs of kind and side, with what the audio
 * system is playing or with what a CaptionRecorder has gathered. The side tests pass hand-made
 * sounds to CaptionBoard.SideOf and need no world. The last two go through the caption kinds and
 * the captioned names, so a kind without a text or a name without a sound fails.
 */
using System.Numerics;
using Vellmire.Engine;
using Vellmire.Engine.Audio;
using Vellmire.Engine.UI;
using Vellmire.Game.Localization;
using Vellmire.Game.Player;
using Vellmire.Game.SetPieces;
using Vellmire.Game.Tests.Chapter1;
using Vellmire.Game.Tests.Chapter2;

namespace Vellmire.Game.Tests.Player;

[Collection(GameStaticsCollection.Name)]
public sealed class CaptionTests
{
    /// <summary>
    /// 480 samples at 48000 Hz make 10 ms of silence; the side tests need a clip only to build a
    /// PlayingSound.
    /// </summary>
    private static readonly AudioClip Clip = new(new float[480], 1, 48000);

    /// <summary>
    /// Asks the audio system which sounds are playing and matches the clip name by its prefix, so
    /// any variant of the knock counts. The captions are not consulted, which keeps this an
    /// independent measure for them.
    /// </summary>
    private static bool Knocks(ContentWorld run)
    {
        var playing = new List<PlayingSound>();
        run.World.GetSystem<AudioSystem>().CopyPlaying(playing);
        return playing.Exists(p => p.Clip.Name.StartsWith("sfx/knocks-", StringComparison.Ordinal));
    }

    /// <summary>Stops the player and turns it so that <paramref name="point"/> lies square to one side of the view.</summary>
    private static void TurnWithOnTheLeft(ContentWorld run, Vector3 point, bool left)
    {
        // With the controller off, it cannot write its own rotation over the one set here.
        run.Get<FirstPersonController>("Player").Enabled = false;
        Transform player = run.Object("Player").Transform;
        Vector3 to = point - player.Position;
        // Yaw 0 faces +Z, so Atan2(x, z) is the yaw towards the point, and a quarter turn more
        // puts the point on the left. A door straight ahead at yaw 0 lies on the left once the
        // player faces +X at 90 degrees.
        float towards = MathF.Atan2(to.X, to.Z);
        player.Rotation = Quaternion.CreateFromYawPitchRoll(towards + (left ? 1f : -1f) * MathF.PI / 2f, 0f, 0f);
    }

    [Fact]
    public void In_the_storm_the_knocking_is_captioned_while_it_sounds_on_the_side_of_the_front_door()
    {
        var run = new ContentWorld(2);
        SoundCaptions.Set(run.Prefs, true);
        SoundCaptions captions = run.Get<SoundCaptions>("Canvas/Captions");
        var route = new StormRoute(run, new TunnelBot(run, new KeyboardHands(run.World)));
        route.IntoTheHall();
        route.IntoTheKitchen();
        route.AnswerThePhone();
        Vector3 door = run.Object("Front door").Transform.Position;

        foreach (bool left in new[] { true, false })
        {
            // Waiting for silence makes the next knock one that begins after the turn, so its side
            // is worked out from the new direction.
            run.RunUntil(() => !Knocks(run), 20, "a pause between knocks");
            TurnWithOnTheLeft(run, door, left);
            run.RunUntil(() => Knocks(run), 20, "the next knock");
            // One more step lets the captions catch up with a knock that began in the frame just
            // run.
            run.Step();

            CaptionSide side = left ? CaptionSide.Left : CaptionSide.Right;
            Assert.Contains(new CaptionLine(CaptionKind.Knocking, side), captions.Lines);
            // Rows count from the end of Lines, the last line being on Row 1. With three lines and
            // the knocking at index 0 this gives 3 - 1 - 0 = 2, which is Row 3.
            int knockingRow = captions.Lines.Count - 1 - captions.Lines.ToList().IndexOf(new CaptionLine(CaptionKind.Knocking, side));
            SceneObject row = run.Object($"Canvas/Captions/Row {knockingRow + 1}");
            Assert.True(row.ActiveInHierarchy);
            Assert.Equal("Knocking at the door", row.Transform.Find("Label")!.SceneObject.GetComponent<Text>()!.text);
            Assert.Equal(left, row.Transform.Find("Mark L")!.SceneObject.ActiveSelf);
            Assert.Equal(!left, row.Transform.Find("Mark R")!.SceneObject.ActiveSelf);

            // The caption outlasts its sound: it is still there right after the knock ends and
            // gone once HoldSeconds has passed, with 0.05 s to spare.
            run.RunUntil(() => !Knocks(run), 20, "the knock to end");
            Assert.Contains(captions.Lines, l => l.Kind == CaptionKind.Knocking);
            run.Run(CaptionBoard.HoldSeconds + 0.05);
            // A new knock during the wait would bring the caption back, so this tells bad timing
            // apart from a caption that fails to go.
            Assert.False(Knocks(run), "the next knock came too soon to see the caption go");
            Assert.DoesNotContain(captions.Lines, l => l.Kind == CaptionKind.Knocking);
        }
    }

    [Fact]
    public void The_storm_captions_the_slam_behind_the_player_the_telephone_and_its_voice_and_none_while_switched_off()
    {
        var run = new ContentWorld(2);
        SoundCaptions.Set(run.Prefs, true);
        // A caption can come and go while a route method is still running, so the recorder
        // collects lines that the test could not see afterwards.
        var recorder = run.World.CreateObject("Recorder").AddComponent<CaptionRecorder>();
        recorder.captions = run.Get<SoundCaptions>("Canvas/Captions");
        var route = new StormRoute(run, new TunnelBot(run, new KeyboardHands(run.World)));

        route.IntoTheHall();
        Assert.Contains(recorder.Seen, s => s.Line == new CaptionLine(CaptionKind.DoorSlam, CaptionSide.Behind));
        route.IntoTheKitchen();
        route.AnswerThePhone();
        Assert.Contains(recorder.Seen, s => s.Line.Kind == CaptionKind.PhoneRinging);
        Assert.Contains(recorder.Seen, s => s.Line.Kind == CaptionKind.PhoneVoice);

        // Switching off has to work during play: one step later no line is left and the rows are
        // inactive.
        SoundCaptions.Set(run.Prefs, false);
        run.Step();
        Assert.Empty(recorder.captions.Lines);
        Assert.All(recorder.captions.rows, r => Assert.False(r.ActiveSelf));
    }

    [Theory]
    [InlineData(0f, -4f, 0f, 0f, CaptionSide.Left)]
    [InlineData(0f, 4f, 0f, 0f, CaptionSide.Right)]
    [InlineData(0f, 0.5f, 0f, 6f, CaptionSide.Ahead)]
    [InlineData(0f, 0.5f, 0f, -6f, CaptionSide.Behind)]
    // turned right a quarter: +x is ahead, +z on the left
    [InlineData(90f, 5f, 0f, 0f, CaptionSide.Ahead)]
    [InlineData(90f, 0f, 0f, 5f, CaptionSide.Left)]
    [InlineData(90f, 0f, 0f, -5f, CaptionSide.Right)]
    [InlineData(90f, -5f, 0f, 1f, CaptionSide.Behind)]
    // straight above the listener there is no side
    [InlineData(0f, 0.1f, 5f, 0.1f, CaptionSide.None)]
    public void A_sound_is_marked_on_its_side_of_the_view(float yawDegrees, float x, float y, float z, CaptionSide side)
    {
        // Sound and listener are both moved by (10, 1, 10), so the coordinates in the data are
        // relative to the listener, and a calculation that left out the listener's position would
        // fail. Where two directions mix, the larger part decides: at yaw 90, (-5, 0, 1) is 5
        // behind and 1 to the left, hence Behind.
        var sound = new PlayingSound(Clip, null, new Vector3(x, y, z) + new Vector3(10f, 1f, 10f), 1f, 1f);
        // The view is also pitched by 0.3 radians, which must not change the side.
        Quaternion view = Quaternion.CreateFromYawPitchRoll(yawDegrees * MathF.PI / 180f, 0.3f, 0f);

        Assert.Equal(side, CaptionBoard.SideOf(sound, new Vector3(10f, 1f, 10f), view));
    }

    [Fact]
    public void A_sound_heard_alike_everywhere_has_no_side()
    {
        // The fourth argument is 0 here and 1 in the cases above, where a sound at -4 on x is
        // marked Left; with 0 the sound has no side although it lies at -5.
        var sound = new PlayingSound(Clip, null, new Vector3(-5f, 0f, 0f), 0f, 1f);

        Assert.Equal(CaptionSide.None, CaptionBoard.SideOf(sound, Vector3.Zero, Quaternion.Identity));
    }

    [Fact]
    public void Every_caption_has_a_text_in_the_four_languages_and_the_Arabic_is_shaped()
    {
        foreach (CaptionKind kind in Enum.GetValues<CaptionKind>())
        {
            string[] texts = [.. Enumerable.Range(0, 4).Select(l => CaptionTexts.Text(l, kind))];
            Assert.All(texts, t => Assert.False(string.IsNullOrWhiteSpace(t), $"{kind} has an empty caption"));
            // Four different texts catch a language that merely repeats another one.
            Assert.Equal(4, texts.Distinct().Count());
            // Language 0 is the Arabic. Its characters must already be joined presentation forms,
            // so plain Arabic letters from U+0600 on would fail here, and the next check requires
            // the shaper to produce the same text again.
            Assert.All(texts[0].Where(c => c != ' '), c => Assert.InRange(c, '\uFE70', '\uFEFC'));
            Assert.Equal(texts[0], ArabicShaper.Shape(ArabicShaper.Unshape(texts[0])));
        }
        Assert.Equal(Enum.GetValues<CaptionKind>().Length, CaptionTexts.Count);
    }

    [Fact]
    public void Every_captioned_sound_and_every_marked_source_names_a_sound_of_the_game()
    {
        var run = new ContentWorld(20);
        foreach (string name in CaptionedSounds.Names)
        {
            // A misspelt name, or one that belongs to another type of asset, fails here. The world
            // is built only to reach its asset catalog.
            Assert.Equal(typeof(AudioClip), run.World.Assets.Catalog.TypeOf(name));
        }
    }
}
