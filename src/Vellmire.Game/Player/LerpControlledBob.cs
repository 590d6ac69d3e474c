using System.Collections;
using Vellmire.Engine;

namespace Vellmire.Game.Player;

/// <summary>The landing dip: the camera sinks by <see cref="BobAmount"/> and comes back up, run as a routine.</summary>
public sealed class LerpControlledBob
{
    public float BobDuration = 0.15f;
    public float BobAmount = 0.08f;

    private float m_Offset;

    /// <summary>How far the camera is lowered now.</summary>
    public float Offset() => m_Offset;

    public IEnumerator DoBobCycle(Time time)
    {
        float t = 0f;
        while (t < BobDuration)
        {
            m_Offset = BobAmount * (t / BobDuration);
            t += time.DeltaTime;
            yield return null;
        }
        t = 0f;
        while (t < BobDuration)
        {
            m_Offset = BobAmount * (1f - t / BobDuration);
            t += time.DeltaTime;
            yield return null;
        }
        m_Offset = 0f;
    }
}
