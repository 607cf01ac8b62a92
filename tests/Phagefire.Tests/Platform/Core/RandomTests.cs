/*
 * Checks that seeded random draws keep to their bounds and repeat, and that hues convert to the
 * right colours.
 */
using Phagefire.Platform;

namespace Phagefire.Tests.Platform.Core;

public class RandomTests
{
    [Fact]
    public void Draws_stay_in_range_reach_both_ends_and_repeat_for_a_seed()
    {
        var random = new GameRandom(7);
        var ints = new HashSet<int>();
        var inclusive = new HashSet<int>();
        // Each starts at the opposite end, so the first draw replaces both.
        float low = 1, high = 0;
        for (int i = 0; i < 20000; i++)
        {
            ints.Add(random.Range(0, 3));
            inclusive.Add(random.RangeInclusive(-1, 1));
            float r = random.Range(0f, 1f);
            Assert.InRange(r, 0f, 1f);
            low = MathF.Min(low, r);
            high = MathF.Max(high, r);
        }
        Assert.Equal(new[] { 0, 1, 2 }, ints.Order());
        Assert.Equal(new[] { -1, 0, 1 }, inclusive.Order());
        Assert.True(low < 0.001f && high > 0.999f);
        // An empty range gives its lower bound instead of failing.
        Assert.Equal(5, random.Range(5, 5));

        var a = new GameRandom(3);
        var b = new GameRandom(3);
        Assert.Equal(Enumerable.Range(0, 5).Select(_ => a.Range(-1f, 1f)), Enumerable.Range(0, 5).Select(_ => b.Range(-1f, 1f)));
    }

    /// <summary>
    /// Hue runs from 0 to 1, with green at a third and blue at two thirds. With saturation 0 the
    /// hue has no effect: red, green and blue all equal the value, 0.5.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 1f, 1f, 0f, 0f)]
    [InlineData(1f / 3f, 1f, 1f, 0f, 1f, 0f)]
    [InlineData(2f / 3f, 1f, 1f, 0f, 0f, 1f)]
    [InlineData(0.5f, 0f, 0.5f, 0.5f, 0.5f, 0.5f)]
    public void Hsv_converts_to_rgb(float h, float s, float v, float r, float g, float b)
    {
        var c = Color.FromHsv(h, s, v);
        Assert.Equal(r, c.R, 3);
        Assert.Equal(g, c.G, 3);
        Assert.Equal(b, c.B, 3);
    }
}
