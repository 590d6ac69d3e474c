/*
 * Resolves a timeline's target paths to scene objects once, then samples, switches and signals
 * those objects for the times the director passes in. The constructor fills the clip, activation
 * and signal lists that later calls walk through. Apply poses the targets and switches activations
 * at once, but only queues method calls in pending; FireFullLoops adds to the same queue, and Fire
 * sends it. A looping director therefore calls Apply up to the end, FireFullLoops, Apply from 0
 * and then Fire, which keeps the calls in timeline order across the wrap.
 */
namespace Vellmire.Engine.Animation;

/// <summary>A timeline's tracks resolved to the objects of the director's scene; unresolved ones are logged once and skipped.</summary>
internal sealed class DirectorBinding
{
    private readonly List<(TimelineClip Item, PoseMixer Mixer, ClipBinding Binding, SceneObject Target)> clips = new();
    private readonly List<Activation> activations = new();
    private readonly List<(TimelineSignal Signal, SceneObject Target)> signals = new();
    /// <summary>
    /// Calls waiting for Fire, in the order Apply and FireFullLoops added them.
    /// </summary>
    private readonly List<(SceneObject Target, string Method, object? Argument)> pending = new();
    /// <summary>
    /// One mixer per target object, shared by its clips, so overlapping clips meet in one pose. The
    /// key is the object, so two paths leading to it share a mixer too.
    /// </summary>
    private readonly Dictionary<SceneObject, PoseMixer> mixers = new();
    /// <summary>
    /// Scratch list reused by Apply and cleared before each clip.
    /// </summary>
    private readonly List<ClipEvent> events = new();

    public DirectorBinding(Director director, Timeline timeline)
    {
        var targets = new Dictionary<string, SceneObject?>();
        SceneObject? Resolve(string path, string dataPath)
        {
            // Failed lookups are cached as null too, so each path is searched once, while every
            // caller that needs it still logs an error with its own data path.
            if (!targets.TryGetValue(path, out SceneObject? found))
            {
                found = Find(director.SceneObject, path);
                targets[path] = found;
            }
            if (found is null)
            {
                director.Log.Error($"{timeline.Source}: {dataPath}.target: no object '{path}' under '{director.SceneObject.Path}' or in the scene{Where(director, timeline)}");
            }
            return found;
        }
        foreach (TimelineClip item in timeline.Clips)
        {
            if (Resolve(item.Target, item.DataPath) is SceneObject target)
            {
                if (!mixers.TryGetValue(target, out PoseMixer? mixer))
                {
                    mixer = new PoseMixer(target);
                    mixers[target] = mixer;
                }
                clips.Add((item, mixer, mixer.Bind(item.Clip), target));
            }
        }
        // Ranges with the same target path go into one Activation. Kept apart, a range that is
        // over would switch off a target that another range wants on.
        foreach (IGrouping<string, TimelineActivation> group in timeline.Activations.GroupBy(a => a.Target))
        {
            if (Resolve(group.Key, group.First().DataPath) is SceneObject target)
            {
                activations.Add(new Activation(target, group.ToArray()));
            }
        }
        foreach (TimelineSignal signal in timeline.Signals)
        {
            if (Resolve(signal.Target, signal.DataPath) is not SceneObject target)
            {
                continue;
            }
            // Looks only at the components present now. The signal is added even when no method is
            // found, and the lookup happens again when it is sent.
            if (!target.Components.Any(c => !c.IsDestroyed && c.Type.Methods(signal.Method).Length > 0))
            {
                director.Log.Error($"{timeline.Source}: {signal.DataPath}.method: no component on '{target.Path}' has a method {signal.Method}{Where(director, timeline)}");
            }
            signals.Add((signal, target));
        }
    }

