using Vellmire.Engine;

namespace Vellmire.Raylib;

/// <summary>A device part the window host runs alongside the world, such as the sound output.</summary>
public interface IHostModule
{
    /// <summary>After the window opened and before the first frame.</summary>
    void Open(World world);

    /// <summary>After each frame of the world.</summary>
    void AfterFrame(World world);

    /// <summary>Before the window closes.</summary>
    void Close(World world);
}
