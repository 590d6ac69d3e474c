namespace Vellmire.Game.Menus;

/// <summary>One step of a fade that lands exactly on its bound instead of passing it.</summary>
public static class Fade
{
    public static float Step(float value, float perSecond, float deltaSeconds) =>
        Math.Clamp(value + perSecond * deltaSeconds, 0f, 1f);
}
