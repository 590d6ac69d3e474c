namespace Vellmire.Engine.Rendering;

/// <summary>A view into the scene; the enabled one tagged "MainCamera" is the main camera.</summary>
public class Camera : Component
{
    public const string MainCameraTag = "MainCamera";

    public float fieldOfView = 60f;

    public float nearClipPlane = 0.1f;

    public float farClipPlane = 1000f;

    /// <summary>The first enabled camera on an active object tagged "MainCamera".</summary>
    public static Camera? Main(World world)
    {
        foreach (SceneObject o in world.FindAllWithTag(MainCameraTag))
        {
            Camera? camera = o.GetComponent<Camera>();
            if (camera is not null && camera.Enabled)
            {
                return camera;
            }
        }
        return null;
    }
}
