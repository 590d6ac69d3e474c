using Vellmire.Engine;

namespace Vellmire.Game.Tests.Chapter1;

/// <summary>The PC's keyboard and mouse, played through <see cref="ScriptedInput"/>.</summary>
public sealed class KeyboardHands : IHands
{
    private readonly ScriptedInput input = new();

    public KeyboardHands(World world) => world.InputSource = input;

    public bool LookWhileWalking => true;

    public bool Busy => false;

    public void Look(float x, float y)
    {
        input.SetAxis("Mouse X", x);
        input.SetAxis("Mouse Y", y);
    }

    public void Walk(float forward) => input.SetAxis("Vertical", forward);

    public void Press(int key) => input.Tap(key);

    /// <summary>Releases the keys and centres the axes (the input keeps an axis at its last value until told otherwise).</summary>
    public void Rest()
    {
        input.Clear();
        foreach (string axis in new[] { "Horizontal", "Vertical", "Mouse X", "Mouse Y" })
        {
            input.SetAxis(axis, 0f);
        }
    }
}
