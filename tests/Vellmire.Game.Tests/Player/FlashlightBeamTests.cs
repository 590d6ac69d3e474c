using System.Numerics;
using Vellmire.Engine;
using Vellmire.Engine.Physics;
using Vellmire.Engine.Preferences;
using Vellmire.Engine.Rendering;
using Vellmire.Game.Flow;
using Vellmire.Game.Player;
using Vellmire.Game.SetPieces;

namespace Vellmire.Game.Tests.Player;

[Collection(GameStaticsCollection.Name)]
public sealed class FlashlightBeamTests
{
    private const int ScreenHeight = 720;

    /// <summary>
    /// The player faces the tunnel's wall from 0.5, 1 and 3 m with the flashlight in hand; the spot's centre
    /// (where the lamp's axis meets the wall) is projected through the view at each field of view.
    /// </summary>
    [Theory]
    [InlineData(GM.Platform.PC)]
    [InlineData(GM.Platform.Android)]
    public void The_spot_lies_under_the_crosshair_at_every_distance_and_field_of_view(GM.Platform platform)
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt("Nivel1", 1);
        var run = new ContentWorld(1, prefs, platform);
        run.RunUntil(() => ControladorNivel1.inicioDelJuego, 4, "play to begin");
        ORV_Flashlight torch = run.Get<ORV_Flashlight>("Game/Player");
        torch.hasFlashlight = true;
        torch.SacarLinterna();
        run.Run(1.5);
        Assert.True(torch.lightSource!.IsActiveAndEnabled, "the flashlight does not shine");
        Camera view = GM.gm!.cameraPlayer!;

        var misses = new List<string>();
        foreach (float fov in new[] { 50f, 65f, 90f })
        {
            view.fieldOfView = fov;
            foreach (float distance in new[] { 0.5f, 1f, 3f })
            {
                FaceTheWallFrom(run, view, distance);
                float pixels = SpotOffCrosshair(run, view, torch.lightSource.Transform);
                if (pixels > 3f)
                {
                    misses.Add($"{distance} m at {fov} degrees: {pixels:0.0} px");
                }
            }
        }
        Assert.True(misses.Count == 0, "the spot's centre is off the crosshair: " + string.Join("; ", misses));
    }

    /// <summary>Turns the player to the tunnel's right wall and steps it until the view is <paramref name="distance"/> from it.</summary>
    private static void FaceTheWallFrom(ContentWorld run, Camera view, float distance)
    {
        Transform player = run.Object("Game/Player").Transform;
        player.Position = new Vector3(0f, 0.95f, 20f);
        player.Rotation = Quaternion.CreateFromYawPitchRoll(MathF.PI / 2f, 0f, 0f);
        run.Get<FirstPersonController>("Game/Player").m_MouseLook.Init(player, view.Transform);
        for (int i = 0; i < 4; i++)
        {
            run.Run(0.1);
            Assert.True(run.World.Physics.Raycast(view.Transform.Position, view.Transform.Forward, out RaycastHit wall, 20f), "the view sees no wall");
            player.Position += view.Transform.Forward * (wall.Distance - distance);
        }
        run.Run(0.1);
    }

    /// <summary>How far, in pixels of a 720-pixel-high view, the lamp's axis meets the scene from the centre of the view.</summary>
    private static float SpotOffCrosshair(ContentWorld run, Camera view, Transform lamp)
    {
        Assert.True(run.World.Physics.Raycast(lamp.Position, lamp.Forward, out RaycastHit spot, 30f), "the beam meets nothing");
        Vector3 d = spot.Point - view.Transform.Position;
        float depth = Vector3.Dot(d, view.Transform.Forward);
        float perUnit = ScreenHeight / 2f / MathF.Tan(view.fieldOfView * MathF.PI / 360f);
        var offset = new Vector2(Vector3.Dot(d, view.Transform.Right), Vector3.Dot(d, view.Transform.Up)) / depth * perUnit;
        return offset.Length();
    }
}
