namespace Vellmire.Engine.Scenes;

/// <summary>A component to create: its class, its enabled flag and the field values to set, in order.</summary>
internal sealed class ComponentPlan
{
    public ComponentPlan(Type type, bool enabled)
    {
        Type = type;
        Enabled = enabled;
    }

    public Type Type { get; }

    public bool Enabled { get; set; }

    /// <summary>Applied in order, so an override listed later wins over the prefab's own value.</summary>
    public List<FieldAssignment> Fields { get; } = new();

    public ComponentPlan Copy(int scopeShift)
    {
        var copy = new ComponentPlan(Type, Enabled);
        foreach (FieldAssignment field in Fields)
        {
            copy.Fields.Add(field with { ScopeOffset = field.ScopeOffset + scopeShift });
        }
        return copy;
    }
}
