/*
 * Links sound names to the methods that make them. Register hands the catalog a name and a
 * delegate for each sound, so registering makes no audio itself. Numbered variants are added in
 * loops that build the name and capture the number. LoopNames is a separate list of plain strings,
 * so renaming a sound or changing whether it loops means editing both places.
 */
using Vellmire.Engine.Assets;
using Vellmire.Engine.Audio;

namespace Vellmire.Game.Assets.Sounds;

/// <summary>
/// Every sound of the game by name ("sfx/door-open", "ui/accept", "music/piano"), each made by code on
/// first use, plus the master mixer and its snapshots ("mixer/master", "mixer/master/Shot1").
/// </summary>
public static class SoundAssets
{
    /// <summary>The loudest sample any sound is made with: 3 dB under full scale, room for sounds to overlap.</summary>
    public const float PeakLevel = 0.7f;

    /// <summary>
    /// The position in this array is cast to Ground in Register, so the order must match that
    /// enum's values; the words also become part of the asset names.
    /// </summary>
    private static readonly string[] Grounds = ["wood", "dirt", "concrete", "metal", "water"];

    /// <summary>The sounds made to repeat without a seam: give them to a looping source.</summary>
    public static IReadOnlyList<string> LoopNames { get; } =
    [
        "sfx/heartbeat", "sfx/falling-wind", "sfx/phone-ring", "sfx/phone-dial-tone", "sfx/phone-busy-tone",
        "sfx/clock-tick", "sfx/clock-alarm", "sfx/storm", "sfx/water-drips", "sfx/fluorescent-hum",
        "sfx/wind", "sfx/rain-on-glass", "sfx/tv-noise", "sfx/bar/fridge-hum", "sfx/bar/neon-buzz",
        "music/piano", "music/chase", "music/hospital-piano", "sfx/crying", "music/jukebox",
    ];

