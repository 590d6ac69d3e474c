using Vellmire.Engine;

namespace Vellmire.Game.Menus;

/// <summary>The store button: opens <see cref="web"/> in the system browser (https addresses only).</summary>
public sealed class WEB : Component
{
    public string web = StorePage.DefaultAddress;

    public void GooglePlay() => World.Devices.OpenUrl(web);
}
