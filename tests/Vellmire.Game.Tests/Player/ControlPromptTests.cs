/*
 * Checks that the hints for the controls appear when a control is first met, are recorded in the
 * preferences and do not return in a later run. The first test plays the start of scene 1 with a
 * bot and then starts a second world on the same store, which is what links the two runs. The
 * second test checks the wording by platform and language. Both get their world from Playing.
 */
using Vellmire.Engine;
using Vellmire.Engine.Preferences;
using Vellmire.Engine.UI;
using Vellmire.Game.Flow;
using Vellmire.Game.Player;
using Vellmire.Game.SetPieces;
using Vellmire.Game.Tests.Chapter1;

namespace Vellmire.Game.Tests.Player;

[Collection(GameStaticsCollection.Name)]
public sealed class ControlPromptTests
{
    private const string Prompt = "Game/Player/Canvas/Prompt";

    [Fact]
    public void Each_control_is_prompted_once_when_first_met_then_stored_and_never_again()
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt("Nivel1", 1);
        ContentWorld run = Playing(prefs);
        var bot = new TunnelBot(run, new KeyboardHands(run.World));
        ControlPrompts prompts = run.Get<ControlPrompts>(Prompt);

        run.RunUntil(() => prompts.Showing == PromptedControl.Move, 4, "the move prompt");
        // Showing names the prompt as soon as it is chosen; half a second later its alpha must
        // have risen above 0.9.
        bot.Wait(0.5);
        Assert.Equal("W A S D to move", run.Get<Text>(Prompt + "/Label").text);
        Assert.True(run.Get<CanvasGroup>(Prompt).alpha > 0.9f, "the move prompt is not shown");
        // The key is stored while the prompt is still on screen, before the bot has taken a step.
        Assert.Equal(1, prefs.GetInt("AyudaMover"));

        // The walk ends the move prompt and stops a little over one unit short of the flashlight,
        // from where looking at it brings up the use prompt.
        bot.WalkTo(run.Object("Game/Flashlight").Transform.Position + new System.Numerics.Vector3(-0.2f, 0f, -1.1f), within: 0.3f);
        Assert.NotEqual(PromptedControl.Move, prompts.Showing);
        run.Run(0.2);
        bot.LookAt(run.Object("Game/Flashlight").Transform.Position);
        bot.Wait(0.5);
        // The look prompt had its turn on the way here and has been stored too.
        Assert.Equal(1, prefs.GetInt("AyudaMirar"));
        Assert.Equal(PromptedControl.Use, prompts.Showing);
        Assert.Equal("Left click to use", run.Get<Text>(Prompt + "/Label").text);
        bot.Press(KeyCode.Mouse0);
        bot.Wait(0.5);
        Assert.NotEqual(PromptedControl.Use, prompts.Showing);
        Assert.Equal(1, prefs.GetInt("AyudaUsar"));

        ContentWorld again = Playing(prefs);
        ControlPrompts second = again.Get<ControlPrompts>(Prompt);
        double end = again.World.Time.RealTimeSinceStartup + 5;
        while (again.World.Time.RealTimeSinceStartup < end)
        {
            again.Step();
            // Checked in each frame for five seconds, so a prompt that only flashes up is caught
            // as well. Other controls may still be prompted, since the first run did not meet
            // them.
            Assert.False(second.Showing is PromptedControl.Move or PromptedControl.Look or PromptedControl.Use, $"{second.Showing} is prompted again");
        }
    }

    [Theory]
    [InlineData(GM.Platform.PC, 2, "Mueve el ratón para mirar")]
    [InlineData(GM.Platform.Android, 3, "Glisse à droite pour regarder")]
    [InlineData(GM.Platform.Android, 0, "ﻚﻟﻮﺣ ﺮﻈﻨﻠﻟ ﻦﻴﻤﻴﻟﺍ ﻰﻠﻋ ﺐﺤﺳﺍ")]
    public void The_prompt_names_the_key_or_touch_button_in_the_current_language(GM.Platform platform, int idioma, string look)
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt("Nivel1", 1);
        prefs.SetInt("idioma", idioma);
        // With the move prompt stored as shown, the look prompt is the first to be waited for.
        prefs.SetInt("AyudaMover", 1);
        ContentWorld run = Playing(prefs, platform);
        ControlPrompts prompts = run.Get<ControlPrompts>(Prompt);
        run.RunUntil(() => prompts.Showing == PromptedControl.Look, 4, "the look prompt");
        Assert.Equal(look, run.Get<Text>(Prompt + "/Label").text);
        // Language 0 needs the Arabic font face, the other languages tested here the Latin one.
        Assert.Equal(idioma == 0 ? FontFace.Arabic : FontFace.Latin, run.Get<Text>(Prompt + "/Label").Face);
    }

    private static ContentWorld Playing(IPreferenceStore prefs, GM.Platform platform = GM.Platform.PC)
    {
        var run = new ContentWorld(1, prefs, platform);
        // Returns only once play has begun, so the time limits in the tests count from there and
        // not from the loading of the scene.
        run.RunUntil(() => ControladorNivel1.inicioDelJuego, 4, "play to begin");
        return run;
    }
}
