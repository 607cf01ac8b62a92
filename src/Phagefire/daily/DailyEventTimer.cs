using System.Collections;
using System.Globalization;
using Phagefire.Platform;

namespace Phagefire;

/// <summary>
/// A daily window, two times of day on the network clock, during which one button is usable. Its
/// label counts down to the start, then to the end; after the window it asks the player back
/// tomorrow. Each countdown that runs out checks the network time again.
/// </summary>
public sealed class DailyEventTimer : Component
{
    public const string Checking = "Checking the time";
    public const string StartingSoon = "Starting Soon : ";
    public const string Started = "Event Started! Time Remaining : ";
    public const string Over = "Event is over, comeback tomorrow";

    public UIButton? timerButton;
    public UIText? timeLabel;
    public string StartTime = "";
    public string EndTime = "";
    public TimeSpan eventStartTime;
    public TimeSpan eventEndTime;
    public TimeSpan currentTime;
    public TimeSpan _remainingTime;
    /// <summary>Milliseconds left in the running countdown.</summary>
    public double tcounter;
    public string Timeformat = "";
    public bool timerSet;
    public bool countIsReady;
    public bool countIsReady2;

    // What the label shows, rebuilt only when its text changes.
    private long _formattedSecond = -1;
    private string _label = "", _labelCountdown = "", _labelState = "";

    protected override void OnFirstFrame()
    {
        eventStartTime = TimeSpan.Parse(StartTime, CultureInfo.InvariantCulture);
        eventEndTime = TimeSpan.Parse(EndTime, CultureInfo.InvariantCulture);
        StartSequence(CheckTime());
    }

    public IEnumerator CheckTime()
    {
        Services.Log.Log("==> Checking the time");
        if (timeLabel != null) timeLabel.Text = Checking;
        if (TimeManager.instance is { } clock) yield return clock.getTime();
        updateTime();
        Services.Log.Log("==> Time check complete!");
    }

    /// <summary>Takes the time of day of the last network fetch; without one the label keeps "Checking the time".</summary>
    public void updateTime()
    {
        if (TimeManager.instance is not { } clock
            || !TimeSpan.TryParse(clock._currentTime, CultureInfo.InvariantCulture, out var time)) return;
        currentTime = time;
        timerSet = true;
    }

    protected override void OnFrame()
    {
        if (timerSet)
        {
            if (currentTime >= eventStartTime && currentTime <= eventEndTime)
            {
                _remainingTime = eventEndTime - currentTime;
                tcounter = _remainingTime.TotalMilliseconds;
                countIsReady2 = true;
            }
            else if (currentTime < eventStartTime)
            {
                _remainingTime = eventStartTime - currentTime;
                tcounter = _remainingTime.TotalMilliseconds;
                countIsReady = true;
            }
            else
            {
                disableButton(Over);
            }
        }
        if (countIsReady) startCountdown();
        if (countIsReady2) startCountdown2();
    }

    public void startCountdown()
    {
        timerSet = false;
        tcounter -= Time.DeltaTime * 1000.0;
        disableButton(Label(StartingSoon));
        if (tcounter > 0) return;
        countIsReady = false;
        validateTime();
    }

    public void startCountdown2()
    {
        timerSet = false;
        tcounter -= Time.DeltaTime * 1000.0;
        enableButton(Label(Started));
        if (tcounter > 0) return;
        countIsReady2 = false;
        validateTime();
    }

    private string Label(string state)
    {
        string remaining = GetRemainingTime(tcounter);
        if (!ReferenceEquals(remaining, _labelCountdown) || !ReferenceEquals(state, _labelState))
            (_label, _labelCountdown, _labelState) = (state + remaining, remaining, state);
        return _label;
    }

    public void validateTime()
    {
        Services.Log.Log("==> Validating time to make sure no speed hack!");
        StartSequence(CheckTime());
    }

    /// <summary>Hours, minutes and seconds of <paramref name="x"/> milliseconds, two digits each.</summary>
    public string GetRemainingTime(double x)
    {
        var span = TimeSpan.FromMilliseconds(Math.Max(0, x));
        // The text changes once a second; the frames between reuse it and make no garbage.
        long second = (long)span.TotalSeconds;
        if (second == _formattedSecond) return Timeformat;
        _formattedSecond = second;
        Timeformat = string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}:{2:D2}", span.Hours, span.Minutes, span.Seconds);
        return Timeformat;
    }

    public void enableButton(string x) => SetButton(true, x);

    public void disableButton(string x) => SetButton(false, x);

    private void SetButton(bool interactable, string label)
    {
        if (timerButton != null) timerButton.Interactable = interactable;
        if (timeLabel != null) timeLabel.Text = label;
    }
}
