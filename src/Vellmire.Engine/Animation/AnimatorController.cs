using Vellmire.Engine.Assets;

namespace Vellmire.Engine.Animation;

/// <summary>
/// An animator's data: parameters, states by name each playing a clip, and transitions between them.
/// Loaded from a controller data file or built in code (parameters and states before the transitions
/// that name them). Scenes name controllers as assets ("animator/witch").
/// </summary>
public sealed class AnimatorController : Asset
{
    private readonly List<AnimatorParameter> parameters = new();
    private readonly List<AnimatorState> states = new();
    private readonly List<AnimatorTransition> transitions = new();
    private string? defaultState;

    public IReadOnlyList<AnimatorParameter> Parameters => parameters;

    public IReadOnlyList<AnimatorState> States => states;

    public IReadOnlyList<AnimatorTransition> Transitions => transitions;

    /// <summary>The state entered first; unless set, the first state added.</summary>
    public string? DefaultState
    {
        get => defaultState ?? (states.Count > 0 ? states[0].Name : null);
        set => defaultState = value is null || FindState(value) is not null
            ? value
            : throw new ArgumentException($"no state '{value}'", nameof(value));
    }

    /// <summary>Where the controller came from (its file, or "code"), for messages.</summary>
    public string Source { get; internal set; } = "code";

    /// <summary>Reads a controller file; clip names are looked up with <paramref name="findClip"/>.</summary>
    public static AnimatorController Load(string file, Func<string, AnimationClip?> findClip) =>
        FromJson(File.ReadAllText(file), file, findClip);

    /// <summary>Reads controller data; throws <see cref="AnimationDataException"/> listing every problem.</summary>
    public static AnimatorController FromJson(string json, string source, Func<string, AnimationClip?> findClip) =>
        ControllerReader.Read(json, source, findClip);

    public AnimatorParameter? FindParameter(string name) => parameters.Find(p => p.Name == name);

    public AnimatorState? FindState(string name)
    {
        foreach (AnimatorState state in states)
        {
            if (state.Name == name)
            {
                return state;
            }
        }
        return null;
    }

    public AnimatorController AddParameter(string name, AnimatorParameterType type, float defaultValue = 0f)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (FindParameter(name) is not null)
        {
            throw new ArgumentException($"parameter '{name}' is already defined", nameof(name));
        }
        parameters.Add(new AnimatorParameter(name, type, defaultValue));
        return this;
    }

    public AnimatorController AddState(string name, AnimationClip? clip = null, float speed = 1f)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (FindState(name) is not null)
        {
            throw new ArgumentException($"state '{name}' is already defined", nameof(name));
        }
        states.Add(new AnimatorState(name, clip, speed));
        return this;
    }

    public AnimatorController AddTransition(AnimatorTransition transition)
    {
        string? problem = Check(transition);
        if (problem is not null)
        {
            throw new ArgumentException(problem, nameof(transition));
        }
        transitions.Add(transition);
        return this;
    }

    /// <summary>What is wrong with a transition against this controller's states and parameters, or null.</summary>
    internal string? Check(AnimatorTransition transition)
    {
        if (transition.From is not null && FindState(transition.From) is null)
        {
            return $"no state '{transition.From}' to leave";
        }
        if (FindState(transition.To) is null)
        {
            return $"no state '{transition.To}' to enter";
        }
        if (transition.Conditions.Count == 0 && transition.ExitTime is null)
        {
            return "a transition needs conditions or an exit time";
        }
        foreach (AnimatorCondition condition in transition.Conditions)
        {
            AnimatorParameter? parameter = FindParameter(condition.Parameter);
            if (parameter is null)
            {
                return $"no parameter '{condition.Parameter}'";
            }
            if (!Fits(condition.Mode, parameter.Type))
            {
                return $"'{condition.Parameter}' is a {parameter.Type}; {condition.Mode} tests {ModeTypes(condition.Mode)}";
            }
        }
        return null;
    }

    internal static bool Fits(AnimatorConditionMode mode, AnimatorParameterType type) => mode switch
    {
        AnimatorConditionMode.If or AnimatorConditionMode.IfNot =>
            type is AnimatorParameterType.Bool or AnimatorParameterType.Trigger,
        AnimatorConditionMode.Greater or AnimatorConditionMode.Less =>
            type is AnimatorParameterType.Int or AnimatorParameterType.Float,
        _ => type == AnimatorParameterType.Int,
    };

    internal static string ModeTypes(AnimatorConditionMode mode) => mode switch
    {
        AnimatorConditionMode.If or AnimatorConditionMode.IfNot => "a bool or a trigger",
        AnimatorConditionMode.Greater or AnimatorConditionMode.Less => "an int or a float",
        _ => "an int",
    };
}
