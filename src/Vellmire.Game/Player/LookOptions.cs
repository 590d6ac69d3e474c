namespace Vellmire.Game.Player;

/// <summary>
/// How the player wants to look and run: each look direction can be inverted and scaled on top of the
/// camera sensitivity, and running can be held or switched on and off with a press.
/// </summary>
public static class LookOptions
{
    public static bool InvertX;
    public static bool InvertY;

    /// <summary>Multiplies the camera sensitivity for turning left and right.</summary>
    public static float SensibilidadX = 1f;

    /// <summary>Multiplies the camera sensitivity for looking up and down.</summary>
    public static float SensibilidadY = 1f;

    /// <summary>A press of the run key starts running and the next one stops it, instead of holding it.</summary>
    public static bool CorrerAlternar;

    public static void ResetStatics()
    {
        InvertX = false;
        InvertY = false;
        SensibilidadX = 1f;
        SensibilidadY = 1f;
        CorrerAlternar = false;
    }

    /// <summary>The factor of the horizontal look axis.</summary>
    public static float Horizontal => (InvertX ? -1f : 1f) * SensibilidadX;

    /// <summary>The factor of the vertical look axis.</summary>
    public static float Vertical => (InvertY ? -1f : 1f) * SensibilidadY;
}
