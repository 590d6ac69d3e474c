/*
 * Reads a whole WAV file into memory and walks its chunks until the sample data is found, turning
 * 16-bit values into floats. Load is the only way to get an instance, and Channel then picks one
 * channel out of the interleaved samples.
 */
namespace Vellmire.Window.Tests;

/// <summary>The samples of a 16-bit PCM WAV file, as parecord writes it.</summary>
public sealed class AudioWav
{
    private AudioWav(int sampleRate, int channels, float[] samples)
    {
        SampleRate = sampleRate;
        Channels = channels;
        Samples = samples;
    }

    public int SampleRate { get; }

    public int Channels { get; }

    /// <summary>Interleaved, -1..1.</summary>
    public float[] Samples { get; }

    public int FrameCount => Samples.Length / Channels;

    public static AudioWav Load(string path)
    {
        byte[] bytes = File.ReadAllBytes(path);
        if (bytes.Length < 12 || System.Text.Encoding.ASCII.GetString(bytes, 0, 4) != "RIFF")
        {
            throw new InvalidDataException($"{path} is not a WAV file");
        }
        int sampleRate = 0;
        int channels = 0;
        int bits = 0;
        // Chunks start after the 12 bytes of RIFF mark, size and form type.
        int at = 12;
        while (at + 8 <= bytes.Length)
        {
            string id = System.Text.Encoding.ASCII.GetString(bytes, at, 4);
            int size = BitConverter.ToInt32(bytes, at + 4);
            int body = at + 8;
            if (id == "fmt ")
            {
                channels = BitConverter.ToInt16(bytes, body + 2);
                sampleRate = BitConverter.ToInt32(bytes, body + 4);
                bits = BitConverter.ToInt16(bytes, body + 14);
            }
            else if (id == "data")
            {
                // The bit depth is known only once the format chunk has been read, so data that
                // comes before it is rejected as 0-bit.
                if (bits != 16)
                {
                    throw new InvalidDataException($"{path} has {bits}-bit samples, not 16");
                }
                // A size that is missing or runs past the end, as in a file whose header was never
                // completed, is replaced by everything up to the end of the file.
                int length = size <= 0 || body + size > bytes.Length ? bytes.Length - body : size;
                var samples = new float[length / 2];
                for (int i = 0; i < samples.Length; i++)
                {
                    // Dividing by 32768 maps -32768 to exactly -1 and 32767 to just under 1.
                    samples[i] = BitConverter.ToInt16(bytes, body + i * 2) / 32768f;
                }
                return new AudioWav(sampleRate, channels, samples);
            }
            // Chunks are padded to an even length: one of 5 bytes with its body at 20 is followed
            // by the next at 26.
            at = body + size + (size & 1);
        }
        throw new InvalidDataException($"{path} has no sample data");
    }

    public float[] Channel(int channel)
    {
        var result = new float[FrameCount];
        for (int i = 0; i < result.Length; i++)
        {
            result[i] = Samples[i * Channels + channel];
        }
        return result;
    }
}
