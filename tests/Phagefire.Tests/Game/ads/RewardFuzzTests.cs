/*
 * Runs generated ad sequences against one headless game; RewardFuzzer asserts the reward rules as
 * frames pass, and its totals are checked at the end.
 */
namespace Phagefire.Tests.Game.ads;

public class RewardFuzzTests
{
    [Fact]
    public void Ten_thousand_generated_ad_sequences_never_grant_an_unearned_reward_never_twice_and_never_throw()
    {
        using var sdk = new SdkThread();
        using var game = new HeadlessGame(new HeadlessOptions { Seed = 3, AdEventsViaMainThread = true });
        game.Step(2);
        // The fixed seed gives the same stream of random numbers on each run.
        var fuzz = new RewardFuzzer(game, new Random(20261224), sdk);
        for (int i = 0; i < 10_000; i++) fuzz.RunSequence();

        // The sequences reached both sides of the rule many times.
        Assert.True(fuzz.Grants > 500, $"Only {fuzz.Grants} rewards were granted.");
        Assert.True(fuzz.Refused > 500, $"Only {fuzz.Refused} earned rewards were refused.");
    }
}
