namespace Vellmire.Engine;

/// <summary>Delivery of a call by name to the components of one object.</summary>
internal static class Messages
{
    /// <summary>True when at least one component had a method of that name. Inactive objects receive nothing.</summary>
    public static bool Deliver(SceneObject target, string methodName, object? argument)
    {
        if (target.IsDestroyed || !target.ActiveInHierarchy)
        {
            return false;
        }
        bool received = false;
        ListView<Component> components = target.Components;
        int count = components.Count;
        for (int i = 0; i < count && i < components.Count; i++)
        {
            Component component = components[i];
            if (component.IsDestroyed)
            {
                continue;
            }
            foreach (MethodTarget method in component.Type.Methods(methodName))
            {
                if (!method.Accepts(argument))
                {
                    continue;
                }
                received = true;
                target.World.Lifecycle.Guard(component, methodName, method, argument);
                break;
            }
        }
        return received;
    }
}
