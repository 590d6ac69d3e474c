/*
 * Measures the sound that the mixer puts out in chapter 1, not just which sources are playing.
 * Each test reaches play first and only then sets a RecordingAudioSink on the AudioSystem, so the
 * opening is not in the samples. The bot's walk or wait then steps the world while the sink
 * collects.
 */
using System.Numerics;
using Vellmire.Engine.Audio;
using Vellmire.Engine.Physics;
using Vellmire.Game.SetPieces;

namespace Vellmire.Game.Tests.Chapter1;

[Collection(GameStaticsCollection.Name)]
public sealed class TunnelSoundTests
{
    private const double OpeningSeconds = 15;

    [Fact]
    public void The_scream_and_the_face_are_loud_and_never_reach_full_scale()
    {
        var run = new ContentWorld(1);
        run.RunUntil(() => ControladorNivel1.inicioDelJuego, OpeningSeconds + 3, "play to begin");
        var recording = new RecordingAudioSink();
        run.World.GetSystem<AudioSystem>().Output = recording;
        var bot = new TunnelBot(run, new KeyboardHands(run.World));

        new TunnelRoute(run, bot).WalkTheTunnel();

        Assert.False(run.Get<BoxCollider>("Tunnel A play/Scream ahead").Enabled, "the scream was not heard");
        Assert.False(run.Get<BoxCollider>("Tunnel A play/Face").Enabled, "the face did not leap out");
        float[] left = recording.Channel(0);
        float[] right = recording.Channel(1);
        float peak = Math.Max(left.Max(MathF.Abs), right.Max(MathF.Abs));
        // The lower bound fails a quiet scare; the upper one keeps headroom below a full scale of
        // 1.
        Assert.InRange(peak, 0.5f, 0.95f);
    }

    [Fact]
    public void A_drip_to_the_players_left_is_clearly_louder_in_the_left_ear_echo_included()
    {
        var run = new ContentWorld(1);
        run.RunUntil(() => ControladorNivel1.inicioDelJuego, OpeningSeconds + 3, "play to begin");
        var bot = new TunnelBot(run, new KeyboardHands(run.World));
        AudioSource drip = run.Get<AudioSource>("Tunnel A play/Drip 1");
        Vector3 at = drip.Transform.Position;
        Assert.True(at.X > 1f, "the drip is no longer on the right wall going in");
        bot.WalkTo(new Vector3(0f, 0f, at.Z));
        // Facing back toward lower Z puts the wall that was on the right going in on the player's
        // left, so a drip at X above 1 should favour channel 0.
        bot.LookAt(new Vector3(0f, 1.6f, at.Z - 20f));
        foreach (AudioSource other in run.World.FindObjectsOfType<AudioSource>())
        {
            other.mute = other != drip;
        }
        // Echoes of the sources just muted may still ring, so 3 s pass before recording starts.
        bot.Wait(3);
        var recording = new RecordingAudioSink();
        run.World.GetSystem<AudioSystem>().Output = recording;

        bot.Wait(3);

        // An amplitude ratio of 2 gives 20 * log10(2), about 6.02 dB, so the left must be roughly
        // twice as strong. Two silent channels give NaN, which fails the check.
        double difference = 20 * Math.Log10(Rms(recording.Channel(0)) / Rms(recording.Channel(1)));
        Assert.True(difference > 6, $"the left ear is only {difference:F1} dB louder");
    }

    private static float Rms(float[] s) => MathF.Sqrt(s.Sum(x => x * x) / s.Length);
}
