/*
 * Binds clips to the objects and members they animate, then mixes the playing clips each frame.
 * Bind resolves each track to a channel and caches the result per clip. Tracks of different clips
 * that drive the same value on the same target share one channel, which is where blending takes
 * place. A frame is one Begin, an Add for each playing clip, then one Apply; a different order
 * mixes in old samples or writes incomplete ones.
 */
using System.Numerics;

namespace Vellmire.Engine.Animation;

/// <summary>
/// The animated values under one object. Clips are bound once (problems are logged then); each frame
/// the playing clips are sampled into shared channels and the blended values written.
/// </summary>
internal sealed class PoseMixer
{
    private readonly SceneObject root;
    private readonly Dictionary<AnimationClip, ClipBinding> bindings = new();
    /// <summary>
    /// Finds the shared channel for a value. Transform values and the active flag are keyed by
    /// scene object, component members by the component and the member text from the track. The
    /// list beside it holds the same channels for the per-frame loops.
    /// </summary>
    private readonly Dictionary<(EngineObject Target, string Value), AnimationChannel> channelsByKey = new();
    private readonly List<AnimationChannel> channels = new();
    /// <summary>
    /// Scratch space reused for each track in Add, which avoids an allocation per sample. A track
    /// wider than 4 would make AsSpan throw.
    /// </summary>
    private readonly float[] sample = new float[4];

    public PoseMixer(SceneObject root)
    {
        this.root = root;
    }

    public ClipBinding Bind(AnimationClip clip)
    {
        // Returning the cached binding also keeps problems from being logged again. Later changes
        // to the hierarchy or to the clip's tracks are not picked up for a clip already bound.
        if (bindings.TryGetValue(clip, out ClipBinding? known))
        {
            return known;
        }
        var problems = new List<string>();
        var bound = new List<(ClipTrack, AnimationChannel)>();
        foreach (ClipTrack track in clip.Tracks)
        {
            // A track that cannot be bound adds a problem and is left out, while the clip's other
            // tracks still play.
            AnimationChannel? channel = BindTrack(clip, track, problems);
            if (channel is not null)
            {
                bound.Add((track, channel));
            }
        }
        for (int i = 0; i < clip.Events.Count; i++)
        {
            string method = clip.Events[i].Method;
            // Event methods are looked for on the root object's own components, not on its
            // children. A missing one is only reported; the clip is bound regardless.
            if (!root.Components.Any(c => !c.IsDestroyed && c.Type.Methods(method).Length > 0))
            {
                problems.Add(Problem(clip, $"{clip.EventPath(i)}.method", $"no component on '{root.Path}' has a method {method}"));
            }
        }
        var binding = new ClipBinding(clip, bound.ToArray(), problems);
        bindings[clip] = binding;
        foreach (string problem in problems)
        {
            root.World.Log.Error(problem);
        }
        return binding;
    }

    public void Begin()
    {
        foreach (AnimationChannel channel in channels)
        {
            channel.Reset();
        }
    }

    /// <summary>Adds the clip's values at <paramref name="clipTime"/> (already wrapped or clamped) with <paramref name="weight"/>.</summary>
    public void Add(ClipBinding binding, float clipTime, float weight)
    {
        // Skipping here saves the sampling and keeps zero and negative weights out of the
        // channels' totals.
        if (weight <= 0f)
        {
            return;
        }
        foreach ((ClipTrack track, AnimationChannel channel) in binding.Tracks)
        {
            // The slice is exactly as wide as the track, because channels use its length to decide
            // which components are missing and count as 1.
            Span<float> values = sample.AsSpan(0, track.Width);
            track.Sample(clipTime, values);
            channel.Accumulate(values, weight);
        }
    }

    public void Apply()
    {
        foreach (AnimationChannel channel in channels)
        {
            channel.Apply();
        }
    }

