using System.Collections.Frozen;
using Vellmire.Game.Localization;

namespace Vellmire.Game.Player;

/// <summary>
/// The sounds that are captioned wherever they play, by name. Sounds that are only important from some
/// sources (the enemy's and the witch's footsteps share the player's) are marked on their source with a
/// <see cref="SoundCaption"/> instead.
/// </summary>
public static class CaptionedSounds
{
    private static readonly FrozenDictionary<string, CaptionKind> ByName = new Dictionary<string, CaptionKind>(StringComparer.Ordinal)
    {
        ["sfx/knocks-1"] = CaptionKind.Knocking,
        ["sfx/knocks-2"] = CaptionKind.Knocking,
        ["sfx/knocks-3"] = CaptionKind.Knocking,
        ["sfx/phone-ring"] = CaptionKind.PhoneRinging,
        ["sfx/phone-message-1"] = CaptionKind.PhoneVoice,
        ["sfx/phone-message-2"] = CaptionKind.FatherVoice,
        ["sfx/scream"] = CaptionKind.Scream,
        ["sfx/scream/witch-scream"] = CaptionKind.WitchScream,
        ["sfx/labyrinth/spotted"] = CaptionKind.EnemyCry,
        ["sfx/bar/creature-roar"] = CaptionKind.CreatureRoar,
        ["sfx/door-slam"] = CaptionKind.DoorSlam,
        ["sfx/clock-alarm"] = CaptionKind.ClockAlarm,
        ["sfx/alarm-bell"] = CaptionKind.ClockAlarm,
        ["sfx/boat/motor"] = CaptionKind.TrapMotor,
        ["sfx/boat/motor-start"] = CaptionKind.TrapMotor,
        ["sfx/labyrinth/whisper"] = CaptionKind.Whisper,
        ["sfx/crying"] = CaptionKind.Crying,
    }.ToFrozenDictionary(StringComparer.Ordinal);

    public static IEnumerable<string> Names => ByName.Keys;

    public static CaptionKind? Of(string clipName) => ByName.TryGetValue(clipName, out CaptionKind kind) ? kind : null;
}
