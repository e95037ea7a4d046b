namespace Skerries.Engine.Random;

/// <summary>A small, fast, seedable generator (xoshiro128**); one sequence for the whole game.</summary>
internal sealed class RandomGenerator : EngineSystem
{
    uint _s0, _s1, _s2, _s3;

    public RandomGenerator(int seed) => Seed(seed);

    protected internal override int Order => ModuleOrder.Random;

    public void Seed(int seed)
    {
        // SplitMix32 spreads the seed over the state so nearby seeds differ everywhere.
        uint x = (uint)seed;
        _s0 = Mix(ref x);
        _s1 = Mix(ref x);
        _s2 = Mix(ref x);
        _s3 = Mix(ref x);
    }

    static uint Mix(ref uint x)
    {
        uint z = x += 0x9E3779B9u;
        z = (z ^ (z >> 16)) * 0x85EBCA6Bu;
        z = (z ^ (z >> 13)) * 0xC2B2AE35u;
        return z ^ (z >> 16);
    }

    public uint NextUInt()
    {
        uint result = uint.RotateLeft(_s1 * 5, 7) * 9;
        uint t = _s1 << 9;
        _s2 ^= _s0;
        _s3 ^= _s1;
        _s1 ^= _s2;
        _s0 ^= _s3;
        _s2 ^= t;
        _s3 = uint.RotateLeft(_s3, 11);
        return result;
    }

    /// <summary>Uniform in [0, 1], both ends possible.</summary>
    public float Value() => (NextUInt() >> 8) * (1f / 16777215f);
}
