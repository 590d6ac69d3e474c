using System.Numerics;

namespace Vellmire.Engine.UI;

/// <summary>Something an interface element draws: a text or an image, in a colour.</summary>
public abstract class Graphic : Component
{
    public Vector4 color = Vector4.One;

    /// <summary>Takes pointer hits (and so blocks what lies under it).</summary>
    public bool raycastTarget = true;
}
