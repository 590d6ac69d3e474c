using Vellmire.Engine;

namespace Vellmire.Game.Scripting;

/// <summary>
/// Invokes a hook when the component is enabled or disabled. With <see cref="unaVez"/> it switches itself
/// off after reacting, so only the first change counts.
/// </summary>
public sealed class Switch : Component
{
    public bool onEnable;
    public bool onDisable;
    public bool unaVez = true;
    public EventHook EventoOnEnable = new();
    public EventHook EventoOnDisable = new();

    protected override void OnEnable()
    {
        if (!onEnable)
        {
            return;
        }
        Log.Info($"Switch OnEnable en {SceneObject.Path}");
        EventoOnEnable.Invoke();
        if (unaVez)
        {
            Enabled = false;
        }
    }

    protected override void OnDisable()
    {
        if (!onDisable)
        {
            return;
        }
        Log.Info($"Switch OnDisable en {SceneObject.Path}");
        EventoOnDisable.Invoke();
        if (unaVez)
        {
            Enabled = false;
        }
    }
}
