/*
 * Binds one reflected method to a prebuilt invoker, so that repeated calls by name stay cheap.
 * Messages.Deliver asks Accepts first and passes on only a target that said yes; Call does not
 * repeat that check and just fits the argument to the parameter. Nothing changes after
 * construction.
 */
using System.Reflection;
using System.Runtime.ExceptionServices;

namespace Vellmire.Engine;

/// <summary>A method found by name, with a fast invoker; takes no argument or one.</summary>
internal sealed class MethodTarget
{
    private readonly MethodInvoker invoker;

    public MethodTarget(MethodInfo method)
    {
        Method = method;
        ParameterInfo[] parameters = method.GetParameters();
        ParameterType = parameters.Length == 1 ? parameters[0].ParameterType : null;
        invoker = MethodInvoker.Create(method);
    }

    public MethodInfo Method { get; }

    public System.Type? ParameterType { get; }

    public bool Accepts(object? argument)
    {
        if (ParameterType is null)
        {
            return true;
        }
        if (argument is null)
        {
            // Null fits a reference type or a nullable such as int?, but not a plain int.
            return !ParameterType.IsValueType || Nullable.GetUnderlyingType(ParameterType) is not null;
        }
        return ParameterType.IsInstanceOfType(argument) || (IsNumber(ParameterType) && IsNumber(argument.GetType()));
    }

    /// <summary>Calls the method; a method without a parameter ignores the argument. Numbers convert to the parameter's type.</summary>
    public void Call(object target, object? argument)
    {
        try
        {
            if (ParameterType is null)
            {
                invoker.Invoke(target);
                return;
            }
            object? value = argument ?? DefaultOf(ParameterType);
            if (value is not null && !ParameterType.IsInstanceOfType(value))
            {
                // Converting to a whole number rounds to the nearest, ties to even: 2.5f reaches
                // an int parameter as 2, 3.5f as 4. A value out of range throws OverflowException.
                value = Convert.ChangeType(value, ParameterType, System.Globalization.CultureInfo.InvariantCulture);
            }
            invoker.Invoke(target, value);
        }
        catch (TargetInvocationException e) when (e.InnerException is not null)
        {
            // Rethrows the method's own exception with its stack trace, so callers see the real
            // failure and not the reflection wrapper.
            ExceptionDispatchInfo.Throw(e.InnerException);
        }
    }

    private static bool IsNumber(System.Type t) =>
        t == typeof(int) || t == typeof(float) || t == typeof(double) || t == typeof(long);

    private static object? DefaultOf(System.Type type) => type.IsValueType ? Activator.CreateInstance(type) : null;
}
