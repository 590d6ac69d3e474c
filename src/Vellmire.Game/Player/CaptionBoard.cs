using System.Numerics;
using Vellmire.Engine.Audio;
using Vellmire.Game.Localization;

namespace Vellmire.Game.Player;

/// <summary>
/// Which captions show now: one line per kind of captioned sound that is heard (in range of the listener),
/// in the order they began, newest last, at most <see cref="MaxLines"/>. A line stays <see cref="HoldSeconds"/>
/// after its last sound ends, so footsteps read as one line rather than a flicker. Its side is where the
/// loudest of its sounds is, seen from the listener.
/// </summary>
public sealed class CaptionBoard
{
    public const int MaxLines = 3;
    public const float HoldSeconds = 0.35f;

    /// <summary>A sound within this angle of the view's forward is ahead, and behind within it of the back.</summary>
    private const float AheadDegrees = 35f;

    private readonly List<Entry> entries = new();
    private readonly List<CaptionLine> lines = new();

    public IReadOnlyList<CaptionLine> Lines => lines;

    /// <summary>Takes in what sounds now, heard from <paramref name="listenerPosition"/> facing <paramref name="listenerRotation"/>, at <paramref name="now"/> seconds.</summary>
    public void Update(IReadOnlyList<PlayingSound> playing, Vector3 listenerPosition, Quaternion listenerRotation, double now)
    {
        for (int i = 0; i < entries.Count; i++)
        {
            entries[i] = entries[i] with { Loudest = 0f };
        }
        for (int p = 0; p < playing.Count; p++)
        {
            PlayingSound sound = playing[p];
            if (sound.Level <= 0f || CaptionOf(sound) is not CaptionKind kind)
            {
                continue;
            }
            CaptionSide side = SideOf(sound, listenerPosition, listenerRotation);
            int at = IndexOf(kind);
            if (at < 0)
            {
                entries.Add(new Entry(kind, side, sound.Level, now));
            }
            else if (sound.Level > entries[at].Loudest)
            {
                entries[at] = entries[at] with { Side = side, Loudest = sound.Level, LastHeard = now };
            }
            else
            {
                entries[at] = entries[at] with { LastHeard = now };
            }
        }
        for (int i = entries.Count - 1; i >= 0; i--)
        {
            if (now - entries[i].LastHeard > HoldSeconds)
            {
                entries.RemoveAt(i);
            }
        }
        lines.Clear();
        for (int i = Math.Max(0, entries.Count - MaxLines); i < entries.Count; i++)
        {
            lines.Add(new CaptionLine(entries[i].Kind, entries[i].Side));
        }
    }

    public void Clear()
    {
        entries.Clear();
        lines.Clear();
    }

    /// <summary>The caption of a sound: its source's mark first, else its own name's.</summary>
    public static CaptionKind? CaptionOf(PlayingSound sound)
    {
        if (sound.Source is { IsDestroyed: false } source && source.SceneObject.GetComponent<SoundCaption>() is { } mark && mark.Covers(sound.Clip))
        {
            return mark.caption;
        }
        return CaptionedSounds.Of(sound.Clip.Name);
    }

    public static CaptionSide SideOf(in PlayingSound sound, Vector3 listenerPosition, Quaternion listenerRotation)
    {
        if (sound.SpatialBlend < 0.5f)
        {
            return CaptionSide.None;
        }
        Vector3 offset = sound.Position - listenerPosition;
        if (new Vector2(offset.X, offset.Z).Length() < 0.5f)
        {
            return CaptionSide.None;
        }
        // The view's heading from its right-hand side, which stays level however far the view looks up or down.
        Vector3 right = Vector3.Transform(Vector3.UnitX, listenerRotation);
        float heading = MathF.Atan2(-right.Z, right.X);
        float degrees = (MathF.Atan2(offset.X, offset.Z) - heading) * 180f / MathF.PI;
        degrees = (degrees % 360f + 540f) % 360f - 180f;
        if (MathF.Abs(degrees) <= AheadDegrees)
        {
            return CaptionSide.Ahead;
        }
        if (MathF.Abs(degrees) >= 180f - AheadDegrees)
        {
            return CaptionSide.Behind;
        }
        return degrees > 0f ? CaptionSide.Right : CaptionSide.Left;
    }

    private int IndexOf(CaptionKind kind)
    {
        for (int i = 0; i < entries.Count; i++)
        {
            if (entries[i].Kind == kind)
            {
                return i;
            }
        }
        return -1;
    }

    private readonly record struct Entry(CaptionKind Kind, CaptionSide Side, float Loudest, double LastHeard);
}
