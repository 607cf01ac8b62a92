/*
 * Checks the easing curves by name through Easing.Evaluate, which maps progress from 0 to 1 to an
 * eased value. One theory pins both ends of the listed curves, one pins hand-computed values
 * between them, and one shows that some curves leave the 0 to 1 range on the way.
 */
using Phagefire.Platform;

namespace Phagefire.Tests.Platform.Tweens;

public class EasingTests
{
    public static TheoryData<string> GameEasings => new()
    {
        "linear", "spring", "easeInQuad", "easeOutQuad", "easeInOutQuad", "easeInCubic", "easeOutCubic",
        "easeInOutCubic", "easeInSine", "easeOutSine", "easeInOutSine", "easeInExpo", "easeOutExpo",
        "easeInOutExpo", "easeInBack", "easeOutBack", "easeInOutBack", "easeInElastic", "easeOutElastic",
        "easeOutBounce", "punch",
    };

    [Theory]
    [MemberData(nameof(GameEasings))]
    public void EveryEasingStartsAtZeroAndEndsAtOne(string name)
    {
        Assert.Equal(0f, Easing.Evaluate(name, 0f), 1e-6f);
        Assert.Equal(1f, Easing.Evaluate(name, 1f), 1e-6f);
    }

    /// <summary>
    /// The upper-case row shows that names match whatever their case. The bounce row sits where its
    /// first arc lands: 7.5625 × (1/2.75)² = 1.
    /// </summary>
    [Theory]
    [InlineData("linear", 0.5f, 0.5f)]
    [InlineData("easeOutExpo", 0.5f, 0.96875f)] // 1 − 2^−5
    [InlineData("EASEOUTEXPO", 0.5f, 0.96875f)]
    [InlineData("easeInQuad", 0.5f, 0.25f)]
    [InlineData("easeOutCubic", 0.5f, 0.875f)]
    [InlineData("easeInOutSine", 0.25f, 0.1464466f)]
    [InlineData("easeInExpo", 0.5f, 0.03125f)]
    [InlineData("easeOutBounce", 1f / 2.75f, 1f)]
    public void KnownMidValues(string name, float t, float expected) =>
        Assert.Equal(expected, Easing.Evaluate(name, t), 1e-5f);

    [Theory]
    [InlineData("easeInBack", 0.3f, false)]
    [InlineData("easeInElastic", 0.8f, false)]
    [InlineData("easeOutBack", 0.7f, true)]
    [InlineData("spring", 0.5f, true)]
    [InlineData("punch", 1f / 6f, true)]
    public void OvershootingCurvesLeaveTheUnitRange(string name, float t, bool above)
    {
        float value = Easing.Evaluate(name, t);
        // The curve must pass the bound strictly, so one clamped to the unit range would fail
        // here.
        Assert.True(above ? value > 1f : value < 0f, $"{name}({t}) = {value}");
    }
}
