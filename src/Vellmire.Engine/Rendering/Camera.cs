using System.Numerics;

namespace Vellmire.Engine.Rendering;

/// <summary>
/// A view into the scene. Enabled cameras draw in ascending <see cref="depth"/>; the enabled one on an
/// active object tagged "MainCamera" is the main camera.
/// </summary>
public class Camera : Component
{
    public const string MainCameraTag = "MainCamera";

    /// <summary>Vertical field of view in degrees.</summary>
    public float fieldOfView = 60f;

    public float nearClipPlane = 0.1f;

    public float farClipPlane = 1000f;

    /// <summary>Cameras draw in ascending depth; a later one draws over the earlier ones.</summary>
    public float depth;

    public CameraClearFlags clearFlags = CameraClearFlags.SolidColor;

    public Vector4 backgroundColor = new(0f, 0f, 0f, 1f);

    /// <summary>Bit i set: objects on layer i are drawn.</summary>
    public int cullingMask = -1;

    /// <summary>Width over height of the screen this camera draws to.</summary>
    public float Aspect => World.Screen.Width / (float)World.Screen.Height;

    /// <summary>The first enabled camera on an active object tagged "MainCamera".</summary>
    public static Camera? Main(World world)
    {
        foreach (Camera camera in world.GetSystem<RenderingSystem>().Cameras)
        {
            if (camera.SceneObject.CompareTag(MainCameraTag))
            {
                return camera;
            }
        }
        return null;
    }

    public bool DrawsLayer(int layer) => (cullingMask & (1 << layer)) != 0;

    /// <summary>The volume this camera sees, for a screen of the given width over height.</summary>
    public CameraFrustum GetFrustum(float aspect) =>
        new(Transform.Position, Transform.Rotation, fieldOfView, aspect, nearClipPlane, farClipPlane);

    protected override void OnEnable() => World.GetSystem<RenderingSystem>().Add(this);

    protected override void OnDisable() => World.GetSystem<RenderingSystem>().Remove(this);
}
