/*
 * Checks how coin amounts are written on the counters and how they are added to the saved balance.
 * Menu boots a game with a chosen balance, the tests call the Manager's methods directly, and the
 * results are read from the text objects and the store. Display and balance are checked apart,
 * since a balance can change while its counter keeps the old text.
 */
using Phagefire.Platform;

namespace Phagefire.Tests.Game.economy;

public class CurrencyTests
{
    private static HeadlessGame Menu(int coins = 3000)
    {
        var game = new HeadlessGame();
        // Stored before the first frame, so that the start-up refresh already shows this balance.
        game.Store.SetInt("coins", coins);
        game.Step(2);
        return game;
    }

    private static UIText Text(HeadlessGame game, string name) => game.Scene.CreateObject(name).Add<UIText>();

    /// <summary>
    /// The two refreshes differ in more than letter case. At 999,999 the lower form stays in
    /// thousands as 1000.0k, while the upper form has already moved on to 1.0M.
    /// </summary>
    [Theory]
    [InlineData(999, "999", "999")]
    [InlineData(1000, "1.0k", "1.0K")]
    [InlineData(1500, "1.5k", "1.5K")]
    [InlineData(999_999, "1000.0k", "1.0M")]
    [InlineData(999_999_999, "1000.0M", "1.0B")]
    public void Both_coin_counters_show_the_form_of_the_refresh_that_ran_last(int coins, string lower, string upper)
    {
        using var game = Menu(coins);
        var m = game.Manager;
        // Start-up refreshes all three currencies first and the coins last.
        Assert.Equal(upper, m.TotalCoinstext!.Text);

        // Attached after start-up, so its text can only come from the refreshes called below.
        m.extracointext = Text(game, "extra coins");
        game.Store.SetInt("heart", 4);
        game.Store.SetInt("diamonds", 12345);
        m.Text_diamond_coin_heart();
        Assert.Equal(lower, m.TotalCoinstext.Text);
        Assert.Equal(lower, m.extracointext.Text);
        Assert.Equal("4", m.heart_text_main!.Text);
        Assert.Equal("12345", m.diamonds_text_main!.Text);

        m.set_coins_value();
        Assert.Equal(upper, m.TotalCoinstext.Text);
        Assert.Equal(upper, m.extracointext.Text);
    }

    [Fact]
    public void The_level_coins_and_the_bonus_pot_have_short_forms_of_their_own()
    {
        using var game = Menu();
        var m = game.Manager;
        m.coinsgained = 2_500_000;
        m.coinsgained_k_format();
        Assert.Equal("2.5M", m.coinsgainedtext!.Text);

        m.coin_bonus_text = Text(game, "bonus pot");
        // The spacing is part of the expected form: a space stands before K and M, but none before
        // B.
        foreach (var (pot, shown) in new[] { (1500, "1.5 K"), (2_000_000, "2.0 M"), (1_000_000_000, "1.0B") })
        {
            game.Store.SetInt("bonuscoins", pot);
            m.set_bonus_coin_text_k_format();
            Assert.Equal(shown, m.coin_bonus_text.Text);
        }
    }

    [Theory]
    [InlineData(3000, 500, 3500)]
    // Coins never go below 0, and a payout past the 32-bit limit holds at it rather than wrapping into a loss.
    [InlineData(3000, -5000, 0)]
    [InlineData(int.MaxValue - 10, 100, int.MaxValue)]
    [InlineData(int.MaxValue, int.MaxValue, int.MaxValue)]
    public void Coins_added_on_screen_reach_the_balance_without_a_counter_refresh(int balance, int added, int after)
    {
        using var game = Menu(balance);
        var counter = game.Manager.TotalCoinstext!;
        string shown = counter.Text;
        game.Manager.coinsaddonscreen(added);
        Assert.Equal(after, game.Store.GetInt("coins"));
        Assert.Equal(shown, counter.Text);
    }

    /// <summary>
    /// A tripled 1,000,000,000 would be 3,000,000,000 and stops at 2,147,483,647. A tripled
    /// 700,000,000 plus a balance of 5 gives 2,100,000,005, which still fits and must come through
    /// exactly.
    /// </summary>
    [Theory]
    [InlineData(false, int.MaxValue - 10, 100, int.MaxValue)]
    [InlineData(true, 5, 1_000_000_000, int.MaxValue)]
    [InlineData(true, 5, 700_000_000, 2_100_000_005)]
    public void A_level_end_payout_past_the_limit_saturates(bool tripled, int balance, int gained, int after)
    {
        using var game = Menu(balance);
        var m = game.Manager;
        m.coinsgained = gained;
        if (tripled) m.Collect_coins_button_Yellow();
        else m.Collect_coins_button(m.level_com_panel!);
        Assert.Equal(after, game.Store.GetInt("coins"));
    }
}
