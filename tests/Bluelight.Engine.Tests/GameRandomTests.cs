/*
 * Checks the bounds of GameRandom's integer and real ranges, its repeatability from a seed and its
 * shared source under several threads. The range tests use fixed seeds, so a failure repeats with
 * the same draws.
 */
namespace Bluelight.Engine.Tests;

public sealed class GameRandomTests
{
    const int Draws = 20_000;

    [Fact]
    public void TheIntegerUpperBoundIsExcluded()
    {
        var random = new GameRandom(7);
        var seen = new HashSet<int>();

        // With 20,000 draws from two values, missing either by chance is practically impossible,
        // so the set shows both what can and what cannot come up.
        for (var i = 0; i < Draws; i++)
            seen.Add(random.Range(0, 2));

        Assert.Equal([0, 1], seen.Order());
    }

    /// <summary>
    /// The narrow cases catch rounding past a bound: 1000000.1f is stored as 1000000.125, just two
    /// float steps above the minimum.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-5f, 5f)]
    [InlineData(1000000f, 1000000.1f)]
    [InlineData(0.1f, 0.10000001f)]
    [InlineData(-1e30f, 1e30f)]
    public void RealsStayWithinTheirInclusiveBounds(float min, float max)
    {
        var random = new GameRandom(11);

        for (var i = 0; i < Draws; i++)
            Assert.InRange(random.Range(min, max), min, max);
    }

    [Theory]
    [InlineData(5, 5)]
    [InlineData(5, 3)]
    public void AnEmptyIntegerRangeGivesItsMinimum(int min, int max) => Assert.Equal(min, new GameRandom(3).Range(min, max));

    [Theory]
    [InlineData(2.5f, 2.5f)]
    [InlineData(3f, 1f)]
    [InlineData(1f, float.NaN)]
    public void AnEmptyRealRangeGivesItsMinimum(float min, float max) => Assert.Equal(min, new GameRandom(3).Range(min, max));

    [Fact]
    public void TheSameSeedGivesTheSameSequence()
    {
        // Integer and real draws alternate, so the comparison also covers how the two overloads
        // advance the sequence together.
        static List<float> Sequence(GameRandom random) =>
            [.. Enumerable.Range(0, 100).Select(i => i % 2 == 0 ? random.Range(0, 1000) : random.Range(0f, 1f))];

        var expected = Sequence(new GameRandom(1234));
        GameRandom.Seed(1234);

        Assert.Equal(expected, Sequence(new GameRandom(1234)));
        Assert.Equal(expected, Sequence(GameRandom.Main));
        Assert.NotEqual(expected, Sequence(new GameRandom(4321)));
    }

    [Fact]
    public void TheSharedSourceServesSeveralThreadsAtOnce()
    {
        const int Faces = 6;
        var counts = new int[Faces];

        // 8 * 20,000 draws over six faces average about 26,666 each; a count from 13,333 to 53,332
        // passes.
        Parallel.For(0, 8, new ParallelOptions { MaxDegreeOfParallelism = 8 }, _ =>
        {
            for (var i = 0; i < Draws; i++)
            {
                // The threads share the counts, so a plain increment could lose some of them.
                Interlocked.Increment(ref counts[GameRandom.Shared.Range(0, Faces)]);
                Assert.InRange(GameRandom.Shared.Range(0f, 1f), 0f, 1f);
            }
        });

        // A source broken by racing threads keeps returning the same value.
        Assert.All(counts, c => Assert.InRange(c, 8 * Draws / Faces / 2, 8 * Draws / Faces * 2));
    }
}
