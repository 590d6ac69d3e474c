/*
 * Turns controller JSON into an AnimatorController, checking names, types and ranges on the way.
 * Read drives the rest: it parses the text, then reads parameters, states, the default state and
 * transitions in that order, because the later parts look names up in what the earlier ones added
 * to the controller. The helpers share one DataReader, which gathers problems while reading goes
 * on. A controller is returned only when nothing was reported; otherwise the closing
 * ThrowIfProblems call throws with the whole list.
 */
using System.Text.Json;

namespace Vellmire.Engine.Animation;

/// <summary>Builds an <see cref="AnimatorController"/> from controller data, reporting every problem at once.</summary>
internal static class ControllerReader
{
    /// <summary>
    /// Keys are the spellings accepted in the data; DataReader.Choice matches them ignoring case
    /// and lists them in its error message.
    /// </summary>
    private static readonly Dictionary<string, AnimatorParameterType> Types = new()
    {
        ["bool"] = AnimatorParameterType.Bool,
        ["int"] = AnimatorParameterType.Int,
        ["float"] = AnimatorParameterType.Float,
        ["trigger"] = AnimatorParameterType.Trigger,
    };

    private static readonly Dictionary<string, AnimatorConditionMode> Modes = new()
    {
        ["if"] = AnimatorConditionMode.If,
        ["ifNot"] = AnimatorConditionMode.IfNot,
        ["greater"] = AnimatorConditionMode.Greater,
        ["less"] = AnimatorConditionMode.Less,
        ["equals"] = AnimatorConditionMode.Equals,
        ["notEqual"] = AnimatorConditionMode.NotEqual,
    };

    /// <summary>
    /// Builds the controller step by step and throws AnimationDataException if anything was
    /// reported, so a partly filled controller never reaches the caller. findClip maps a clip name
    /// to its asset and returns null for an unknown name, which becomes a problem on that state.
    /// </summary>
    public static AnimatorController Read(string json, string source, Func<string, AnimationClip?> findClip)
    {
        // The document is disposed when Read returns, so only strings, numbers and flags taken
        // from it may go into the controller, not JsonElement values.
        var reader = new DataReader(source);
        using JsonDocument? document = reader.Parse(json);
        var controller = new AnimatorController { Source = source };
        JsonElement root = document?.RootElement ?? default;
        // When parsing failed, document is null and the syntax problem is already recorded; the
        // body is skipped and ThrowIfProblems below reports it.
        if (document is not null && reader.Object(root, string.Empty, "parameters", "defaultState", "states", "transitions"))
        {
            foreach ((JsonElement item, string path) in reader.Items(root, string.Empty, "parameters", required: false))
            {
                ReadParameter(reader, controller, item, path);
            }
            foreach ((JsonElement item, string path) in reader.Items(root, string.Empty, "states", required: true))
            {
                ReadState(reader, controller, item, path, findClip);
            }
            // An empty "states" array passes Items without a problem, so it is caught here. The
            // HasProblems test keeps this message from following an earlier one, such as a missing
            // array or a state that was refused.
            if (controller.States.Count == 0 && !reader.HasProblems)
            {
                reader.Problem("states", "expected at least one state");
            }
            // Optional: without it DefaultState is set to null. The name can be checked only now
            // that the states have been added.
            string? defaultState = reader.Text(root, string.Empty, "defaultState", required: false);
            if (defaultState is not null && !ReadStateName(reader, controller, defaultState, "defaultState"))
            {
                defaultState = null;
            }
            controller.DefaultState = defaultState;
            foreach ((JsonElement item, string path) in reader.Items(root, string.Empty, "transitions", required: false))
            {
                ReadTransition(reader, controller, item, path);
            }
        }
        reader.ThrowIfProblems();
        return controller;
    }

