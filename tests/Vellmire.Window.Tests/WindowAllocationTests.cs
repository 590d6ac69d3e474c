/*
 * Drives the game scene without a window until play has begun and the flashlight is out, then
 * hands the same world to a real window that a generated input script keeps turning. The
 * after-frame callback lets the first frames pass, notes the thread's allocation counter, sums the
 * turning and quits after the measured span. The test needs both real movement and a zero byte
 * difference.
 */
using System.Globalization;
using System.Numerics;
using Vellmire.Engine;
using Vellmire.Game.Player;
using Vellmire.Game.SetPieces;
using Vellmire.Raylib;

namespace Vellmire.Window.Tests;

/// <summary>Steady play in the window makes no garbage: drawing reuses what it sized for the scene.</summary>
[Collection(WindowCollection.Name)]
public sealed class WindowAllocationTests
{
    private const int WarmUpFrames = 120;
    private const int MeasuredFrames = 300;

    [DisplayFact]
    public void Looking_about_the_tunnel_in_the_window_with_the_flashlight_on_allocates_nothing_per_frame()
    {
        var run = new ContentWorld(1);
        run.RunUntil(() => ControladorNivel1.inicioDelJuego, 30, "play to begin");
        SceneObject player = run.Object("Game/Player");
        ORV_Flashlight flashlight = player.GetComponent<ORV_Flashlight>()!;
        flashlight.HasFlashlight();
        flashlight.SacarLinterna();
        LearnTheControls(run);
        player.Transform.Position = new Vector3(0.5f, player.Transform.Position.Y, 10f);
        player.Transform.EulerAngles = Vector3.Zero;
        run.Run(1);
        double start = run.World.Time.GameTime;
        // Writes 400 look commands 0.05 s apart, 20 s of turning from the current game time; with
        // start at 31.2 the second line reads "31.250 look 6 0". The invariant culture keeps the
        // decimal point on every machine.
        string turn = string.Concat(Enumerable.Range(0, 400).Select(i => string.Create(CultureInfo.InvariantCulture, $"{start + (i * 0.05):0.000} look 6 0\n")));
        int frame = 0;
        long before = 0;
        long bytes = 0;
        float turned = 0f;
        float lastYaw = 0f;
        var options = new RaylibHostOptions
        {
            VSync = false,
            Modules = [new InputScriptModule(InputScript.Parse(turn, "turn"))],
            AfterFrame = w =>
            {
                float yaw = player.Transform.EulerAngles.Y;
                frame++;
                if (frame == WarmUpFrames)
                {
                    // This counter covers only the calling thread, so garbage made on other
                    // threads is not measured.
                    before = GC.GetAllocatedBytesForCurrentThread();
                }
                else if (frame > WarmUpFrames)
                {
                    // Takes the shortest way round the circle: from 358 to 4 degrees gives 186
                    // after the remainder, so 6 is added rather than 354.
                    turned += MathF.Abs(((yaw - lastYaw + 540f) % 360f) - 180f);
                }
                lastYaw = yaw;
                if (frame == WarmUpFrames + MeasuredFrames)
                {
                    bytes = GC.GetAllocatedBytesForCurrentThread() - before;
                    w.Quit();
                }
            },
        };

        Host.Run(run.World, options);

        // Without this check a view that ignored the script would pass by standing still.
        Assert.True(turned > 90f, $"the view turned only {turned:0} degrees");
        Assert.True(bytes == 0, $"{bytes} bytes allocated in {MeasuredFrames} frames of looking about in the window");
    }

    /// <summary>Walks, looks about and runs without a window, so the first-use prompts have come and gone.</summary>
    private static void LearnTheControls(ContentWorld run)
    {
        run.Keys.SetAxis("Vertical", 1f);
        run.Run(1.5);
        run.Keys.SetAxis("Mouse X", 1f);
        run.Run(0.2);
        run.Keys.SetAxis("Mouse X", 0f);
        run.Keys.Hold(KeyCode.LeftShift);
        run.Run(3);
        run.Keys.Release(KeyCode.LeftShift);
        run.Keys.SetAxis("Vertical", 0f);
    }
}