    /// <summary>
    /// Call it with the catalog that is to own the sounds. The strings here are what callers look
    /// up, so a changed name breaks them at run time, not when compiling.
    /// </summary>
    public static void Register(AssetCatalog catalog)
    {
        // Gives 20 names, from "sfx/step-wood-1" to "sfx/step-water-4".
        for (int g = 0; g < Grounds.Length; g++)
        {
            var ground = (Ground)g;
            for (int variant = 1; variant <= 4; variant++)
            {
                // The lambda runs later, and a for loop has one variable for all its rounds;
                // without this copy each footstep would be made with variant 5. The ground local
                // is already new in each round.
                int v = variant;
                Add(catalog, $"sfx/step-{Grounds[g]}-{variant}", () => FootstepSounds.Make(ground, v));
            }
        }
        Add(catalog, "sfx/door-open", DoorSounds.Open);
        Add(catalog, "sfx/door-close", DoorSounds.Close);
        Add(catalog, "sfx/door-slam", DoorSounds.Slam);
        Add(catalog, "sfx/door-locked", DoorSounds.Locked);
        for (int force = 1; force <= 3; force++)
        {
            // Copied for the same reason as the footstep variant: captured directly, force would
            // be 4 by the time a knock is made.
            int f = force;
            Add(catalog, $"sfx/knocks-{force}", () => DoorSounds.Knocks(f));
        }
        Add(catalog, "sfx/key-pickup", PickupSounds.Key);
        Add(catalog, "sfx/item-pickup", PickupSounds.Item);

        Add(catalog, "ui/accept", InterfaceSounds.Accept);
        Add(catalog, "ui/error", InterfaceSounds.Error);
        Add(catalog, "ui/alert", InterfaceSounds.Alert);
        Add(catalog, "ui/hover", InterfaceSounds.Hover);
        Add(catalog, "ui/switch", InterfaceSounds.Switch);
        Add(catalog, "ui/slider-tick", InterfaceSounds.SliderTick);
        Add(catalog, "ui/window-open", InterfaceSounds.WindowOpen);
        Add(catalog, "ui/window-close", InterfaceSounds.WindowClose);

        // The heartbeat is listed in LoopNames; the hurts and the scream after it are not, so they
        // are meant to play once.
        Add(catalog, "sfx/heartbeat", BodySounds.Heartbeat);
        for (int variant = 1; variant <= 3; variant++)
        {
            int v = variant;
            Add(catalog, $"sfx/hurt-{variant}", () => BodySounds.Hurt(v));
        }
        Add(catalog, "sfx/scream", BodySounds.Scream);

        // The ring and the two line tones are loops, while the handset sounds and messages play
        // through once.
        Add(catalog, "sfx/phone-ring", PhoneSounds.Ring);
        Add(catalog, "sfx/phone-up", PhoneSounds.HandsetUp);
        Add(catalog, "sfx/phone-down", PhoneSounds.HandsetDown);
        Add(catalog, "sfx/phone-dial-tone", PhoneSounds.DialTone);
        Add(catalog, "sfx/phone-busy-tone", PhoneSounds.BusyTone);
        // Message takes an argument, so it needs a lambda where the others pass the method itself;
        // the constants need no copy.
        Add(catalog, "sfx/phone-message-1", () => PhoneSounds.Message(1));
        Add(catalog, "sfx/phone-message-2", () => PhoneSounds.Message(2));
        // The two ClockSounds clips are in LoopNames, unlike the TimeSounds clips that follow.
        Add(catalog, "sfx/clock-tick", ClockSounds.Tick);
        Add(catalog, "sfx/clock-alarm", ClockSounds.Alarm);
        Add(catalog, "sfx/countdown-tick", TimeSounds.CountdownTick);
        Add(catalog, "sfx/alarm-bell", TimeSounds.AlarmBell);
        Add(catalog, "sfx/clock-chime", TimeSounds.Chime);
        Add(catalog, "sfx/ratchet", TimeSounds.Ratchet);
        Add(catalog, "sfx/painting-shift", TimeSounds.PaintingShift);
        Add(catalog, "sfx/puzzle-solved", TimeSounds.Solved);
        Add(catalog, "sfx/puzzle-wrong", TimeSounds.Wrong);
        Add(catalog, "sfx/portrait-groan", TimeSounds.PortraitGroan);
        Add(catalog, "sfx/painting-dark", TimeSounds.PaintingDark);

        // Falling wind and storm are listed as loops but the tornado is not, so a looping source
        // may show a seam with it.
        Add(catalog, "sfx/falling-wind", WeatherSounds.FallingWind);
        Add(catalog, "sfx/storm", WeatherSounds.Storm);
        Add(catalog, "sfx/tornado", WeatherSounds.Tornado);
        Add(catalog, "sfx/thunder", StormSounds.Thunder);
        Add(catalog, "sfx/wind", StormSounds.Wind);
        Add(catalog, "sfx/rain-on-glass", StormSounds.RainOnGlass);
        Add(catalog, "sfx/glass-burst", StormSounds.GlassBurst);
        // These three room sounds are all in LoopNames, as backgrounds that go on for as long as
        // the source plays.
        Add(catalog, "sfx/water-drips", AmbientSounds.WaterDrips);
        Add(catalog, "sfx/fluorescent-hum", AmbientSounds.FluorescentHum);
        Add(catalog, "sfx/tv-noise", AmbientSounds.TvNoise);
        Add(catalog, "sfx/car-stall", MachineSounds.CarStall);
        Add(catalog, "sfx/jumpscare", StingSounds.Jumpscare);

        // The prefix follows the use and not the class: HospitalSounds supplies both "music/" and
        // "sfx/" names, as BarSounds does with its jukebox tune.
        Add(catalog, "music/hospital-piano", HospitalSounds.Piano);
        Add(catalog, "sfx/crying", HospitalSounds.Crying);
        Add(catalog, "sfx/girl-impact", HospitalSounds.Impact);
        Add(catalog, "sfx/pram-creak", HospitalSounds.PramCreak);
        Add(catalog, "sfx/pram-roll", HospitalSounds.PramRoll);

        // Bar effects have a folder level of their own, which must be written out in LoopNames
        // too, as in "sfx/bar/fridge-hum".
        Add(catalog, "sfx/bar/fridge-hum", BarSounds.FridgeHum);
        Add(catalog, "sfx/bar/neon-buzz", BarSounds.NeonBuzz);
        Add(catalog, "sfx/bar/lamp-on", BarSounds.LampOn);
        Add(catalog, "sfx/bar/lamp-off", BarSounds.LampOff);
        Add(catalog, "sfx/bar/crank-turn", BarSounds.CrankTurn);
        Add(catalog, "sfx/bar/crank-stuck", BarSounds.CrankStuck);
        Add(catalog, "sfx/bar/box-rising", BarSounds.BoxRising);
        Add(catalog, "sfx/bar/creature-roar", BarSounds.CreatureRoar);
        Add(catalog, "music/jukebox", BarSounds.JukeboxTune);

        Add(catalog, "music/piano", MusicSounds.Piano);
        Add(catalog, "music/chase", MusicSounds.Chase);

        // Puts the mixer and its snapshots in the same catalog, so one call to Register covers
        // both.
        MasterMixerAssets.Register(catalog);
    }

    /// <summary>
    /// The Func parameter lets the calls above pass a method by name or a lambda, and hands it on
    /// without running it.
    /// </summary>
    private static void Add(AssetCatalog catalog, string name, Func<AudioClip> make) =>
        catalog.Register(name, make);
}
