using System.Collections;
using Phagefire.Platform;

namespace Phagefire;

/// <summary>
/// The network clock: asks the time servers first and falls back to the time page, keeps the last
/// good reply with the moment it arrived on the run's monotonic clock, and tells the controller a
/// fresh one has arrived. Without a network on a first start it shows the instruction panel, once
/// per run of the app.
/// </summary>
public sealed class TimeManager : Component
{
    [ThreadStatic] private static TimeManager? s_current;
    /// <summary>The network clock of the loaded scene.</summary>
    public static TimeManager? instance => s_current;

    /// <summary>Address of the time page.</summary>
    public string _url = "";
    /// <summary>The last fetched date and time in the network time text form; empty until a fetch completes.</summary>
    public string _timeData = "";
    /// <summary>Date part of the last good reply.</summary>
    public string _currentDate = "";
    /// <summary>Time-of-day part of the last good reply.</summary>
    public string _currentTime = "";
    /// <summary>Suffix of the network time text; it must keep the text readable as a date-time.</summary>
    public string format = "";
    /// <summary>A fetch has completed that the controller has not used yet.</summary>
    public bool timegot;
    /// <summary>Asks the player to connect; shown when there is no network.</summary>
    public SceneObject? instruct_panel;
    /// <summary>The per-frame step has started its one extra fetch.</summary>
    public bool once;
    /// <summary>Which source gave the last good time: <see cref="FromNetwork"/> or <see cref="FromThisComputer"/>; empty before one.</summary>
    public string source = "";

    /// <summary>The source of a time from a time server, or from a time page served elsewhere.</summary>
    public const string FromNetwork = "network time";
    /// <summary>The source of a time from the page the game serves itself, which repeats the device clock.</summary>
    public const string FromThisComputer = "this computer's clock";

    private DateTime _fetched;
    private TimeSpan _fetchedAt;

    private IPreferenceStore Prefs => Services.Store;

    protected override void OnCreate()
    {
        _url = Services.TimePage.Known ?? "";
        // Headless games may share a thread: only a clock of this same scene is a rival.
        if (instance is { } live && live != this && live.Scene == Scene && !live.Owner.IsRemoved) Scene.Remove(Owner);
        else s_current = this;
        StartSequence(getTime());
    }

    protected override void OnFirstFrame() => Services.Log.Log("==> TimeManager script is Ready.");

    protected override void OnFrame()
    {
        if (!Services.Network.IsReachable || once) return;
        StartSequence(getTime());
        if (instruct_panel is { ActiveSelf: true })
        {
            instruct_panel.SetActive(false);
            Manager.instance?.panelactivated_false_fun();
        }
        once = true;
    }

    protected override void OnRemoved()
    {
        if (instance == this) s_current = null;
    }

    /// <summary>A good time has arrived in this scene.</summary>
    public bool HasTime => _timeData != "";

    /// <summary>The network time now: the last good reply moved on by the monotonic time since it arrived.</summary>
    public DateTime NetworkNow => _fetched + (Services.Clock.Elapsed - _fetchedAt);

    /// <summary>The network time at which this run of the app began: the last reply less the run's time before it arrived.</summary>
    public DateTime RunStart => _fetched - _fetchedAt;

    /// <summary>One fetch: the time servers, then the time page; the daily event countdown waits for its end.</summary>
    public IEnumerator getTime()
    {
        var network = Services.Network;
        if (!network.IsReachable)
        {
            ShowOfflineOncePerRun();
            yield break;
        }
        // The servers are asked off the main thread; a run without them goes straight to the page.
        var asked = Services.NetworkClock.AskUtcAsync();
        if (!asked.IsCompleted) yield return Wait.For(asked);
        if (asked.IsCompletedSuccessfully && asked.Result is { } utc && TakeServerTime(utc)) yield break;
        if (_url == "")
        {
            // A page this game serves itself may still be starting.
            if (Services.TimePage.Known is null) yield return Wait.For(Services.TimePage.Ready);
            _url = Services.TimePage.Known ?? "";
        }
        var request = network.GetTextAsync(_url);
        yield return Wait.For(request);
        Services.Log.Log("==> step 2. Got the info from internet!");
        Take(request.IsCompletedSuccessfully ? request.Result : "", "Time page reply", Services.TimePage.IsThisComputer ? FromThisComputer : FromNetwork);
    }

    /// <summary>A time server's answer, read as the page's local date and time and checked as a page reply is.</summary>
    private bool TakeServerTime(DateTime utc) =>
        Take(NetworkTimeReply.PageText(utc.ToLocalTime()), "Time server reply", FromNetwork);

    private bool Take(string page, string what, string from)
    {
        if (!NetworkTimeReply.TryRead(page, format, Services.Clock.Now, out var reply, out var refusal))
        {
            Services.Log.Log($"==> {what} refused: {refusal}.");
            return false;
        }
        _currentDate = reply.Date;
        _currentTime = reply.Time;
        _timeData = reply.TimeData;
        _fetched = reply.At;
        _fetchedAt = Services.Clock.Elapsed;
        if (source != from) Services.Log.Log($"==> The time comes from {from}.");
        source = from;
        timegot = true;
        instruct_panel?.SetActive(false);
        return true;
    }

    private void ShowOfflineOncePerRun()
    {
        if (Prefs.GetInt(SavedKeys.appstarted) != 0) return;
        Manager.instance?.panelactivated_true_fun();
        instruct_panel?.SetActive(true);
        Services.Log.Log("internet not avalable");
        Prefs.SetInt(SavedKeys.appstarted, 1);
    }
}
