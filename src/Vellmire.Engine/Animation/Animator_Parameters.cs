/*
 * Keeps the animator's parameter values as floats in one array, beside a name-to-index table and a
 * parallel array of types. BindParameters fills all three from the bound controller. The public
 * setters and getters go through Set and Get, where Index checks name and type, so a refused call
 * changes nothing and reads as 0 or false. Holds and ConsumeTriggers serve transitions and look
 * their slots up directly, without those checks.
 */
namespace Vellmire.Engine.Animation;

public sealed partial class Animator
{
    private readonly Dictionary<string, int> parameterIndex = new(StringComparer.Ordinal);
    /// <summary>
    /// Bools and triggers are 1 or 0 here; ints are stored as floats, exact up to 16,777,216 either
    /// way from zero.
    /// </summary>
    private float[] values = [];
    private AnimatorParameterType[] types = [];

    public bool HasParameter(string name) => Ready() && parameterIndex.ContainsKey(name);

    public void SetBool(string name, bool value) => Set(name, AnimatorParameterType.Bool, value ? 1f : 0f);

    /// <summary>A bool's value, or whether a trigger is waiting to be used.</summary>
    public bool GetBool(string name) => Get(name, AnimatorParameterType.Bool) >= 0.5f;

    public void SetInteger(string name, int value) => Set(name, AnimatorParameterType.Int, value);

    public int GetInteger(string name) => (int)Get(name, AnimatorParameterType.Int);

    public void SetFloat(string name, float value) => Set(name, AnimatorParameterType.Float, value);

    public float GetFloat(string name) => Get(name, AnimatorParameterType.Float);

    /// <summary>Sets a trigger; it stays set until a transition that tests it is taken, or <see cref="ResetTrigger"/>.</summary>
    public void SetTrigger(string name) => Set(name, AnimatorParameterType.Trigger, 1f);

    public void ResetTrigger(string name) => Set(name, AnimatorParameterType.Trigger, 0f);

    /// <summary>
    /// Rebuilds all three collections together because they share indexes; values set earlier are
    /// dropped for the defaults. With nothing bound they end up empty.
    /// </summary>
    private void BindParameters()
    {
        parameterIndex.Clear();
        IReadOnlyList<AnimatorParameter> parameters = bound?.Parameters ?? [];
        values = new float[parameters.Count];
        types = new AnimatorParameterType[parameters.Count];
        for (int i = 0; i < parameters.Count; i++)
        {
            // If two parameters share a name, the later index wins and the earlier slot can't be
            // reached by name.
            parameterIndex[parameters[i].Name] = i;
            values[i] = parameters[i].DefaultValue;
            types[i] = parameters[i].Type;
        }
    }

    private void Set(string name, AnimatorParameterType type, float value)
    {
        int index = Index(name, type);
        if (index >= 0)
        {
            values[index] = value;
        }
    }

    private float Get(string name, AnimatorParameterType type)
    {
        int index = Index(name, type);
        return index >= 0 ? values[index] : 0f;
    }

    private int Index(string name, AnimatorParameterType wanted)
    {
        if (!Ready())
        {
            Report("no-controller", $"Animator on '{SceneObject.Path}' has no controller; parameter '{name}' is ignored");
            return -1;
        }
        if (!parameterIndex.TryGetValue(name, out int index))
        {
            Report($"parameter:{name}", $"Animator on '{SceneObject.Path}' has no parameter '{name}'");
            return -1;
        }
        AnimatorParameterType actual = types[index];
        // A trigger may be read or written as a bool, so GetBool can show a waiting trigger. The
        // reverse is refused: SetTrigger on a bool is reported.
        bool fits = actual == wanted || (wanted == AnimatorParameterType.Bool && actual == AnimatorParameterType.Trigger);
        if (!fits)
        {
            Report($"type:{name}:{wanted}", $"Animator on '{SceneObject.Path}': parameter '{name}' is a {actual}, not a {wanted}");
            return -1;
        }
        return index;
    }

    /// <summary>
    /// The condition must name a bound parameter, since the indexer throws on an unknown name.
    /// Equals compares floats exactly, and the last arm takes every mode not listed.
    /// </summary>
    private bool Holds(AnimatorCondition condition)
    {
        float value = values[parameterIndex[condition.Parameter]];
        return condition.Mode switch
        {
            AnimatorConditionMode.If => value >= 0.5f,
            AnimatorConditionMode.IfNot => value < 0.5f,
            AnimatorConditionMode.Greater => value > condition.Threshold,
            AnimatorConditionMode.Less => value < condition.Threshold,
            AnimatorConditionMode.Equals => value == condition.Threshold,
            _ => value != condition.Threshold,
        };
    }

    /// <summary>
    /// Clears just the triggers this transition tests, whatever the condition's mode; other waiting
    /// triggers stay set.
    /// </summary>
    private void ConsumeTriggers(AnimatorTransition transition)
    {
        IReadOnlyList<AnimatorCondition> conditions = transition.Conditions;
        for (int i = 0; i < conditions.Count; i++)
        {
            AnimatorCondition condition = conditions[i];
            int index = parameterIndex[condition.Parameter];
            if (types[index] == AnimatorParameterType.Trigger)
            {
                values[index] = 0f;
            }
        }
    }
}
