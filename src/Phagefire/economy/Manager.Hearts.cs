using System.Globalization;
using Phagefire.Platform;

namespace Phagefire;

// Hearts: the 24-hour refill timer, the heart panel and its refill for a diamond.
public sealed partial class Manager
{
    public static readonly TimeSpan HeartRefillInterval = TimeSpan.FromHours(24);
    /// <summary>Hearts one expiry of the refill timer pays, however long it has been.</summary>
    public const int TimedRefillHearts = 5;

    /// <summary>Start of the heart refill timer, read from the save at start-up and after every timed refill.</summary>
    public DateTime heartlastdate;
    /// <summary>The time left until the next timed refill, hours : minutes : seconds.</summary>
    public UIText? hearttime;
    public UIText? hearttextinheartpanel;
    public UIText? diamondstotalinnertext;
    /// <summary>The heart panel's button that buys hearts for a diamond.</summary>
    public UIButton? refill_btn;
    /// <summary>The hearts that fly to the heart counter after a refill; the last one gives <see cref="refill_btn"/> back.</summary>
    public SceneObject? refillheartspred;
    /// <summary>The panel with the heart count, the countdown and the refill.</summary>
    public SceneObject? heart_panel;

    private void HeartsStartUp()
    {
        // An unreadable start counts as long expired: the first frame pays one refill and saves a readable time.
        heartlastdate = LocalTimeText.TryParse(Prefs.GetString(SavedKeys.heartlastdate), out var since) ? since : DateTime.MinValue;
        SetText(hearttextinheartpanel, Prefs.GetInt(SavedKeys.heart).ToString());
        SetText(diamondstotalinnertext, Prefs.GetInt(SavedKeys.diamonds).ToString());
    }

    private long _countdownShown = -1;

    /// <summary>The 24-hour heart refill timer: the countdown every frame, five hearts at each expiry.</summary>
    public void Lifetimecounter()
    {
        var now = Services.Clock.Now;
        // A clock set back freezes the timer and its countdown until it passes the start again.
        if (now <= heartlastdate) return;
        var elapsed = now - heartlastdate;
        var remaining = HeartRefillInterval - elapsed;
        // The text changes once a second; writing it only then keeps the frame free of new strings.
        long shownSeconds = Math.Max(0L, (long)remaining.TotalSeconds);
        if (shownSeconds != _countdownShown)
        {
            WriteCountdown(hearttime, remaining);
            _countdownShown = shownSeconds;
        }
        if (elapsed < HeartRefillInterval) return;

        // One refill per expiry, however long the player was away; the next 24 hours start now.
        int hearts = AddToBalance(SavedKeys.heart, TimedRefillHearts);
        SetText(hearttextinheartpanel, hearts.ToString());
        var saved = LocalTimeText.Format(now);
        Prefs.SetString(SavedKeys.heartlastdate, saved);
        // Read back, so memory and store agree to the second.
        if (!LocalTimeText.TryParse(saved, out heartlastdate)) heartlastdate = now;
    }

    // Days are not shown; the frame that pays shows zero rather than time overdue. Written into the
    // text's own letters: a string a second would be the only garbage of a busy level.
    private static void WriteCountdown(UIText? text, TimeSpan remaining)
    {
        if (text is null) return;
        if (remaining < TimeSpan.Zero) remaining = TimeSpan.Zero;
        Span<char> letters = stackalloc char[16];
        letters.TryWrite(CultureInfo.InvariantCulture, $"{remaining.Hours:D2} : {remaining.Minutes:D2} : {remaining.Seconds:D2}", out int written);
        TextLetters.Show(text, letters[..written]);
    }

    /// <summary>Shows the saved diamonds on the heart panel.</summary>
    public void getheart() => SetText(diamondstotalinnertext, Prefs.GetInt(SavedKeys.diamonds).ToString());

    /// <summary>The refill button: <paramref name="givenhearts"/> hearts for one diamond.</summary>
    public void conver_diamond_to_heart(int givenhearts)
    {
        int diamonds = Prefs.GetInt(SavedKeys.diamonds);
        if (diamonds >= 1)
        {
            // The last heart to land gives the button back; without a flight there is nothing to wait for.
            if (refillheartspred != null)
            {
                SetInteractable(refill_btn, false);
                SprayGroup.Play(refillheartspred);
            }
            int hearts = AddToBalance(SavedKeys.heart, givenhearts);
            diamonds = AddToBalance(SavedKeys.diamonds, -1);
            SetText(hearttextinheartpanel, hearts.ToString());
            SetText(diamondstotalinnertext, diamonds.ToString());
        }
        if (diamonds <= 0) SetInteractable(refill_btn, false);
        RefreshCurrencyCounters();
    }

    /// <summary>Opens the heart panel with fresh counts; it blocks the start gesture while open.</summary>
    public void open_heart_panel()
    {
        if (GameStarted || heart_panel == null) return;
        heart_panel.SetActive(true);
        panelactivated_true_fun();
        SetText(hearttextinheartpanel, Prefs.GetInt(SavedKeys.heart).ToString());
        getheart();
        // While hearts are still flying the button waits for the last one.
        bool flying = refillheartspred is { ActiveSelf: true };
        SetInteractable(refill_btn, !flying && Prefs.GetInt(SavedKeys.diamonds) >= 1);
    }

    /// <summary>Closes the heart panel; opened over the shop, the shop still blocks the start gesture.</summary>
    public void close_heart_panel()
    {
        heart_panel?.SetActive(false);
        // Opened over the shop, the shop still blocks the start gesture.
        if (shop_panel is not { ActiveSelf: true }) panelactivated_false_fun();
    }
}
