/*
 * Checks key bindings, look options and the run key by what they do to a player, and that the
 * settings outlast a restart. The rig tests begin with Standing, which installs the game's actions
 * on the rig's input; they then rebind keys through the action map or set the static LookOptions
 * before sending input. Walk and the angle helpers turn the outcome into small numbers that can be
 * compared directly. The last test has no rig: one world saves to a file, the statics are reset
 * and a second world loads from it.
 */
using System.Numerics;
using Vellmire.Engine;
using Vellmire.Engine.Preferences;
using Vellmire.Game.Flow;
using Vellmire.Game.Player;

namespace Vellmire.Game.Tests.Player;

[Collection(GameStaticsCollection.Name)]
public class ControlsTests
{
    private static PlayerRig Standing()
    {
        var rig = new PlayerRig().Begin();
        // The bindings have to be in the map before a test changes or presses a key; the half
        // second after it lets the player settle before anything is measured.
        GameActions.Install(rig.World.Input.Actions);
        rig.Run(0.5);
        return rig;
    }

    private static ActionMap Map(PlayerRig rig) => rig.World.Input.Actions;

    /// <summary>How far the player goes (sideways, forward) in a second with <paramref name="key"/> held.</summary>
    private static Vector2 Walk(PlayerRig rig, int key)
    {
        Vector3 start = rig.Position;
        rig.Keys.Hold(key);
        rig.Run(1);
        rig.Keys.Release(key);
        // Without this pause the player could still be sliding when the next walk takes its start
        // position.
        rig.Run(0.3);
        Vector3 moved = rig.Position - start;
        // Rounding to whole units absorbs speeding up and sliding to a halt, so 2.9 forward counts
        // as 3 and a slight drift sideways as 0. Height is left out.
        return new Vector2(MathF.Round(moved.X), MathF.Round(moved.Z));
    }

    /// <summary>
    /// Adding 180 before Wrap and taking it off afterwards gives a signed angle: 357 becomes 537,
    /// wraps to 177 and ends as -3. Looking up therefore reads as a small negative pitch.
    /// </summary>
    private static float CameraPitch(PlayerRig rig) => EulerAngles.Wrap(EulerAngles.FromQuaternion(rig.Camera.Transform.LocalRotation).X + 180f) - 180f;

    private static float Yaw(PlayerRig rig) => EulerAngles.Wrap(EulerAngles.FromQuaternion(rig.PlayerObject.Transform.Rotation).Y + 180f) - 180f;

    [Fact]
    public void A_rebound_forward_key_walks_forward_and_the_old_one_no_longer_does()
    {
        PlayerRig rig = Standing();
        Vector2 before = Walk(rig, KeyCode.W);

        // Only binding 0 of Forward changes; the up arrow is another key for the same action and
        // must go on working.
        Map(rig).Bind(new ActionBinding(GameActions.Forward, 0), 'i');

        Assert.Equal(new Vector2(0f, 3f), before);
        Assert.Equal(new Vector2(0f, 3f), Walk(rig, 'i'));
        Assert.Equal(Vector2.Zero, Walk(rig, KeyCode.W));
        Assert.Equal(new Vector2(0f, 3f), Walk(rig, KeyCode.UpArrow));
    }

    [Fact]
    public void Taking_the_key_of_another_action_swaps_them()
    {
        PlayerRig rig = Standing();

        // D walks right by default. The action that loses it has to receive W in return, or it
        // would be left without a key.
        Map(rig).Bind(new ActionBinding(GameActions.Forward, 0), KeyCode.D);

        Assert.Equal(new Vector2(0f, 3f), Walk(rig, KeyCode.D));
        Assert.Equal(new Vector2(3f, 0f), Walk(rig, KeyCode.W));
    }

    [Fact]
    public void Reset_to_defaults_brings_back_the_keys_and_forgets_the_stored_ones()
    {
        PlayerRig rig = Standing();
        IPreferenceStore prefs = rig.World.Preferences;
        Map(rig).Bind(new ActionBinding(GameActions.Flashlight, 0), 'g');
        // Taking D forces a swap with the action for walking right, so the reset has to restore
        // both of them as well as the flashlight.
        Map(rig).Bind(new ActionBinding(GameActions.Forward, 0), KeyCode.D);
        ControlPreferences.SaveBindings(Map(rig), prefs);

        ControlPreferences.ResetBindings(Map(rig), prefs);

        Assert.Equal(KeyCode.F, Map(rig).KeyOf(GameActions.Flashlight, 0));
        // The stored entry must be gone, not overwritten with the default key.
        Assert.False(prefs.HasKey("Tecla_flashlight_1"));
        Assert.Equal(new Vector2(0f, 3f), Walk(rig, KeyCode.W));
        Assert.Equal(new Vector2(3f, 0f), Walk(rig, KeyCode.D));
    }

