/*
 * Checks the bounds, the odds and the repeatability of KRandom. Each test opens a HeadlessHost
 * with a fixed seed, because the draws come from the engine's sequence. Bounds are tested over
 * many draws, odds by counting hits, and repeatability by running two hosts with the same seed one
 * after the other.
 */
using Skerries.Engine.Hosting;

namespace Corvel.Tests;

public class KRandomTests
{
    const int Samples = 20000;

    [Fact]
    public void Ranges_keep_their_bounds()
    {
        using var host = new HeadlessHost(new HeadlessOptions { Seed = 7 });
        for (int i = 0; i < Samples; i++)
        {
            // The upper bound of the integer form is exclusive, so 255 must not appear; the float
            // form may return both ends.
            Assert.InRange(KRandom.Range(1, 255), 1, 254);
            Assert.InRange(KRandom.Range(-2f, 3f), -2f, 3f);
            Assert.InRange(KRandom.Angle, 0f, KMath.TAU);
            Assert.Contains(KRandom.Sign, new[] { -1f, 1f });
            var square = KRandom.InUnitSquare;
            Assert.True(square.X is >= 0f and <= 1f && square.Y is >= 0f and <= 1f, $"{square} left the unit square");
            var cube = KRandom.InUnitCube;
            Assert.True(cube.X >= 0f && cube.Y >= 0f && cube.Z >= 0f, $"{cube} has a negative component");
            Assert.Equal(1f, KRandom.OnUnitCircle.Length(), 1e-5f);
            Assert.True(KRandom.InUnitCircle.LengthSquared() <= 1f);
        }
    }

    [Fact]
    public void Chance_rolls_compare_with_at_most()
    {
        using var host = new HeadlessHost(new HeadlessOptions { Seed = 9 });
        int zeroHits = 0, halfHits = 0;
        for (int i = 0; i < Samples; i++)
        {
            Assert.True(KRandom.Roll01(1f));
            Assert.False(KRandom.Roll01(-0.1f));
            // The draw is a whole number from 0 to 99 and succeeds when it is at most the chance,
            // so 99 cannot fail and -1 cannot succeed.
            Assert.True(KRandom.Roll(99));
            Assert.True(KRandom.Roll(100, 100));
            Assert.False(KRandom.Roll(-1));
            Assert.True(KRandom.Roll(99.99f));
            if (KRandom.Roll(0)) zeroHits++;
            if (KRandom.Roll(49.995f)) halfHits++;
        }
        // Roll(0) succeeds on a draw of 0 out of 0 … 99: one time in a hundred.
        Assert.InRange(zeroHits, Samples / 100 / 2, Samples / 100 * 2);
        // 49.995 is half of 99.99, so about 10000 hits are expected; the band from 9000 to 11000
        // leaves ample room for chance.
        Assert.InRange(halfHits, Samples * 45 / 100, Samples * 55 / 100);
    }

    [Fact]
    public void Each_property_read_draws_anew_from_the_engine_sequence()
    {
        float first, second;
        // The first host is disposed before the second one starts, so both begin the sequence from
        // the same seed.
        using (new HeadlessHost(new HeadlessOptions { Seed = 4 })) first = KRandom.Value;
        using (new HeadlessHost(new HeadlessOptions { Seed = 4 }))
        {
            second = KRandom.Value;
            // This second read advances the sequence, so storing the property in a local is not
            // the same as reading it twice.
            Assert.NotEqual(second, KRandom.Value);
        }
        Assert.Equal(first, second);
    }
}
