namespace Vellmire.Engine.Animation;

/// <summary>A component the animation module advances once per frame, after the updates.</summary>
internal interface IAnimationStep
{
    void Step(float deltaSeconds);
}
