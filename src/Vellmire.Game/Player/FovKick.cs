using System.Collections;
using Vellmire.Engine;
using Vellmire.Engine.Rendering;

namespace Vellmire.Game.Player;

/// <summary>Widens the camera's field of view while the player starts to run and narrows it back when he stops.</summary>
public sealed class FovKick
{
    public float FOVIncrease = 3f;
    public float TimeToIncrease = 1f;
    public float TimeToDecrease = 1f;

    private Camera? camera;
    private float originalFov;
    private float kicked;

    public void Setup(Camera? kickedCamera)
    {
        camera = kickedCamera;
        originalFov = kickedCamera?.fieldOfView ?? 0f;
        kicked = 0f;
    }

    /// <summary>Widens from wherever the kick stands, so a kick cut short turns back without a jump.</summary>
    public IEnumerator FOVKickUp(Time time)
    {
        while (kicked < 1f)
        {
            kicked = TimeToIncrease > 0f ? Math.Min(1f, kicked + time.DeltaTime / TimeToIncrease) : 1f;
            Apply();
            yield return null;
        }
    }

    public IEnumerator FOVKickDown(Time time)
    {
        while (kicked > 0f)
        {
            kicked = TimeToDecrease > 0f ? Math.Max(0f, kicked - time.DeltaTime / TimeToDecrease) : 0f;
            Apply();
            yield return null;
        }
    }

    /// <summary>Back to the field of view it was set up with, at once.</summary>
    public void Reset()
    {
        kicked = 0f;
        Apply();
    }

    private void Apply()
    {
        if (camera is not null && camera.IsAlive)
        {
            camera.fieldOfView = originalFov + FOVIncrease * Ease(kicked);
        }
    }

    private static float Ease(float t) => t * t * (3f - 2f * t);
}
