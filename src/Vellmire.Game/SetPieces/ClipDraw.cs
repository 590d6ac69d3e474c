using Vellmire.Engine;
using Vellmire.Engine.Audio;

namespace Vellmire.Game.SetPieces;

/// <summary>A sound drawn uniformly from a set piece's list; an empty list is a logged error and plays nothing.</summary>
internal static class ClipDraw
{
    public static AudioClip? From(Component owner, IReadOnlyList<AudioClip>? clips, string field)
    {
        if (clips is null || clips.Count == 0)
        {
            owner.Log.Error($"{owner}: '{field}' holds no sound to play");
            return null;
        }
        return clips[owner.World.Random.Range(0, clips.Count)];
    }
}
