namespace Vellmire.Engine;

/// <summary>An engine module stepped by the world (physics, animation, navigation, audio), in the order of <see cref="SystemOrder"/>.</summary>
public abstract class WorldSystem
{
    /// <summary>Only the engine makes systems; each has its place in <see cref="SystemOrder"/>.</summary>
    private protected WorldSystem()
    {
    }

    protected internal World World { get; internal set; } = null!;

    /// <summary>After the components' FixedUpdate of each physics step.</summary>
    protected internal virtual void FixedStep()
    {
    }

    /// <summary>After Update, routines and delayed calls; before LateUpdate.</summary>
    protected internal virtual void AfterUpdate()
    {
    }

    /// <summary>After a new scene has replaced the old one.</summary>
    protected internal virtual void SceneReplaced(Scene scene)
    {
    }
}
