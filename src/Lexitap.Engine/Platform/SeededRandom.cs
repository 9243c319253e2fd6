namespace Lexitap.Engine.Platform;

#pragma warning disable RS0030 // this is the one place chance comes from

/// <summary>The platform's random service: the same seed gives the same game every time.</summary>
public sealed class SeededRandom : IRandomSource
{
    private readonly Random random;

    public SeededRandom(int seed) => random = new Random(seed);

    public int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : random.Next(minInclusive, maxExclusive);
}
