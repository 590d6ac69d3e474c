namespace Vellmire.Engine.Animation;

/// <summary>What a clip track animates on its object.</summary>
public enum ClipProperty
{
    /// <summary>Local position, three numbers.</summary>
    Position,

    /// <summary>Local rotation as Euler degrees (x pitch, y yaw, z roll), interpolated per angle.</summary>
    Rotation,

    /// <summary>Local scale, three numbers.</summary>
    Scale,

    /// <summary>The object's own active flag; steps, never blends.</summary>
    Active,

    /// <summary>A field or property of a component, named by type and member path.</summary>
    Member,
}
