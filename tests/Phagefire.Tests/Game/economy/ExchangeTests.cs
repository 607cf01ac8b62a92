/*
 * Drives the diamond-to-coin exchange of the shop: choosing an amount, previewing it, paying it
 * out and closing again. The stage helpers open the shop and turn a string into button presses,
 * where + and - change the selection and x exchanges it. Results are read both from the screen and
 * from the saved balances. A few tests call the Manager directly to reach amounts that presses
 * could not.
 */
using static Phagefire.Tests.Game.economy.HeartShopStage;

namespace Phagefire.Tests.Game.economy;

public class ExchangeTests
{
    private const int Given = SceneValues.ShopValues.givencoins;

    /// <summary>
    /// Each row gives the diamonds, the coin value and the presses, then what must be left. In
    /// "+++xx" with 10 diamonds the selection stays at 3 after the first exchange, since 7 remain,
    /// so the second spends 3 more and 6 are gone.
    /// </summary>
    [Theory]
    // coinval 5 loses its odd half: each diamond brings givencoins × 2.
    [InlineData(10, 5, "+++", 3, 0, "1.5K", true)]
    [InlineData(10, 5, "+++x", 3, 3, "1.5K", true)]
    [InlineData(10, 5, "+++xx", 3, 6, "1.5K", true)]
    [InlineData(5, 5, "+++++x", 0, 5, "0", false)]
    // The exchange shrinks the selection to what is left.
    [InlineData(7, 5, "+++++x", 2, 5, "1000", true)]
    [InlineData(3, 2, "+++++", 3, 0, "750", true)]
    [InlineData(10, 2, "-", 0, 0, "0", false)]
    [InlineData(10, 2, "++-", 1, 0, "250", true)]
    [InlineData(10, 2, "+-", 0, 0, "0", false)]
    [InlineData(10, 2, "x", 0, 0, "0", false)]
    // A coin value of 1 gives a rate of 0: diamonds go, no coins come.
    [InlineData(10, 1, "++x", 2, 2, "0", true)]
    [InlineData(0, 2, "+x", 0, 0, "0", false)]
    public void The_selection_moves_within_the_balance_and_the_exchange_pays_its_rate(
        int diamonds, int coinval, string presses, int selection, int spent, string preview, bool canExchange)
    {
        using var game = Menu(diamonds: diamonds, coins: 1000, coinval: coinval);
        var m = game.Manager;
        OpenShop(game);
        Press(game, presses);

        Assert.Equal(selection.ToString(), m.plusMinustext!.Text);
        Assert.Equal(preview, m.coinstogetexchange!.Text);
        Assert.Equal(canExchange, m.exchange_btn!.Interactable);
        Assert.Equal(diamonds - spent, Saved(game, "diamonds"));
        // The bracket keeps the integer division first: a coin value of 5 gives 5 / 2 = 2. With
        // 250 coins as givencoins, 3 diamonds then bring 3 * 250 * 2 = 1500 on top of the 1000.
        Assert.Equal(1000 + spent * Given * (coinval / 2), Saved(game, "coins"));
        Assert.Equal((diamonds - spent).ToString(), m.diamonds_text_main!.Text);
    }

    /// <summary>
    /// Each refill costs one diamond. In the last row 6 diamonds less 3 refills leave 3, the
    /// exchange spends the 2 selected, and the selection shrinks to the 1 left.
    /// </summary>
    [Theory]
    // A heart refill between the selection and the exchange spends diamonds the selection counted on.
    [InlineData(5, 5, 1, 4)]
    [InlineData(5, 5, 3, 2)]
    [InlineData(1, 1, 1, 0)]
    [InlineData(6, 2, 3, 2)]
    public void An_exchange_never_spends_more_diamonds_than_are_left(int diamonds, int selected, int refills, int spent)
    {
        using var game = Menu(diamonds: diamonds, coins: 0, coinval: 2);
        var m = game.Manager;
        OpenShop(game);
        Press(game, new string('+', selected));
        game.Tap(Find(game, ShopUi.HeartsName));
        for (int i = 0; i < refills; i++)
        {
            game.Tap(Find(game, HeartUi.RefillName));
            // Lets the heart spray play out before the refill button is tapped again.
            game.StepSeconds(2.5f);
        }
        game.Tap(Find(game, HeartUi.CloseName));
        Assert.True(m.shop_panel!.ActiveSelf);

        // The button is still enabled in the row where the refill took the only diamond, so the
        // exchange itself must limit what it spends.
        Assert.True(m.exchange_btn!.Interactable);
        game.Tap(Find(game, ShopUi.ExchangeName));
        int left = diamonds - refills - spent;
        Assert.Equal(left, Saved(game, "diamonds"));
        Assert.Equal(spent * Given, Saved(game, "coins"));
        Assert.Equal(Math.Min(spent, left).ToString(), m.plusMinustext!.Text);
        Assert.Equal(left > 0, m.exchange_btn.Interactable);
        if (left == 0) Assert.Equal("0", m.coinstogetexchange!.Text);
    }

