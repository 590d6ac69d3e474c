namespace Vellmire.Engine.Physics;

/// <summary>
/// A shape on a scene object that queries, bodies and the character capsule collide with; solid, or a
/// trigger volume that only reports what enters it. It takes part while it is enabled and its object is
/// active, on its object's layer. Moves of the object (teleports included) are picked up before every
/// query and physics step; edits of the shape's fields at run time take effect at the next physics step.
/// </summary>
public abstract class Collider : Component
{
    public bool isTrigger;

    private WorldShape shape;
    private ShapeKey shapeKey;
    private int shapeVersion;
    private bool hasShape;

    /// <summary>Slot in the physics world while registered, otherwise -1.</summary>
    internal int ProxyId = -1;

    /// <summary>Rises with every registration, so a pair from before a re-enable is a different pair.</summary>
    internal int Serial;

    /// <summary>The shape around the object as it stands now, in world space.</summary>
    public Bounds Bounds
    {
        get
        {
            RefreshShape(checkFields: true);
            return shape.Bounds;
        }
    }

    public int Layer => SceneObject.Layer;

    /// <summary>The active rigid body on this object or its nearest ancestor that has one.</summary>
    public Rigidbody? AttachedRigidbody => FindBody();

    /// <summary>The attached body as of the last sync.</summary>
    internal Rigidbody? Body;

    /// <summary>The shape as last refreshed.</summary>
    internal WorldShape CachedShape => shape;

    /// <summary>Recomputes the world shape if the object moved (or, when asked, the fields changed); true if it did.</summary>
    internal bool RefreshShape(bool checkFields)
    {
        int version = Transform.Version;
        if (hasShape && version == shapeVersion && (!checkFields || DeclaredShape() == shapeKey))
        {
            return false;
        }
        shapeKey = DeclaredShape();
        shapeVersion = version;
        shape = BuildShape();
        hasShape = true;
        return true;
    }

    internal Rigidbody? FindBody()
    {
        for (Transform? t = Transform; t is not null; t = t.Parent)
        {
            Rigidbody? body = t.SceneObject.GetComponent<Rigidbody>();
            if (body is not null && body.IsActiveAndEnabled)
            {
                return body;
            }
        }
        return null;
    }

    internal abstract ShapeKey DeclaredShape();

    internal abstract WorldShape BuildShape();

    protected sealed override void OnEnable() => World.Physics.Register(this);

    protected sealed override void OnDisable() => World.Physics.Unregister(this);
}
