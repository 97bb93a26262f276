namespace Brickwell.Game;

/// <summary>White noise in -1..1 from a fixed seed, so every run makes the same sounds.</summary>
public sealed class NoiseSource(uint seed)
{
    private uint state = seed == 0 ? 1u : seed;

    public float Next()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return state / 2147483648f - 1f;
    }
}