    /// <summary>
    /// Adds one parameter. Name and type are both read before the early return, so an entry with
    /// both wrong yields two problems in one pass.
    /// </summary>
    private static void ReadParameter(DataReader reader, AnimatorController controller, JsonElement item, string path)
    {
        if (!reader.Object(item, path, "name", "type", "default"))
        {
            return;
        }
        string? name = reader.Text(item, path, "name", required: true);
        AnimatorParameterType? type = reader.Choice(item, path, "type", required: true, Types);
        if (name is null || type is null)
        {
            return;
        }
        // The first definition of a name stays; a repeated one is reported and dropped.
        if (controller.FindParameter(name) is not null)
        {
            reader.Problem(DataReader.Join(path, "name"), $"parameter '{name}' is already defined");
            return;
        }
        float value = 0f;
        if (reader.Has(item, "default"))
        {
            bool isFlag = type is AnimatorParameterType.Bool or AnimatorParameterType.Trigger;
            // Defaults of every type are held as a float: true becomes 1, false 0, and a number
            // stays as it is. A value of the wrong kind gives null here and has already been
            // reported.
            float? read = isFlag
                ? reader.Flag(item, path, "default", required: true) is bool flag ? flag ? 1f : 0f : null
                : reader.Number(item, path, "default", required: true);
            // For an int, 2 passes and 2.5 is reported, because rounding changes it.
            if (read is float number && type == AnimatorParameterType.Int && number != MathF.Round(number))
            {
                reader.Problem(DataReader.Join(path, "default"), $"expected a whole number for an int, found {number}");
            }
            value = read ?? 0f;
        }
        // The parameter is added even after a bad default, so conditions that name it don't raise
        // a second, misleading "expected one of the parameters" problem.
        controller.AddParameter(name, type.Value, value);
    }

    private static void ReadState(DataReader reader, AnimatorController controller, JsonElement item, string path,
        Func<string, AnimationClip?> findClip)
    {
        if (!reader.Object(item, path, "name", "clip", "speed"))
        {
            return;
        }
        string? name = reader.Text(item, path, "name", required: true);
        string? clipName = reader.Text(item, path, "clip", required: false);
        // A missing speed means 1. Zero is allowed, while a negative value is reported.
        float speed = reader.Number(item, path, "speed", required: false, min: 0f) ?? 1f;
        AnimationClip? clip = null;
        if (clipName is not null)
        {
            clip = findClip(clipName);
            if (clip is null)
            {
                reader.Problem(DataReader.Join(path, "clip"), $"expected the name of an animation clip asset, found \"{clipName}\"");
            }
        }
        // The clip has been checked by now, so a nameless state can still report a bad clip. A
        // state with an unknown clip is still added below, which keeps transitions to it from
        // being reported too.
        if (name is null)
        {
            return;
        }
        if (controller.FindState(name) is not null)
        {
            reader.Problem(DataReader.Join(path, "name"), $"state '{name}' is already defined");
            return;
        }
        controller.AddState(name, clip, speed);
    }

