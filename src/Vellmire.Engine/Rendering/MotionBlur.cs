namespace Vellmire.Engine.Rendering;

/// <summary>Leaves trails: each frame keeps this share of the frames before it.</summary>
public class MotionBlur : ImageEffect
{
    public const float MaxAmount = 0.95f;

    /// <summary>0 no trail, up to <see cref="MaxAmount"/> long trails.</summary>
    public float amount = 0.6f;

    public float ClampedAmount => Math.Clamp(amount, 0f, MaxAmount);
}
