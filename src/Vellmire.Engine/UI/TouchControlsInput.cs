using System.Numerics;

namespace Vellmire.Engine.UI;

/// <summary>
/// Turns one pointer (a finger, or the mouse on desktop) into touch-control output. A touch that starts
/// on an interface control is left to the interface; on a button it holds that button's key; on the
/// stick it moves; on the right half of the screen it looks around. The input source merges the output
/// with the keyboard.
/// </summary>
public sealed class TouchControlsInput
{
    private Gesture gesture;
    private int heldKey;
    private Vector2 lastPointer;

    private enum Gesture
    {
        None,
        Passed,
        Button,
        Stick,
        Look,
    }

    public TouchOutput Update(World world, Vector2 pointer, bool held)
    {
        TouchControls? controls = world.FindSystem<CanvasSystem>()?.ActiveTouchControls;
        if (controls is null || !held || controls.Editing)
        {
            End(controls);
            return TouchOutput.None;
        }
        Screen screen = world.Screen;
        if (gesture == Gesture.None)
        {
            Begin(world, controls, pointer, screen);
        }
        TouchOutput output = gesture switch
        {
            Gesture.Button => new TouchOutput(true, heldKey, Vector2.Zero, Vector2.Zero),
            Gesture.Stick => new TouchOutput(true, 0, StickAxes(controls, pointer, screen), Vector2.Zero),
            Gesture.Look => new TouchOutput(true, 0, Vector2.Zero, LookDelta(controls, pointer, screen)),
            _ => TouchOutput.None,
        };
        lastPointer = pointer;
        controls.HeldKey = output.HeldKey;
        controls.Stick = gesture == Gesture.Stick ? new Vector2(output.Move.X, -output.Move.Y) : Vector2.Zero;
        return output;
    }

    private void Begin(World world, TouchControls controls, Vector2 pointer, Screen screen)
    {
        lastPointer = pointer;
        if (world.GetSystem<CanvasSystem>().SelectableAt(pointer) is not null)
        {
            gesture = Gesture.Passed;
        }
        else if (controls.ButtonAt(pointer, screen) is { } button)
        {
            gesture = Gesture.Button;
            heldKey = button.Key;
        }
        else if (controls.InStickZone(pointer, screen))
        {
            gesture = Gesture.Stick;
        }
        else if (TouchControls.InLookArea(pointer, screen))
        {
            gesture = Gesture.Look;
        }
        else
        {
            gesture = Gesture.Passed;
        }
    }

    private void End(TouchControls? controls)
    {
        gesture = Gesture.None;
        heldKey = 0;
        if (controls is not null)
        {
            controls.HeldKey = 0;
            controls.Stick = Vector2.Zero;
        }
    }

    /// <summary>Horizontal right-positive, vertical up-positive, within the unit circle.</summary>
    private static Vector2 StickAxes(TouchControls controls, Vector2 pointer, Screen screen)
    {
        Vector2 offset = (pointer - controls.StickCenter(screen)) / (controls.stickRadius * TouchControls.ScaleFor(screen));
        if (offset.LengthSquared() > 1f)
        {
            offset = Vector2.Normalize(offset);
        }
        return new Vector2(offset.X, -offset.Y);
    }

    /// <summary>Mouse X right-positive, Mouse Y up-positive, per canvas unit dragged.</summary>
    private Vector2 LookDelta(TouchControls controls, Vector2 pointer, Screen screen)
    {
        Vector2 moved = (pointer - lastPointer) / TouchControls.ScaleFor(screen) * controls.lookScale;
        return new Vector2(moved.X, -moved.Y);
    }
}
