/*
 * Checks the seeded random source through the whole-number and real overloads of Range, which
 * accept their bounds in either order. Fixed seeds make the draws, and so the results, repeat from
 * run to run.
 */
namespace Weldwing.Engine.Tests.Time;

public class GameRandomTests
{
    [Theory]
    [InlineData(-17, 17)]
    [InlineData(0, 1)]
    [InlineData(1, 3)]
    [InlineData(3, 1)]
    public void WholeNumbers_CoverBothEndsAndNothingOutside(int a, int b)
    {
        var random = new GameRandom(5);
        int lo = Math.Min(a, b), hi = Math.Max(a, b);

        // 5000 draws over at most 35 values make a missed value practically impossible, so the set
        // has to equal the full range.
        var seen = Enumerable.Range(0, 5000).Select(_ => random.Range(a, b)).ToHashSet();

        Assert.Equal(Enumerable.Range(lo, hi - lo + 1).ToHashSet(), seen);
    }

    [Fact]
    public void WholeNumbers_HandleTheFullRangeAndASingleValue()
    {
        var random = new GameRandom(9);

        Assert.Equal(4, random.Range(4, 4));
        // Passes if nothing is thrown; this span holds 2^32 values, one more than the largest
        // uint.
        random.Range(int.MinValue, int.MaxValue);
    }

    [Theory]
    [InlineData(-0.7f, 0.7f)]
    [InlineData(2f, -3f)]
    [InlineData(1e-8f, 1e8f)]
    public void Reals_StayInsideTheClosedInterval(float a, float b)
    {
        var random = new GameRandom(11);

        for (int i = 0; i < 5000; i++)
        {
            float v = random.Range(a, b);
            Assert.InRange(v, MathF.Min(a, b), MathF.Max(a, b));
        }
    }

    [Fact]
    public void OneSeed_GivesOneSequence_AndAnotherSeedAnother()
    {
        static List<float> Draw(ulong seed)
        {
            var random = new GameRandom(seed);
            // Alternates whole and real draws, so both overloads must follow the seed.
            return [.. Enumerable.Range(0, 50).Select(i => i % 2 == 0 ? random.Range(0, 100) : random.Range(0f, 1f))];
        }

        Assert.Equal(Draw(3), Draw(3));
        Assert.NotEqual(Draw(3), Draw(4));
    }
}
