namespace Vellmire.Engine;

/// <summary>An engine module stepped by the world (physics, animation, navigation, audio).</summary>
public abstract class WorldSystem
{
    protected internal World World { get; internal set; } = null!;

    /// <summary>Systems run in ascending order.</summary>
    public virtual int Order => 0;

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
