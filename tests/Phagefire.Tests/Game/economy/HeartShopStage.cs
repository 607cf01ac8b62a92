using Phagefire.Platform;

namespace Phagefire.Tests.Game.economy;

/// <summary>The heart panel and the shop of the real menu, driven by taps, and the device clock the heart timer reads.</summary>
internal static class HeartShopStage
{
    /// <summary>The first run of every game here; the heart timer starts at this moment.</summary>
    public static readonly DateTime Start = new HeadlessOptions().ClockStart;

    /// <summary>A fresh game past start-up, with the given balances saved before start-up.</summary>
    public static HeadlessGame Menu(int diamonds = 12, int hearts = 30, int coins = 3000, int coinval = 2)
    {
        var game = new HeadlessGame();
        game.Store.SetInt("diamonds", diamonds);
        game.Store.SetInt("heart", hearts);
        game.Store.SetInt("coins", coins);
        game.Store.SetInt("coinval", coinval);
        game.Step(2);
        return game;
    }

    /// <summary>Runs the one frame that reads the device clock at exactly <paramref name="at"/>.</summary>
    public static void FrameAt(HeadlessGame game, DateTime at)
    {
        game.Clock.Now = at - TimeSpan.FromSeconds(HeadlessGame.FixedStep);
        game.Step();
        Assert.Equal(at, game.Clock.Now);
    }

    /// <summary>The heart counter of the upper panel, which opens the heart panel.</summary>
    public static SceneObject HeartCounter(HeadlessGame game) => game.Manager.heart_text_main!.Owner.Parent!;

    public static void OpenHearts(HeadlessGame game)
    {
        game.Tap(HeartCounter(game));
        Assert.True(game.Manager.heart_panel!.ActiveSelf);
    }

    public static void OpenShop(HeadlessGame game)
    {
        game.Tap(Find(game, "shop tab"));
        Assert.True(game.Manager.shop_panel!.ActiveSelf);
    }

    /// <summary>Taps the exchange's buttons in turn: '+' plus, '-' minus, 'x' exchange.</summary>
    public static void Press(HeadlessGame game, string buttons)
    {
        foreach (char b in buttons)
            game.Tap(Find(game, b switch { '+' => ShopUi.PlusName, '-' => ShopUi.MinusName, _ => ShopUi.ExchangeName }));
    }

    public static SceneObject Find(HeadlessGame game, string name) =>
        game.Scene.FindByName(name) ?? throw new Xunit.Sdk.XunitException($"No object named '{name}'.");

    public static int Saved(HeadlessGame game, string key) => game.Store.GetInt(key);
}
