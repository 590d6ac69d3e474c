namespace Vellmire.Game.Tests.Chapter1;

/// <summary>What a scripted player does with the controls in one frame; set before the frame is stepped.</summary>
public interface IHands
{
    /// <summary>Turns the view by look-axis units ("Mouse X" right-positive, "Mouse Y" up-positive).</summary>
    void Look(float x, float y);

    /// <summary>Walks forward (1), stands (0) or backs away (-1).</summary>
    void Walk(float forward);

    /// <summary>Presses a key (by the game's key code) once.</summary>
    void Press(int key);

    /// <summary>Lets go of everything.</summary>
    void Rest();

    /// <summary>Whether the hands can look and walk in the same frame (a keyboard and mouse can, one finger cannot).</summary>
    bool LookWhileWalking { get; }

    /// <summary>Whether a press asked for is still being carried out.</summary>
    bool Busy { get; }
}
