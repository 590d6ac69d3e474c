using Vellmire.Engine;
using Vellmire.Raylib;

namespace Vellmire;

/// <summary>Puts an <see cref="InputScript"/> over the window's keyboard, mouse and touch input.</summary>
public sealed class InputScriptModule : IHostModule
{
    private readonly InputScript script;

    public InputScriptModule(InputScript script) => this.script = script;

    public void Open(World world)
    {
        script.Inner = world.InputSource;
        world.InputSource = script;
    }

    public void AfterFrame(World world)
    {
    }

    public void Close(World world) => script.Inner = null;
}
