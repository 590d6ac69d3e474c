using System.Reflection;

namespace Vellmire.Engine.Scenes;

/// <summary>A method (or property setter) an event entry calls, with at most one parameter.</summary>
internal sealed class HookMethod
{
    private readonly MethodInvoker invoker;

    public HookMethod(string name, MethodInfo method)
    {
        Name = name;
        ParameterInfo[] parameters = method.GetParameters();
        ParameterType = parameters.Length == 1 ? parameters[0].ParameterType : null;
        invoker = MethodInvoker.Create(method);
    }

    public string Name { get; }

    public Type? ParameterType { get; }

    public Action<object> Caller(object? argument) =>
        ParameterType is null ? receiver => invoker.Invoke(receiver) : receiver => invoker.Invoke(receiver, argument);
}
