namespace Vellmire.Engine;

/// <summary>Writes the frame's keys and axes into the world's input (keyboard, touch controls, a script).</summary>
public interface IInputSource
{
    void Poll(Input input, Time time);
}