    /// <summary>
    /// Samples the clips and switches the activations for the time <paramref name="to"/>, and queues the
    /// signals and clip events passed since <paramref name="from"/> (with <paramref name="includeStart"/>,
    /// also those exactly at it) when <paramref name="collect"/> is set.
    /// </summary>
    public void Apply(double from, double to, bool includeStart, bool collect)
    {
        foreach (PoseMixer mixer in mixers.Values)
        {
            mixer.Begin();
        }
        foreach ((TimelineClip item, PoseMixer mixer, ClipBinding binding, SceneObject target) in clips)
        {
            bool inside = item.Start <= to && to <= item.End;
            // Catches a step that leaves or jumps over the clip. For a clip from 1 to 2, a step
            // from 1.9 to 2.1 samples it once at 2; the next step starts past the end and skips
            // it.
            bool passedEnd = from < item.End && to > item.End;
            if (!inside && !passedEnd)
            {
                continue;
            }
            ClipWrap wrap = item.Clip.Wrap;
            double localTo = item.LocalTime(Math.Min(to, item.End));
            mixer.Add(binding, ClipTiming.Local(item.Clip, wrap, localTo), 1f);
            if (collect)
            {
                events.Clear();
                double localFrom = item.LocalTime(Math.Max(from, item.Start));
                // A step that enters the clip must also count events exactly at its start. For a
                // start of 1 and a step from 0.9 to 1.1, localFrom is the clip's start, and from <
                // item.Start includes it. A step beginning at 1 doesn't, as the step that ended
                // there already did.
                ClipTiming.CollectEvents(item.Clip, wrap, localFrom, localTo, includeStart || from < item.Start, events);
                foreach (ClipEvent e in events)
                {
                    pending.Add((target, e.Method, e.Argument));
                }
            }
        }
        // Runs after every clip has been added, so each target gets its combined pose.
        foreach (PoseMixer mixer in mixers.Values)
        {
            mixer.Apply();
        }
        foreach (Activation activation in activations)
        {
            activation.Apply(to);
        }
        if (!collect)
        {
            return;
        }
        foreach ((TimelineSignal signal, SceneObject target) in signals)
        {
            // The span excludes from and includes to, so steps 0 to 0.5 and 0.5 to 1 fire a signal
            // at 0.5 once, in the first. includeStart adds the lower bound when playing starts,
            // after a jump and after a wrap to 0.
            if (signal.Time <= to && (signal.Time > from || (includeStart && signal.Time == from)))
            {
                pending.Add((target, signal.Method, signal.Argument));
            }
        }
    }

    /// <summary>Queues every signal <paramref name="loops"/> times, for frames that jump over whole loops.</summary>
    public void FireFullLoops(double loops)
    {
        // With a duration of 2, a step from 1.5 to 6.5 runs 4.5 past the end: 2 whole loops are
        // queued here, and the director goes on at 0.5. Zero loops queue nothing.
        for (int i = 0; i < loops; i++)
        {
            foreach ((TimelineSignal signal, SceneObject target) in signals)
            {
                pending.Add((target, signal.Method, signal.Argument));
            }
        }
    }

    /// <summary>Sends what was queued, in order.</summary>
    public void Fire()
    {
        if (pending.Count == 0)
        {
            return;
        }
        (SceneObject Target, string Method, object? Argument)[] calls = [.. pending];
        // The queue is copied and emptied before sending, because a called method may reach this
        // binding again through the director. Changing the list during its own loop would throw,
        // and entries left in it would be sent twice.
        pending.Clear();
        foreach ((SceneObject target, string method, object? argument) in calls)
        {
            target.SendMessage(method, argument);
        }
    }

    private static string Where(Director director, Timeline timeline) =>
        $" (timeline '{(timeline.Name.Length > 0 ? timeline.Name : "unnamed")}' on '{director.SceneObject.Path}')";

    /// <summary>A path under the director's object, else from a root object of its scene; inactive objects count.</summary>
    private static SceneObject? Find(SceneObject from, string path)
    {
        Transform? local = from.Transform.Find(path);
        if (local is not null)
        {
            return local.SceneObject;
        }
        // Splits "Door/Handle" into the root name "Door" and the rest "Handle". A path without a
        // slash names the root itself.
        int slash = path.IndexOf('/');
        string first = slash < 0 ? path : path[..slash];
        foreach (SceneObject root in from.Scene.RootObjects)
        {
            if (root.Name != first || root.IsDestroyed)
            {
                continue;
            }
            if (slash < 0)
            {
                return root;
            }
            // A root with the right name but no such child doesn't end the search; a later root of
            // the same name may have it.
            Transform? found = root.Transform.Find(path[(slash + 1)..]);
            if (found is not null)
            {
                return found.SceneObject;
            }
        }
        return null;
    }

    /// <summary>A target's ranges; it is switched only when the wanted state changes, so scripts may switch it too.</summary>
    private sealed class Activation
    {
        private readonly SceneObject target;
        private readonly TimelineActivation[] ranges;
        /// <summary>
        /// The state last set, or null before the first switch. Null differs from both true and
        /// false, so the first Apply sets the target even when it should be off.
        /// </summary>
        private bool? applied;

        public Activation(SceneObject target, TimelineActivation[] ranges)
        {
            this.target = target;
            this.ranges = ranges;
        }

        public void Apply(double time)
        {
            bool active = false;
            foreach (TimelineActivation r in ranges)
            {
                // The end is excluded, so at time 2 a range from 1 to 2 is over and one from 2 to
                // 3 is on, leaving no gap between them.
                active |= r.Start <= time && time < r.End;
            }
            if (applied != active && !target.IsDestroyed)
            {
                target.SetActive(active);
                applied = active;
            }
        }
    }
}
