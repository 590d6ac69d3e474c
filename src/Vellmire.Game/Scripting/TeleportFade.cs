using Vellmire.Engine.UI;

namespace Vellmire.Game.Scripting;

/// <summary>
/// The fade of the teleporting volumes: state 1 darkens the overlay to black, state 2 clears it again,
/// state 3 is done. Alpha moves by the speed times the frame time.
/// </summary>
internal static class TeleportFade
{
    public const int Waiting = 0;
    public const int Darkening = 1;
    public const int Clearing = 2;
    public const int Done = 3;

    /// <summary>One frame of the fade; <paramref name="atBlack"/> runs on the frame the overlay turns black.</summary>
    public static int Step(int estado, CanvasGroup group, float speed, float deltaSeconds, Action atBlack)
    {
        switch (estado)
        {
            case Darkening:
                group.alpha += speed * deltaSeconds;
                if (group.alpha >= 1f)
                {
                    group.alpha = 1f;
                    atBlack();
                    return Clearing;
                }
                return Darkening;
            case Clearing:
                group.alpha -= speed * deltaSeconds;
                if (group.alpha <= 0f)
                {
                    group.alpha = 0f;
                    return Done;
                }
                return Clearing;
            default:
                return estado;
        }
    }
}
