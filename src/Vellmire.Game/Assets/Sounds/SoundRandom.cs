namespace Vellmire.Game.Assets.Sounds;

/// <summary>A small seeded generator (xorshift), so every sound comes out the same on every run.</summary>
internal sealed class SoundRandom
{
    private ulong state;

    public SoundRandom(int seed)
    {
        state = 0x9E3779B97F4A7C15UL ^ (ulong)(seed * 2654435761L + 1);
        for (int i = 0; i < 4; i++)
        {
            Next();
        }
    }

    /// <summary>In [0, 1).</summary>
    public float Unit() => (Next() >> 40) / (float)(1UL << 24);

    /// <summary>In [-1, 1).</summary>
    public float Signed() => Unit() * 2f - 1f;

    public float Range(float min, float max) => min + (max - min) * Unit();

    /// <summary>In [min, max).</summary>
    public int Range(int min, int max) => min + (int)(Unit() * (max - min));

    private ulong Next()
    {
        state ^= state << 13;
        state ^= state >> 7;
        state ^= state << 17;
        return state;
    }
}
