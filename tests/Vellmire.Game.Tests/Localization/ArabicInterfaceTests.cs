/*
 * Loads a content scene under each stored language and checks that the flashlight mark and pause
 * button sit on opposite halves of the screen without overlapping. The language must be in the
 * preferences before the world is built from them.
 */
using System.Drawing;
using Vellmire.Engine.Preferences;
using Vellmire.Engine.UI;

namespace Vellmire.Game.Tests.Localization;

[Collection(GameStaticsCollection.Name)]
public sealed class ArabicInterfaceTests
{
    private const string FlashlightMark = "Player/Canvas/Flashlight mark";
    private const string PauseButton = "Game Manager/CanvasMENU/MAINGAME/Pause button";

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    [InlineData(2, false)]
    public void The_flashlight_mark_and_the_pause_button_keep_to_opposite_sides_in_every_language(int idioma, bool markOnTheRight)
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt("idioma", idioma);
        var run = new ContentWorld(2, prefs);
        run.Run(3);

        RectangleF mark = RectOf(run, FlashlightMark);
        RectangleF pause = RectOf(run, PauseButton);

        Assert.False(mark.IntersectsWith(pause), $"the flashlight mark {mark} lies under the pause button {pause}");
        // Testing the mark's left edge and the button's right edge means the whole control must
        // lie within its half.
        Assert.Equal(markOnTheRight, mark.Left > run.World.Screen.Width / 2f);
        Assert.Equal(markOnTheRight, pause.Right < run.World.Screen.Width / 2f);
    }

    /// <summary>
    /// A missing rectangle throws with the path, so an object that was not laid out is not mistaken
    /// for a misplaced one.
    /// </summary>
    private static RectangleF RectOf(ContentWorld run, string path) =>
        run.World.GetSystem<CanvasSystem>().ScreenRectOf(run.Object(path)) ?? throw new InvalidOperationException($"{path} is not laid out");
}
