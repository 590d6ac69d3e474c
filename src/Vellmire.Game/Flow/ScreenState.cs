using Vellmire.Engine;

namespace Vellmire.Game.Flow;

/// <summary>Whether a screen of the interface is shown; a missing or removed one counts as closed.</summary>
internal static class ScreenState
{
    public static bool IsOpen(SceneObject? screen) => screen != null && screen.ActiveSelf;
}
