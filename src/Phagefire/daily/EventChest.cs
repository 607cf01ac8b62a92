using System.Numerics;
using Phagefire.Platform;

namespace Phagefire;

/// <summary>
/// The daily event's reward: a chest of coins, opened once per day while the event window is open.
/// The day is the network clock's date, the same clock that opens the window.
/// </summary>
public sealed class EventChest : Component
{
    /// <summary>Saved string: the network date of the last opened chest.</summary>
    public const string eventclaimday = "eventclaimday";
    public static readonly Vector3 SprayPlace = new(0f, 1.2f, 0f);

    public int reward;
    public UIButton? claimButton;
    public UIText? stateText;

    private IPreferenceStore Prefs => Services.Store;

    protected override void OnEnabled() => Show();

    /// <summary>Opened today already, or no network date yet: nothing to open.</summary>
    private bool CanOpen => TimeManager.instance is { _currentDate: not "" } clock && Prefs.GetString(eventclaimday) != clock._currentDate;

    public void Claim()
    {
        if (!CanOpen || TimeManager.instance is not { } clock) return;
        Prefs.SetString(eventclaimday, clock._currentDate);
        Prefs.SetInt(SavedKeys.coins, Manager.Balance((long)Prefs.GetInt(SavedKeys.coins) + reward));
        if (Manager.instance?.spreadcoinwhhel is { } flight) SprayGroup.Play(flight, SprayPlace, skipIfPlaying: true);
        Manager.instance?.set_coins_value();
        Show();
    }

    private void Show()
    {
        bool open = CanOpen;
        if (claimButton != null) claimButton.Interactable = open;
        if (stateText != null) stateText.Text = open ? $"Open the chest for {reward} coins!" : "Chest opened. Come back tomorrow!";
    }
}
