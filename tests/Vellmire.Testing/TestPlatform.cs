using Vellmire.Engine.Devices;
using Vellmire.Game.Flow;

namespace Vellmire.Testing;

/// <summary>The world platform that gives a game manager the platform a test names.</summary>
public static class TestPlatform
{
    public static DevicePlatform Device(GM.Platform platform) =>
        platform == GM.Platform.Android ? DevicePlatform.Android : DevicePlatform.Desktop;
}
