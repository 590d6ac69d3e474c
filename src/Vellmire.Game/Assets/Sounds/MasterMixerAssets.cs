using Vellmire.Engine;
using Vellmire.Engine.Assets;
using Vellmire.Engine.Audio;

namespace Vellmire.Game.Assets.Sounds;

/// <summary>
/// The game's one mixer, "mixer/master", with its exposed "Master" level, a group per volume channel
/// ("mixer/master/Music", ".../Effects", ".../Voices", ".../Ambience", each with its own level parameter,
/// each sound routed to its channel's group unless its source names one) and three snapshots: Shot0
/// (faded out), Shot1 (normal play) and Pausa (quieter and muffled). Making it routes the world's mix through it.
/// </summary>
internal static class MasterMixerAssets
{
    public const string Mixer = "mixer/master";
    public const string MasterParameter = "Master";

    public static void Register(AssetCatalog catalog)
    {
        catalog.Register(Mixer, world =>
        {
            var mixer = new AudioMixer(world.Time, MasterParameter);
            var groups = new AudioMixerGroup[4];
            foreach (SoundChannel channel in Enum.GetValues<SoundChannel>())
            {
                groups[(int)channel] = mixer.AddGroup(channel.ToString(), SoundChannels.VolumeParameter(channel));
            }
            mixer.DefaultGroup = clip => groups[(int)SoundChannels.Of(clip.Name)];
            mixer.AddSnapshot("Shot0", -80f);
            mixer.AddSnapshot("Shot1", 0f);
            mixer.AddSnapshot("Pausa", -10f, lowPassHz: 900f);
            world.GetSystem<AudioSystem>().Mixer = mixer;
            return mixer;
        });
        foreach (string snapshot in new[] { "Shot0", "Shot1", "Pausa" })
        {
            catalog.Register($"{Mixer}/{snapshot}", world => Snapshot(world, snapshot));
        }
        foreach (SoundChannel channel in Enum.GetValues<SoundChannel>())
        {
            catalog.Register($"{Mixer}/{channel}", world => Group(world, channel));
        }
    }

    private static AudioMixerSnapshot Snapshot(World world, string name) =>
        world.Assets.Get<AudioMixer>(Mixer).FindSnapshot(name)
        ?? throw new InvalidOperationException($"the master mixer has no snapshot '{name}'");

    private static AudioMixerGroup Group(World world, SoundChannel channel) =>
        world.Assets.Get<AudioMixer>(Mixer).FindGroup(channel.ToString())
        ?? throw new InvalidOperationException($"the master mixer has no group '{channel}'");
}
