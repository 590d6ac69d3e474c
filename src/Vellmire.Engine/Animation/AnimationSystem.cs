namespace Vellmire.Engine.Animation;

/// <summary>
/// Advances clip animations, animators, directors and video players on the scaled clock, once per frame
/// after Update, routines and delayed calls (so parameters set in Update take effect the same frame).
/// </summary>
internal sealed class AnimationSystem : WorldSystem
{
    private readonly List<Component> steppers = new();
    private readonly HashSet<Component> live = new();
    private readonly List<Component> walk = new();

    public void Add(Component stepper)
    {
        if (live.Add(stepper))
        {
            steppers.Add(stepper);
        }
    }

    public void Remove(Component stepper)
    {
        if (live.Remove(stepper))
        {
            steppers.Remove(stepper);
        }
    }

    protected internal override void AfterUpdate()
    {
        float delta = World.Time.DeltaTime;
        walk.AddRange(steppers);
        foreach (Component stepper in walk)
        {
            if (!live.Contains(stepper) || stepper.IsDestroyed)
            {
                continue;
            }
            try
            {
                ((IAnimationStep)stepper).Step(delta);
            }
            catch (Exception e)
            {
                World.Lifecycle.Report(stepper, "animation step", e);
            }
        }
        walk.Clear();
    }
}
