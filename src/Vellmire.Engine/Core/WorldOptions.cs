using Vellmire.Engine.Assets;
using Vellmire.Engine.Devices;
using Vellmire.Engine.Diagnostics;
using Vellmire.Engine.Preferences;
using Vellmire.Engine.Scenes;

namespace Vellmire.Engine;

/// <summary>The devices and content a world is built with; the defaults are headless and in memory.</summary>
public sealed class WorldOptions
{
    public IPreferenceStore? Preferences { get; init; }

    public IDeviceServices? Devices { get; init; }

    public DevicePlatform Platform { get; init; } = DevicePlatform.Desktop;

    public Log? Log { get; init; }

    public IInputSource? InputSource { get; init; }

    public IKeyboardLayout? KeyboardLayout { get; init; }

    public ISceneSource? Scenes { get; init; }

    public AssetCatalog? Assets { get; init; }

    /// <summary>A TrueType file chosen by the player; none searches the system (<see cref="UI.FontFiles"/>).</summary>
    public string? FontFile { get; init; }

    public int RandomSeed { get; init; } = 1;

    public int ScreenWidth { get; init; } = 1280;

    public int ScreenHeight { get; init; } = 720;
}
