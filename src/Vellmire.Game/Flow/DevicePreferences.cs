using Vellmire.Engine;
using Vellmire.Engine.Devices;

namespace Vellmire.Game.Flow;

/// <summary>
/// Settings of the devices beyond the settings screen's own: how fast the gamepad's right stick turns the
/// view ("SensibilidadMando", 1.0) and, on a phone, the frame-rate cap ("FPS", 30 or 60). Loaded and
/// applied when a game manager is created, stored when the settings screen changes them.
/// </summary>
public static class DevicePreferences
{
    public const string PadSensitivityKey = "SensibilidadMando";
    public const string FrameRateKey = "FPS";
    public const int LowFrameRate = 30;
    public const int FullFrameRate = 60;

    public static float SensibilidadMando = 1f;
    public static int FPS = FullFrameRate;

    public static void ResetStatics()
    {
        SensibilidadMando = 1f;
        FPS = FullFrameRate;
    }

    /// <summary>Creates the missing keys, loads them and applies them.</summary>
    public static void Load(World world)
    {
        if (!world.Preferences.HasKey(PadSensitivityKey))
        {
            world.Preferences.SetFloat(PadSensitivityKey, 1f);
        }
        if (!world.Preferences.HasKey(FrameRateKey))
        {
            world.Preferences.SetInt(FrameRateKey, FullFrameRate);
        }
        SensibilidadMando = world.Preferences.GetFloat(PadSensitivityKey);
        FPS = world.Preferences.GetInt(FrameRateKey) == LowFrameRate ? LowFrameRate : FullFrameRate;
        Apply(world);
    }

    public static void SetPadSensitivity(World world, float value)
    {
        SensibilidadMando = value;
        world.Preferences.SetFloat(PadSensitivityKey, value);
        Apply(world);
    }

    /// <summary>30 or 60; any other number is taken as 60.</summary>
    public static void SetFrameRate(World world, int fps)
    {
        FPS = fps == LowFrameRate ? LowFrameRate : FullFrameRate;
        world.Preferences.SetInt(FrameRateKey, FPS);
        Apply(world);
    }

    /// <summary>The frame-rate cap is a phone's battery setting; a PC leaves the frame rate to the window.</summary>
    private static void Apply(World world)
    {
        world.Input.GamepadLookSensitivity = SensibilidadMando;
        world.Screen.TargetFrameRate = world.Platform == DevicePlatform.Android ? FPS : 0;
    }
}
