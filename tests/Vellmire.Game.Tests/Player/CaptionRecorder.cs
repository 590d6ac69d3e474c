using Vellmire.Engine;
using Vellmire.Game.Player;

namespace Vellmire.Game.Tests.Player;

/// <summary>Keeps every caption line the player's captions showed, with the game time it was first seen.</summary>
public sealed class CaptionRecorder : Component
{
    public SoundCaptions? captions;

    public List<(double At, CaptionLine Line)> Seen { get; } = new();

    protected override void LateUpdate()
    {
        if (captions == null)
        {
            return;
        }
        foreach (CaptionLine line in captions.Lines)
        {
            if (!Seen.Exists(s => s.Line == line))
            {
                Seen.Add((World.Time.GameTime, line));
            }
        }
    }
}