    /// <summary>
    /// An exchange leaves its selection standing, here 3, so it is the opening that has to clear
    /// it. Both ways in are tried: the shop button and an upgrade the player cannot pay for.
    /// </summary>
    [Fact]
    public void Every_opening_of_the_shop_starts_from_an_empty_selection()
    {
        using var game = Menu(diamonds: 10);
        var m = game.Manager;
        OpenShop(game);
        Press(game, "+++x");
        Assert.Equal("3", m.plusMinustext!.Text);
        game.Tap(Find(game, ShopUi.CloseName));
        Assert.False(m.shop_panel!.ActiveSelf);
        Assert.False(m.anypanelactivated);

        // A purchase with too few coins opens the shop too.
        game.Store.SetInt("coins", 0);
        m.Upgrade_coin_value();
        Assert.True(m.shop_panel.ActiveSelf);
        Assert.True(m.anypanelactivated);
        Assert.Equal("0", m.plusMinustext.Text);
        Assert.Equal("0", m.coinstogetexchange!.Text);
        Assert.False(m.exchange_btn!.Interactable);
    }

    [Fact]
    public void The_exchange_spray_gives_the_button_back_when_its_last_coin_lands()
    {
        using var game = Menu(diamonds: 10);
        var m = game.Manager;
        OpenShop(game);
        Press(game, "++x");
        var spray = m.coinssppreadanim!;
        Assert.True(spray.ActiveSelf);
        Assert.All(spray.Children, coin => Assert.True(coin.ActiveSelf));
        // Long enough for the spray to finish and switch its group off.
        game.StepSeconds(3f);
        Assert.False(spray.ActiveSelf);
        Assert.True(m.exchange_btn!.Interactable);
    }

    /// <summary>
    /// The rows sit on both sides of each change of form. Exactly 1000, 999,999 and 999,999,999 are
    /// written out in full, while 1001 and 999,998 already take the K form.
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(1000, "1000")]
    [InlineData(1001, "1.0K")]
    [InlineData(999_998, "1000.0K")]
    [InlineData(999_999, "999999")]
    [InlineData(1_000_000, "1.0M")]
    [InlineData(2_500_000, "2.5M")]
    [InlineData(999_999_998, "1000.0M")]
    [InlineData(999_999_999, "999999999")]
    [InlineData(1_000_000_000, "1.0B")]
    public void The_preview_writes_the_coins_of_the_selection_in_its_short_form(int coins, string shown)
    {
        // With a coin value of 2 one diamond brings exactly givencoins.
        using var game = Menu(diamonds: 1, coinval: 2);
        game.Manager.Plus_cdimondtocoins(coins);
        Assert.Equal(shown, game.Manager.coinstogetexchange!.Text);
    }

    /// <summary>
    /// One diamond is worth 250 * 1,073,741,823 coins here, far past the limit by itself. The
    /// second row starts from a large balance, so that the final addition is tested as well.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(2_000_000_000)]
    public void A_payout_past_the_32_bit_limit_holds_at_the_limit(int coins)
    {
        using var game = Menu(diamonds: 3, coins: coins, coinval: int.MaxValue);
        var m = game.Manager;
        m.Plus_cdimondtocoins(Given);
        m.Plus_cdimondtocoins(Given);
        Assert.Equal("2.1B", m.coinstogetexchange!.Text);
        m.conver_diamond_to_coins(Given);
        Assert.Equal(int.MaxValue, Saved(game, "coins"));
        // The two diamonds selected are spent in full although the payout was capped, which leaves
        // 1 of 3.
        Assert.Equal(1, Saved(game, "diamonds"));
    }
}
