/*
 * Records the host's effective frame rate after each of six frames, with the world's cap of 30
 * lifted halfway, to show that the host follows the change while running.
 */
using Vellmire.Engine;
using Vellmire.Raylib;

namespace Vellmire.Window.Tests;

[Collection(WindowCollection.Name)]
public sealed class FrameRateCapTests
{
    [DisplayFact]
    public void The_window_waits_for_the_rate_the_game_caps_the_screen_at_and_for_its_own_once_the_cap_is_lifted()
    {
        var world = new World();
        world.Screen.TargetFrameRate = 30;
        var rates = new List<int>();
        RaylibHost? host = null;
        host = new RaylibHost(new RaylibHostOptions
        {
            TargetFps = 60,
            AfterFrame = w =>
            {
                rates.Add(host!.TargetFps);
                // The rate is noted before the cap is lifted, so the third entry is still 30 and
                // the fourth the first at 60.
                if (rates.Count == 3)
                {
                    w.Screen.TargetFrameRate = 0;
                }
                if (rates.Count == 6)
                {
                    w.Quit();
                }
            },
        });

        Host.Run(world, host);

        Assert.Equal([30, 30, 30, 60, 60, 60], rates);
    }
}