    private AnimationChannel? BindTrack(AnimationClip clip, ClipTrack track, List<string> problems)
    {
        // An empty path means the root itself; other paths are searched from the root's transform.
        SceneObject? target = track.Path.Length == 0 ? root : root.Transform.Find(track.Path)?.SceneObject;
        if (target is null)
        {
            problems.Add(Problem(clip, $"{track.DataPath}.path", $"no object '{track.Path}' under '{root.Path}'"));
            return null;
        }
        switch (track.Property)
        {
            case ClipProperty.Position:
                // The factory runs only if no channel exists yet for this target and name, so a
                // second clip moving the same object joins the first one's channel.
                return Channel(target, "position", () => new LinearChannel(target, 3, false,
                    v => target.Transform.LocalPosition = new Vector3(v[0], v[1], v[2])));
            case ClipProperty.Scale:
                return Channel(target, "scale", () => new LinearChannel(target, 3, false,
                    v => target.Transform.LocalScale = new Vector3(v[0], v[1], v[2])));
            case ClipProperty.Rotation:
                return Channel(target, "rotation", () => new RotationChannel(target.Transform));
            case ClipProperty.Active:
                // Flags travel as floats, and 0.5 or more means active.
                return Channel(target, "active", () => new StepChannel(target, 1, v => target.SetActive(v[0] >= 0.5f)));
            default:
                return BindMember(clip, track, target, problems);
        }
    }

    private AnimationChannel? BindMember(AnimationClip clip, ClipTrack track, SceneObject target, List<string> problems)
    {
        // With several matching components on the object, the first live one is animated.
        Component? component = target.Components.FirstOrDefault(c => !c.IsDestroyed && IsOfType(c, track.ComponentType!));
        if (component is null)
        {
            problems.Add(Problem(clip, $"{track.DataPath}.component", $"'{target.Path}' has no {track.ComponentType} component"));
            return null;
        }
        // Resolution starts from the component's runtime type, so a track naming a base class can
        // still reach members of the derived one.
        MemberPath? member = MemberPath.Resolve(component.GetType(), track.Member!, out string missing);
        if (member is null)
        {
            problems.Add(Problem(clip, $"{track.DataPath}.member", missing));
            return null;
        }
        string described = $"{track.ComponentType}.{track.Member}";
        MemberValue? value = MemberValue.For(member.ValueType);
        if (value is null)
        {
            problems.Add(Problem(clip, $"{track.DataPath}.member",
                $"{described} is a {member.ValueType.Name}; expected a number, bool, vector, rotation or colour member"));
            return null;
        }
        // A colour with a writable alpha accepts 3 or 4 numbers per key, while a Vector3 accepts
        // only 3.
        if (!value.Accepts(track.Width))
        {
            problems.Add(Problem(clip, $"{track.DataPath}.keys",
                $"{described} is a {member.ValueType.Name}; expected {value.Expected} per key, found {track.Width}"));
            return null;
        }
        // The channel is made MaxWidth wide, not track.Width, so a three-number key on a colour
        // with alpha arrives here with a fourth value of 1.
        var buffer = new float[value.MaxWidth];
        Action<float[]> write = value.Writer(member, component);
        void Write(float[] v)
        {
            Array.Copy(v, buffer, Math.Min(v.Length, buffer.Length));
            write(buffer);
        }
        // The first track bound to a member settles whether its channel steps or blends; later
        // tracks receive that channel whatever their own Stepped flag says.
        return Channel(component, track.Member!, () => track.Stepped || value.Stepped
            ? new StepChannel(component, value.MaxWidth, Write)
            : new LinearChannel(component, value.MaxWidth, value.Rounded, Write));
    }

    private AnimationChannel Channel(EngineObject target, string value, Func<AnimationChannel> make)
    {
        if (!channelsByKey.TryGetValue((target, value), out AnimationChannel? channel))
        {
            channel = make();
            channelsByKey[(target, value)] = channel;
            channels.Add(channel);
        }
        return channel;
    }

    private static bool IsOfType(Component component, string typeName)
    {
        // Base classes match too, by short or full name. The walk ends before Component, so that
        // name itself matches nothing.
        for (System.Type? t = component.GetType(); t is not null && t != typeof(Component); t = t.BaseType)
        {
            if (t.Name == typeName || t.FullName == typeName)
            {
                return true;
            }
        }
        return false;
    }

    private string Problem(AnimationClip clip, string path, string message) =>
        $"{clip.Source}: {path}: {message} (clip '{(clip.Name.Length > 0 ? clip.Name : clip.ClipName)}' on '{root.Path}')";
}
