using System.Numerics;
using Vellmire.Engine;
using Vellmire.Game.Player;
using Vellmire.Game.SetPieces;
using Vellmire.Testing;

namespace Vellmire.Bench.Window;

/// <summary>A place in chapter 1 to measure the window at, reached by playing the chapter without a window.</summary>
public sealed record MeasuringPoint(string Name, Action<ContentWorld> Reach)
{
    /// <summary>The opening in the car, the dark road tunnel with the flashlight in hand, the flooded gallery from its ledge.</summary>
    public static readonly IReadOnlyList<MeasuringPoint> Chapter1 =
    [
        new("opening", run => run.Run(8)),
        new("tunnel", run => InPlay(run, new Vector3(0.5f, 0f, 35f), yawDegrees: 0f)),
        new("gallery", run => InPlay(run, new Vector3(12f, 0f, 109.5f), yawDegrees: 90f)),
    ];

    /// <summary>Plays past the opening, takes the flashlight out and stands the player at a spot, looking along it.</summary>
    private static void InPlay(ContentWorld run, Vector3 spot, float yawDegrees)
    {
        run.RunUntil(() => ControladorNivel1.inicioDelJuego, 30, "play to begin");
        SceneObject player = run.Object("Game/Player");
        ORV_Flashlight flashlight = player.GetComponent<ORV_Flashlight>()
            ?? throw new InvalidOperationException("the player has no flashlight");
        flashlight.HasFlashlight();
        flashlight.SacarLinterna();
        player.Transform.Position = spot with { Y = player.Transform.Position.Y };
        player.Transform.EulerAngles = new Vector3(0f, yawDegrees, 0f);
        run.Run(2);
    }
}
