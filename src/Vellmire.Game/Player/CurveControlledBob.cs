using System.Numerics;
using Vellmire.Engine.Rendering;

namespace Vellmire.Game.Player;

/// <summary>
/// The walking head bob: the camera sways sideways once every two steps and dips once every step, driven by
/// the distance walked, so it keeps time with the footsteps.
/// </summary>
public sealed class CurveControlledBob
{
    public float HorizontalBobRange = 0.035f;
    public float VerticalBobRange = 0.045f;
    public float VerticaltoHorizontalRatio = 2f;

    private const float CycleLength = 2f;

    private float m_CyclePositionX;
    private float m_CyclePositionY;
    private float m_BobBaseInterval;
    private Vector3 m_OriginalCameraPosition;

    public void Setup(Camera? camera, float bobBaseInterval)
    {
        m_BobBaseInterval = bobBaseInterval;
        m_OriginalCameraPosition = camera?.Transform.LocalPosition ?? Vector3.Zero;
    }

    /// <summary>The camera's local position after moving at <paramref name="speed"/> for <paramref name="deltaTime"/>.</summary>
    public Vector3 DoHeadBob(float speed, float deltaTime)
    {
        float x = m_OriginalCameraPosition.X + Curve(m_CyclePositionX) * HorizontalBobRange;
        float y = m_OriginalCameraPosition.Y + Curve(m_CyclePositionY) * VerticalBobRange;
        if (m_BobBaseInterval > 0f)
        {
            float advance = speed * deltaTime / m_BobBaseInterval;
            m_CyclePositionX = (m_CyclePositionX + advance) % CycleLength;
            m_CyclePositionY = (m_CyclePositionY + advance * VerticaltoHorizontalRatio) % CycleLength;
        }
        return new Vector3(x, y, m_OriginalCameraPosition.Z);
    }

    /// <summary>One swing over a cycle of length 2: up through 1, down through -1, back to 0.</summary>
    private static float Curve(float cycle) => MathF.Sin(MathF.PI * cycle);
}
