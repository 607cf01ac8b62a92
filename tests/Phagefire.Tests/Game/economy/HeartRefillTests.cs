/*
 * Drives the heart panel of the real menu by taps and checks what a refill costs, what it gives
 * and how its button behaves. Each test builds a game with chosen balances through the shared
 * stage, opens the panel, then compares the saved balances with the texts and flags on the
 * manager. The balances are saved before start-up, and a refill's flying hearts need frames to
 * land, so time has to be stepped before the button can be used again.
 */
using static Phagefire.Tests.Game.economy.HeartShopStage;

namespace Phagefire.Tests.Game.economy;

public class HeartRefillTests
{
    /// <summary>
    /// Taken from the game's own values, so the expected totals follow the refill size if it
    /// changes.
    /// </summary>
    private const int Given = SceneValues.HeartValues.givenhearts;
    /// <summary>Long enough for the last heart of a refill to land.</summary>
    private const float FlightSeconds = 2.5f;

    /// <summary>
    /// The flag tells whether a second press still buys, not whether the button comes back, which
    /// it does in both rows. From 3 diamonds the second press leaves 1 and two refills of hearts;
    /// from 1 diamond it finds none left and changes no balance.
    /// </summary>
    [Theory]
    [InlineData(3, 2, true)]
    [InlineData(1, 0, false)]
    public void A_refill_buys_hearts_for_a_diamond_and_the_button_waits_for_the_last_heart(int diamonds, int left, bool usableAfter)
    {
        using var game = Menu(diamonds: diamonds, hearts: 4);
        var m = game.Manager;
        OpenHearts(game);
        var refill = m.refill_btn!;
        Assert.True(refill.Interactable);

        game.Tap(refill.Owner);
        Assert.Equal(4 + Given, Saved(game, "heart"));
        Assert.Equal(left, Saved(game, "diamonds"));
        Assert.Equal((4 + Given).ToString(), m.hearttextinheartpanel!.Text);
        Assert.Equal(left.ToString(), m.diamondstotalinnertext!.Text);
        Assert.Equal((4 + Given).ToString(), m.heart_text_main!.Text);
        Assert.Equal(left.ToString(), m.diamonds_text_main!.Text);
        Assert.False(refill.Interactable);
        // The balances are already saved here, while the hearts are still in flight; the flight
        // holds back only the button.
        Assert.True(m.refillheartspred!.ActiveSelf);

        // The last heart gives the button back, diamonds or not.
        game.StepSeconds(FlightSeconds);
        Assert.False(m.refillheartspred.ActiveSelf);
        Assert.True(refill.Interactable);

        // With none left, a press adds nothing and turns the button off again.
        game.Tap(refill.Owner);
        Assert.Equal(usableAfter ? 4 + 2 * Given : 4 + Given, Saved(game, "heart"));
        Assert.Equal(usableAfter ? left - 1 : 0, Saved(game, "diamonds"));
        Assert.False(refill.Interactable);
    }

    [Fact]
    public void Without_diamonds_the_panel_opens_with_the_refill_off_and_a_refill_changes_nothing()
    {
        using var game = Menu(diamonds: 0, hearts: 2);
        var m = game.Manager;
        OpenHearts(game);
        Assert.False(m.refill_btn!.Interactable);
        // Called directly because the button is off, so the method itself has to refuse when there
        // are no diamonds.
        m.conver_diamond_to_heart(Given);
        Assert.Equal(2, Saved(game, "heart"));
        Assert.Equal(0, Saved(game, "diamonds"));
        Assert.False(m.refill_btn.Interactable);
        Assert.False(m.refillheartspred!.ActiveSelf);
    }

    [Fact]
    public void The_heart_panel_opens_with_fresh_counts_and_blocks_the_start_until_it_closes()
    {
        using var game = Menu(diamonds: 4, hearts: 9);
        var m = game.Manager;
        // Changed behind the panel's back, as the lucky wheel does.
        game.Store.SetInt("heart", 11);
        game.Store.SetInt("diamonds", 6);
        // Opening has to read the store again, since the texts set at start-up still stand for 9
        // hearts and 4 diamonds.
        OpenHearts(game);
        Assert.Equal("11", m.hearttextinheartpanel!.Text);
        Assert.Equal("6", m.diamondstotalinnertext!.Text);
        Assert.True(m.anypanelactivated);

        game.Tap(Find(game, HeartUi.CloseName));
        Assert.False(m.heart_panel!.ActiveSelf);
        Assert.False(m.anypanelactivated);
    }

    [Fact]
    public void Closed_over_the_shop_the_heart_panel_leaves_the_start_blocked()
    {
        using var game = Menu();
        var m = game.Manager;
        OpenShop(game);
        OpenHearts(game);
        game.Tap(Find(game, HeartUi.CloseName));
        Assert.True(m.shop_panel!.ActiveSelf);
        // The flag is shared by the panels, so closing one must not clear it while the shop
        // underneath is still open.
        Assert.True(m.anypanelactivated);
    }

    [Fact]
    public void The_heart_panel_does_not_open_during_a_level()
    {
        using var game = Menu();
        game.PressKey(Phagefire.Platform.Key.Space);
        game.Step();
        Assert.True(game.Manager.GameStarted);
        // Skips the heart counter and calls the method itself, which must refuse once the level
        // has started.
        game.Manager.open_heart_panel();
        Assert.False(game.Manager.heart_panel!.ActiveSelf);
    }

    [Fact]
    public void Out_of_hearts_the_refill_offer_leads_to_the_heart_panel()
    {
        using var game = Menu(diamonds: 2, hearts: 0);
        var m = game.Manager;
        // A drag and its release try to start a level; with no hearts the offer appears instead.
        game.Drag(new(540f, 400f), new(540f, 700f));
        game.TouchUp();
        game.Step();
        Assert.True(m.NolifePanel!.ActiveSelf);

        game.Tap(Find(game, "no hearts refill"));
        Assert.False(m.NolifePanel.ActiveSelf);
        Assert.True(m.heart_panel!.ActiveSelf);
        Assert.True(m.anypanelactivated);
        game.Tap(m.refill_btn!.Owner);
        // The save began at zero hearts, so the total is exactly one refill.
        Assert.Equal(Given, Saved(game, "heart"));
    }
}
