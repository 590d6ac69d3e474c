namespace Vellmire.Engine.Rendering;

/// <summary>What a camera clears before it draws.</summary>
public enum CameraClearFlags
{
    /// <summary>Colour and depth: the background colour fills the view.</summary>
    SolidColor = 0,

    /// <summary>Depth only: the camera draws over what earlier cameras drew.</summary>
    Depth = 1,

    /// <summary>Nothing: draws straight over the earlier cameras, depth included.</summary>
    Nothing = 2,
}