    /// <summary>
    /// At GM.Sensibilidad 1.5 a mouse X of 2 turns by 6 degrees and a mouse Y of 1 pitches by -3,
    /// that is 3 degrees per unit. The last case halves the first to 3 and doubles the second to
    /// -6; inverting an axis changes its sign only.
    /// </summary>
    [Theory]
    [InlineData(false, false, 1f, 1f, 6f, -3f)]
    [InlineData(false, true, 1f, 1f, 6f, 3f)]
    [InlineData(true, false, 1f, 1f, -6f, -3f)]
    [InlineData(false, false, 0.5f, 2f, 3f, -6f)]
    public void Invert_and_the_two_sensitivities_turn_and_pitch_the_view(bool invertX, bool invertY, float scaleX, float scaleY, float yaw, float pitch)
    {
        PlayerRig rig = Standing();
        (LookOptions.InvertX, LookOptions.InvertY) = (invertX, invertY);
        (LookOptions.SensibilidadX, LookOptions.SensibilidadY) = (scaleX, scaleY);
        GM.Sensibilidad = 1.5f;
        rig.Keys.SetAxis("Mouse X", 2f);
        rig.Keys.SetAxis("Mouse Y", 1f);

        // Exactly one step: the axes stay set, so a second step would turn the view further.
        rig.World.Step(1f / 60f);

        Assert.Equal(yaw, Yaw(rig), 3);
        Assert.Equal(pitch, CameraPitch(rig), 3);
    }

    [Fact]
    public void With_toggle_run_a_press_starts_running_the_next_stops_it_and_stopping_ends_it()
    {
        PlayerRig rig = Standing();
        LookOptions.CorrerAlternar = true;
        rig.Keys.SetAxis("Vertical", 1f);
        rig.Run(0.3);
        // A tap does not hold the key, so a run that still goes on half a second later can only
        // come from the toggle.
        rig.Keys.Tap(KeyCode.LeftShift);
        rig.Run(0.5);
        bool afterPress = rig.Controller.isRunning;
        rig.Keys.Tap(KeyCode.LeftShift);
        rig.Run(0.5);
        bool afterSecondPress = rig.Controller.isRunning;
        // The third press starts another run. Standing still for 0.3 s must end it, so that
        // walking on afterwards is not running again.
        rig.Keys.Tap(KeyCode.LeftShift);
        rig.Run(0.5);
        rig.Keys.SetAxis("Vertical", 0f);
        rig.Run(0.3);
        rig.Keys.SetAxis("Vertical", 1f);
        rig.Run(0.5);

        Assert.True(afterPress);
        Assert.False(afterSecondPress);
        Assert.False(rig.Controller.isRunning);
    }

    [Fact]
    public void Held_run_stops_when_the_key_is_let_go()
    {
        PlayerRig rig = Standing();
        rig.Keys.SetAxis("Vertical", 1f);
        // The same tap as in the toggle test, but without CorrerAlternar set the key counts only
        // while it is down, so the run is over half a second later.
        rig.Keys.Tap(KeyCode.LeftShift);
        rig.Run(0.5);

        Assert.False(rig.Controller.isRunning);
    }

    [Fact]
    public void Keys_and_look_options_are_read_back_after_a_restart()
    {
        string folder = Directory.CreateTempSubdirectory("vellmire-controls").FullName;
        string path = Path.Combine(folder, "preferences.json");
        try
        {
            GameStatics.Reset();
            var first = new World(new WorldOptions { Preferences = new FilePreferenceStore(path) });
            ControlPreferences.Load(first.Input.Actions, first.Preferences);
            first.Input.Actions.Bind(new ActionBinding(GameActions.Use, 1), KeyCode.E);
            first.Input.Actions.Bind(new ActionBinding(GameActions.Run, 0), KeyCode.Space);
            ControlPreferences.SaveBindings(first.Input.Actions, first.Preferences);
            (LookOptions.InvertY, LookOptions.CorrerAlternar, LookOptions.SensibilidadX) = (true, true, 2.5f);
            ControlPreferences.SaveOptions(first.Preferences);

            // Clears the options held in statics, so that the values checked below can only come
            // from the file, which a new store object reads.
            GameStatics.Reset();
            var second = new World(new WorldOptions { Preferences = new FilePreferenceStore(path) });
            ControlPreferences.Load(second.Input.Actions, second.Preferences);

            Assert.Equal(KeyCode.E, second.Input.Actions.KeyOf(GameActions.Use, 1));
            Assert.Equal(KeyCode.Space, second.Input.Actions.KeyOf(GameActions.Run, 0));
            // Run took Space from LetGo, which received LeftShift in exchange; both halves of the
            // swap have to be in the file.
            Assert.Equal(KeyCode.LeftShift, second.Input.Actions.KeyOf(GameActions.LetGo, 0));
            Assert.True(LookOptions.InvertY && LookOptions.CorrerAlternar && !LookOptions.InvertX);
            Assert.Equal(2.5f, LookOptions.SensibilidadX);
            // SensibilidadY, like InvertX above, was not changed before saving and must come back
            // at its default.
            Assert.Equal(1f, LookOptions.SensibilidadY);
        }
        finally
        {
            // Runs even when an assertion fails, so no temporary folder is left behind.
            Directory.Delete(folder, true);
        }
    }
}
