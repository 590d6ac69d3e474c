namespace Vellmire.Engine.Rendering;

/// <summary>Softens the camera's whole view.</summary>
public class Blur : ImageEffect
{
    /// <summary>Blur radius in pixels of a 720-line view; scaled with the view's height.</summary>
    public float amount = 3f;
}
