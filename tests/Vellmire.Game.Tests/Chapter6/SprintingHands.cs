/*
 * Turns the bot's looking, walking and key presses into scripted keyboard and mouse input, with an
 * optional run key. The constructor makes its ScriptedInput the world's input source, so it
 * replaces whatever source was set before.
 */
using Vellmire.Engine;
using Vellmire.Game.Tests.Chapter1;

namespace Vellmire.Game.Tests.Chapter6;

/// <summary>The PC's keyboard and mouse, holding the run key (left shift) while walking when <see cref="Sprint"/> is set.</summary>
public sealed class SprintingHands : IHands
{
    private readonly ScriptedInput input = new();

    public SprintingHands(World world) => world.InputSource = input;

    public bool Sprint { get; set; }

    public bool LookWhileWalking => true;

    public bool Busy => false;

    public void Look(float x, float y)
    {
        input.SetAxis("Mouse X", x);
        input.SetAxis("Mouse Y", y);
    }

    /// <summary>
    /// Shift is decided anew on each call, so a change of Sprint takes effect at the next Walk.
    /// Standing still or walking backwards lets the key go even while Sprint is set.
    /// </summary>
    public void Walk(float forward)
    {
        input.SetAxis("Vertical", forward);
        if (Sprint && forward > 0f)
        {
            input.Hold(KeyCode.LeftShift);
        }
        else
        {
            input.Release(KeyCode.LeftShift);
        }
    }

    public void Press(int key) => input.Tap(key);

    /// <summary>
    /// Sprint is left as it was, so the next forward Walk holds shift again.
    /// </summary>
    public void Rest()
    {
        input.Clear();
        foreach (string axis in new[] { "Horizontal", "Vertical", "Mouse X", "Mouse Y" })
        {
            input.SetAxis(axis, 0f);
        }
    }
}
