using Vellmire.Engine;
using Vellmire.Engine.Audio;
using Vellmire.Game.Localization;

namespace Vellmire.Game.Player;

/// <summary>
/// Marks the audio sources of its object as captioned: what they play of <see cref="clips"/> (or anything
/// they play, when the list is empty) shows <see cref="caption"/>. A sound captioned by its own name keeps
/// that caption.
/// </summary>
public sealed class SoundCaption : Component
{
    public CaptionKind caption;

    public List<AudioClip> clips = new();

    public bool Covers(AudioClip clip) => clips.Count == 0 || clips.Contains(clip);
}