    /// <summary>
    /// Reads one transition, going on after a mistake so that its other properties are checked as
    /// well. The flag ok records whether enough is valid to add it.
    /// </summary>
    private static void ReadTransition(DataReader reader, AnimatorController controller, JsonElement item, string path)
    {
        if (!reader.Object(item, path, "from", "anyState", "to", "conditions", "exitTime", "duration", "canTransitionToSelf"))
        {
            return;
        }
        bool anyState = reader.Flag(item, path, "anyState", required: false) ?? false;
        string? from = null;
        bool ok = true;
        // Exactly one source must be given. Equal values mean a mistake: true and true is both
        // "anyState" and "from", false and false is neither. With "anyState": false and a "from",
        // the values differ and the entry passes.
        if (anyState == reader.Has(item, "from"))
        {
            reader.Problem(path, "expected either \"from\" (a state name) or \"anyState\": true");
            ok = false;
        }
        else if (!anyState)
        {
            from = reader.Text(item, path, "from", required: true);
            // The &= form still evaluates its right side when ok is already false, so the name
            // lookup runs and reports regardless of earlier mistakes.
            ok &= from is not null && ReadStateName(reader, controller, from, DataReader.Join(path, "from"));
        }
        string? to = reader.Text(item, path, "to", required: true);
        ok &= to is not null && ReadStateName(reader, controller, to, DataReader.Join(path, "to"));
        var conditions = new List<AnimatorCondition>();
        foreach ((JsonElement condition, string conditionPath) in reader.Items(item, path, "conditions", required: false))
        {
            AnimatorCondition? read = ReadCondition(reader, controller, condition, conditionPath);
            ok &= read is not null;
            if (read is AnimatorCondition c)
            {
                conditions.Add(c);
            }
        }
        float? exitTime = reader.Number(item, path, "exitTime", required: false, min: 0f);
        // A null exitTime is fine when the property is absent. When it is present, null means the
        // value was refused, and clearing ok also avoids the "without either" message below.
        ok &= exitTime is not null || !reader.Has(item, "exitTime");
        float duration = reader.Number(item, path, "duration", required: false, min: 0f) ?? 0f;
        bool toSelf = reader.Flag(item, path, "canTransitionToSelf", required: false) ?? false;
        if (ok && conditions.Count == 0 && exitTime is null)
        {
            reader.Problem(path, "expected \"conditions\" or an \"exitTime\" (a transition without either never happens)");
            ok = false;
        }
        if (ok)
        {
            // Here ok implies that "to" was read and names a known state. A null from marks a
            // transition from any state.
            controller.AddTransition(new AnimatorTransition(from, to!)
            {
                Conditions = conditions,
                ExitTime = exitTime,
                Duration = duration,
                CanTransitionToSelf = toSelf,
            });
        }
    }

    /// <summary>
    /// Returns null after reporting whatever made the condition unusable. It needs the parameters
    /// already added to the controller, since the mode is checked against the parameter's type.
    /// </summary>
    private static AnimatorCondition? ReadCondition(DataReader reader, AnimatorController controller, JsonElement item, string path)
    {
        if (!reader.Object(item, path, "parameter", "mode", "threshold"))
        {
            return null;
        }
        string? name = reader.Text(item, path, "parameter", required: true);
        AnimatorConditionMode? mode = reader.Choice(item, path, "mode", required: true, Modes);
        // An unreadable mode also makes this true, so the next line asks for a threshold only when
        // the mode is known; otherwise a bad mode would bring a second complaint about a missing
        // threshold.
        bool needsThreshold = mode is not (AnimatorConditionMode.If or AnimatorConditionMode.IfNot);
        float? threshold = reader.Number(item, path, "threshold", required: mode is not null && needsThreshold);
        if (name is null || mode is null || (needsThreshold && threshold is null))
        {
            return null;
        }
        AnimatorParameter? parameter = controller.FindParameter(name);
        if (parameter is null)
        {
            reader.Problem(DataReader.Join(path, "parameter"), $"expected one of the parameters ({Names(controller.Parameters.Select(p => p.Name))}), found \"{name}\"");
            return null;
        }
        if (!AnimatorController.Fits(mode.Value, parameter.Type))
        {
            reader.Problem(DataReader.Join(path, "mode"),
                $"'{name}' is a {parameter.Type}; \"{mode.Value}\" expects {AnimatorController.ModeTypes(mode.Value)}");
            return null;
        }
        // If and IfNot may leave the threshold out, and then 0 is stored.
        return new AnimatorCondition(name, mode.Value, threshold ?? 0f);
    }

    /// <summary>
    /// Confirms that a state of this name has been added, or reports the known names at the given
    /// path. Calling it before all states are read would refuse names defined later in the array.
    /// </summary>
    private static bool ReadStateName(DataReader reader, AnimatorController controller, string name, string path)
    {
        if (controller.FindState(name) is not null)
        {
            return true;
        }
        reader.Problem(path, $"expected one of the states ({Names(controller.States.Select(s => s.Name))}), found \"{name}\"");
        return false;
    }

    private static string Names(IEnumerable<string> names)
    {
        string joined = string.Join(", ", names);
        return joined.Length == 0 ? "none defined" : joined;
    }
}
