namespace Vellmire.Game.Localization;

/// <summary>The sounds that show a caption while they play.</summary>
public enum CaptionKind
{
    Knocking,
    PhoneRinging,
    Scream,
    WitchScream,
    EnemySteps,
    WitchSteps,
    EnemyCry,
    CreatureRoar,
    DoorSlam,
    ClockAlarm,
    TrapMotor,
    PhoneVoice,
    FatherVoice,
    Whisper,
    Crying,
}
