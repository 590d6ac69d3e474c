/*
 * Drives an ORV_LoadScene volume in a simulated world and checks when its fade is drawn and when
 * its scene loads. A test builds a Fixture with the player outside the volume, calls Enter to move
 * the player in, then runs the world to times counted from the one Enter returned. Results are
 * read from the active scene, the draws kept by the presenter and the log lines.
 */
using System.Numerics;
using Vellmire.Engine;
using Vellmire.Engine.Physics;
using Vellmire.Engine.Rendering;
using Vellmire.Engine.UI;
using Vellmire.Game.Flow;

namespace Vellmire.Game.Tests.Flow;

[Collection(GameStaticsCollection.Name)]
public class LoadSceneVolumeTests
{
    /// <summary>
    /// Twenty units along Z from the point Enter moves the player to, which is far enough to count
    /// as having left the volume.
    /// </summary>
    private static readonly Vector3 Outside = new(0f, 0f, 20f);

    private sealed class Fixture
    {
        public Fixture(float secBeforeFade = 3f, float fadeTime = 5f)
        {
            Flow = new FlowScene();
            // Property initialisers run before this body, so Presenter and Picture already exist
            // here.
            Flow.World.Presenter = Presenter;
            SceneObject body = Flow.Base.Player.SceneObject;
            body.Tag = "Player";
            body.Transform.Position = Outside;
            body.AddComponent<SphereCollider>();
            Rigidbody rigidbody = body.AddComponent<Rigidbody>();
            // A kinematic body without gravity stays where the test puts it, so only the test
            // decides when the volume is entered.
            rigidbody.isKinematic = true;
            rigidbody.useGravity = false;

            SceneObject volume = Flow.World.CreateObject("FinalVolume");
            volume.AddComponent<BoxCollider>().isTrigger = true;
            Volume = volume.AddComponent<ORV_LoadScene>();
            Volume.SceneName = "menu";
            Volume.secBeforeFade = secBeforeFade;
            Volume.fadeTime = fadeTime;
            Volume.fadeTexture = Picture;
        }

        public FlowScene Flow { get; }

        public ORV_LoadScene Volume { get; }

        public HeadlessPresenter Presenter { get; } = new();

        public Texture Picture { get; } = new(1, 1, [0, 0, 0, 255]);

        public Transform Player => Flow.Base.Player.Transform;

        /// <summary>Walks the player into the volume and returns the frame's time, when the volume sees it.</summary>
        public double Enter()
        {
            Player.Position = Vector3.Zero;
            // One step lets the physics notice the overlap, so the returned time is the start of
            // the wait.
            Flow.World.Step(1f / 60f);
            return Flow.World.Time.GameTime;
        }

        public IEnumerable<float> FadeAlphas() =>
            Presenter.Gui!.Draws.Where(d => d.Texture == Picture).Select(d => d.Tint.W);
    }

    [Fact]
    public void The_scene_loads_eight_seconds_after_the_player_walks_in_and_a_second_entry_does_not_restart_the_fade()
    {
        var fixture = new Fixture();
        FlowScene flow = fixture.Flow;
        flow.RunUntil(0.1);
        double entered = fixture.Enter();

        // The player leaves at 4 s and returns at 5 s. The load is due at 3 + 5 = 8 s; a restart
        // on the second entry would move it to about 13 s and fail the last check.
        flow.RunUntil(entered + 4);
        fixture.Player.Position = Outside;
        flow.RunUntil(entered + 5);
        fixture.Enter();
        flow.RunUntil(entered + 7.95);
        Assert.Equal("3", flow.ActiveScene);

        flow.RunUntil(entered + 8.1);
        Assert.Equal("menu", flow.ActiveScene);
    }

    [Fact]
    public void The_fade_picture_covers_the_screen_with_an_opacity_rising_over_the_fade()
    {
        var fixture = new Fixture();
        FlowScene flow = fixture.Flow;
        double entered = fixture.Enter();

        flow.RunUntil(entered + 2.9);
        Assert.Empty(fixture.FadeAlphas());

        flow.RunUntil(entered + 5.5);
        var draw = Assert.Single(fixture.Presenter.Gui!.Draws, d => d.Texture == fixture.Picture);
        Assert.Equal(new System.Drawing.RectangleF(0f, 0f, flow.World.Screen.Width, flow.World.Screen.Height), draw.Rect);
        // At 5.5 s the fade has run 2.5 of its 5 s, so the opacity is near 0.5. The margin absorbs
        // whole-frame steps.
        Assert.InRange(draw.Tint.W, 0.45f, 0.55f);
    }

    [Fact]
    public void Other_bodies_do_not_start_the_fade()
    {
        var fixture = new Fixture();
        fixture.Flow.Base.Player.SceneObject.Tag = "Untagged";
        double entered = fixture.Enter();

        // Nine seconds is past the 8 s a fade would need, so one started by mistake would have
        // loaded the menu.
        fixture.Flow.RunUntil(entered + 9);

        Assert.Equal("3", fixture.Flow.ActiveScene);
    }

    [Fact]
    public void A_fade_of_no_time_loads_as_soon_as_the_wait_is_over()
    {
        var fixture = new Fixture(secBeforeFade: 1f, fadeTime: 0f);
        double entered = fixture.Enter();

        fixture.Flow.RunUntil(entered + 1.2);

        Assert.Equal("menu", fixture.Flow.ActiveScene);
    }

    [Fact]
    public void A_scene_name_outside_the_build_list_is_asked_for_once_and_the_scene_stays()
    {
        var fixture = new Fixture(secBeforeFade: 0.5f, fadeTime: 0.5f);
        fixture.Volume.SceneName = "nowhere";
        double entered = fixture.Enter();

        // Wait and fade are over after 1 s. The remaining 2 s would show a request repeated on
        // later frames as extra log lines.
        fixture.Flow.RunUntil(entered + 3);

        Assert.Equal("3", fixture.Flow.ActiveScene);
        Assert.Single(fixture.Flow.Base.LogSink.Lines, l => l.Line.Contains("'nowhere' is not in the build list", StringComparison.Ordinal));
    }
}
