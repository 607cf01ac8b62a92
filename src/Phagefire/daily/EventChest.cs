using System.Globalization;
using System.Numerics;
using Phagefire.Platform;

namespace Phagefire;

/// <summary>
/// The daily event's reward: a chest of coins, opened once per day while the event window is open.
/// The day and the time of day are the network clock's, the same clock that opens the window, read
/// at the moment of the claim.
/// </summary>
public sealed class EventChest : Component
{
    /// <summary>Saved string: the network date of the last opened chest, year-month-day.</summary>
    public const string eventclaimday = "eventclaimday";
    public static readonly Vector3 SprayPlace = new(0f, 1.2f, 0f);

    public int reward;
    /// <summary>The event window, as times of day on the network clock.</summary>
    public TimeSpan opens, closes;
    public UIButton? claimButton;
    public UIText? stateText;

    private const string DayForm = "yyyy-MM-dd";

    private IPreferenceStore Prefs => Services.Store;

    protected override void OnEnabled() => Show();

    /// <summary>
    /// Only inside the window, and only for a day later than the last claim: a network date that
    /// goes back and forth never opens it twice.
    /// </summary>
    private bool CanOpen(out DateTime now)
    {
        now = default;
        if (TimeManager.instance is not { HasTime: true } clock) return false;
        now = clock.NetworkNow;
        return InWindow(now) && ClaimableDay(now);
    }

    private bool InWindow(DateTime now) => now.TimeOfDay >= opens && now.TimeOfDay <= closes;

    private bool ClaimableDay(DateTime now) =>
        !DateTime.TryParseExact(Prefs.GetString(eventclaimday), DayForm, CultureInfo.InvariantCulture, DateTimeStyles.None, out var last)
        || now.Date > last;

    /// <summary>Pays the chest's coins once a day inside its window, then shows its state.</summary>
    public void Claim()
    {
        if (CanOpen(out var now))
        {
            Prefs.SetString(eventclaimday, now.ToString(DayForm, CultureInfo.InvariantCulture));
            Manager.instance?.AddToBalance(SavedKeys.coins, reward);
            if (Manager.instance?.spreadcoinwhhel is { } flight) SprayGroup.Play(flight, SprayPlace, skipIfPlaying: true);
            Manager.instance?.set_coins_value();
        }
        Show();
    }

    private void Show()
    {
        bool open = CanOpen(out var now);
        if (claimButton != null) claimButton.Interactable = open;
        if (stateText == null) return;
        stateText.Text = open ? $"Open the chest for {reward} coins!"
            : TimeManager.instance is { HasTime: true } && !InWindow(now) ? "The gold rush is closed. Come back tomorrow!"
            : "Chest opened. Come back tomorrow!";
    }
}
