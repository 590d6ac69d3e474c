namespace Vellmire.Engine.Animation;

public enum AnimatorParameterType
{
    Bool,
    Int,
    Float,

    /// <summary>A bool that the transition which uses it turns off again.</summary>
    Trigger,
}
