using Phagefire.Platform;
using static Phagefire.Tests.Game.core.LevelStage;

namespace Phagefire.Tests.Game.ads;

/// <summary>
/// Plays generated sequences of ad events against the real scene: loads that fill or fail, asks for
/// every reward, videos watched, closed early, rewarded twice, rewarded late or never shown, all
/// raised on another thread. After every frame it checks that each grant came from the first earned
/// event of a video shown for that very reward, while the reward still had a moment to pay for.
/// </summary>
internal sealed class RewardFuzzer(HeadlessGame game, Random random, SdkThread sdk)
{
    private static readonly string[] Reasons = [rewards.Spin, rewards.Revive, rewards.DoubleCoin, rewards.DoubleCoinClaim];
    /// <summary>Level coins that tripled give a sum no wheel prize can make.</summary>
    private const int LevelCoins = 7;

    private sealed class Video
    {
        public required string? ShownFor;
        public required int SceneLoad;
        public bool Earned;
    }

    private readonly Dictionary<ScriptedAd, Video> _shown = new();
    // Videos whose first earned event was raised since the last frame.
    private readonly List<Video> _firstEarned = new();

    public int Grants { get; private set; }
    public int Refused { get; private set; }

    private Manager M => game.Manager;

    public void RunSequence()
    {
        Arm(Reasons[random.Next(Reasons.Length)]);
        int ops = random.Next(4, 13);
        for (int i = 0; i < ops; i++) Op();
    }

    // Puts the game where the reward has a moment to pay for, or leaves it as it is when that is not possible.
    private void Arm(string reason)
    {
        switch (reason)
        {
            case rewards.Spin when !M.spinwheel:
                game.Store.SetString("spin", random.Next(4) == 0 ? "available" : "not");
                M.checkspin();
                break;
            case rewards.DoubleCoinClaim when random.Next(3) == 0:
                // Opens the next calendar day, so a tripled claim has a day to pay for.
                game.Store.SetString("lastgetrewarddate", LocalTimeText.Format(game.Clock.Now - TimeSpan.FromHours(25)));
                M.dailylogin();
                break;
            case rewards.Revive:
                if (M.levelend && !M.revivetime) Reload();
                if (!M.GameStarted)
                {
                    HoldFire(M);
                    game.PressKey(Key.Space);
                    Frame();
                }
                if (!M.revivetime && !M.alive && !M.levelend)
                {
                    M.coinsgained = LevelCoins;
                    M.Revive_on();
                    M.levelend = true;
                    M.countdown_revive = (float)(0.05 + random.NextDouble() * 4);
                }
                break;
        }
    }

    private void Reload()
    {
        M.loadscene();
        Frame(2);
    }

    private void Op()
    {
        var ads = game.Ads;
        int roll = random.Next(100);
        if (roll < 25) sdk.Run(() => ads.Latest(AdKind.Rewarded).Fill());
        else if (roll < 32) sdk.Run(() => ads.Latest(AdKind.Rewarded).FailLoad("no fill"));
        else if (roll < 50) Ask(Reasons[random.Next(Reasons.Length)]);
        else if (roll < 62) { if (AnyShown() is { } ad) Earn(ad); }
        else if (roll < 70) { if (AnyShown() is { } ad) sdk.Run(ad.Close); }
        else if (roll < 78) { if (LastShown() is { } ad) { Earn(ad); sdk.Run(ad.Close); } }
        else if (roll < 81) { if (AnyShown() is { } ad) sdk.Run(() => ad.FailShow("an ad is already showing")); }
        else if (roll < 85) Earn(ads.Ads[random.Next(ads.Ads.Count)]);
        else if (roll < 88) M.spinwheel_fun();
        else if (roll < 90) { if (M.level_com_panel is { ActiveSelf: true }) M.Collect_coins_button(M.level_com_panel); }
        if (roll >= 90) Frame(random.Next(2, 40));
        else Frame();
    }

    private void Ask(string reason)
    {
        int shown = game.Ads.Shown.Count;
        rewards.AskFor(reason);
        if (game.Ads.Shown.Count == shown) return;
        var ad = game.Ads.LastShown(AdKind.Rewarded);
        _shown[ad] = new Video { ShownFor = reason, SceneLoad = game.Scene.LoadCount };
    }

    private void Earn(ScriptedAd ad)
    {
        sdk.Run(ad.Earn);
        if (!_shown.TryGetValue(ad, out var video) || video.Earned) return;
        video.Earned = true;
        // A video of a scene that has since reloaded may not pay in the new one.
        if (video.SceneLoad == game.Scene.LoadCount) _firstEarned.Add(video);
    }

    private ScriptedAd? AnyShown()
    {
        var shown = game.Ads.Ads.Where(a => a.WasShown).ToList();
        return shown.Count == 0 ? null : shown[random.Next(shown.Count)];
    }

    private ScriptedAd? LastShown() => game.Ads.Ads.LastOrDefault(a => a.WasShown);

    private void Frame(int frames = 1)
    {
        for (int i = 0; i < frames; i++) CheckedFrame();
    }

    // One frame; the ad events raised before it are handled at its start, so every grant of the frame shows here.
    private void CheckedFrame()
    {
        var m = M;
        int load = game.Scene.LoadCount;
        bool reviveOpen = m.revivetime, alive = m.alive, levelend = m.levelend;
        bool spinUsed = game.Store.GetString("spin") == "not";
        bool wheelTurning = m.spinwheel;
        bool panelOpen = m.level_com_panel is { ActiveSelf: true };
        int loginReward = m.daily_reward;
        int coins = game.Store.GetInt("coins");
        var due = _firstEarned.Select(v => v.ShownFor).ToList();
        _firstEarned.Clear();

        game.Step();
        if (game.Scene.LoadCount != load) return;

        // Each effect is seen whenever it happens; only then is it asked whether its moment was open.
        var granted = new List<string>();
        if ((!alive && m.alive) || (levelend && !m.levelend))
        {
            Assert.True(reviveOpen, "A revive was granted with no revive offer open.");
            granted.Add(rewards.Revive);
        }
        if (spinUsed && game.Store.GetString("spin") == "available")
        {
            Assert.False(wheelTurning, "A free spin was granted while the wheel turned.");
            granted.Add(rewards.Spin);
        }
        int wheelPrize = wheelTurning && !m.spinwheel && m.knobscript?.touch?.GetComponent<wheelgivencoins>() is { } prize ? prize.givencoins : 0;
        int extra = game.Store.GetInt("coins") - coins - wheelPrize;
        if (extra == Manager.CoinMultiplier * LevelCoins)
        {
            Assert.True(panelOpen, "Tripled level coins were paid with no level-end panel open.");
            granted.Add(rewards.DoubleCoin);
        }
        else if (loginReward > 0 && extra == 3 * loginReward) granted.Add(rewards.DoubleCoinClaim);
        else Assert.True(extra == 0, $"Coins changed by {extra} without a reward to explain it.");

        foreach (var reason in granted)
        {
            Assert.True(due.Remove(reason), $"'{reason}' was granted without a video shown for it whose first reward just came.");
            Grants++;
        }
        Refused += due.Count;
    }
}
