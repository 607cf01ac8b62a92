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
    private const int CountdownLength = 8;
    private const int LabelLength = 48;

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
    public bool timerSet;
    public bool countIsReady;
    public bool countIsReady2;

    // The countdown's letters ("HH:MM:SS"), rewritten when its second changes; a string of them is
    // made only when one is asked for.
    private readonly char[] _countdown = new char[CountdownLength];
    private int _countdownLength;
    private long _formattedSecond = -1;
    private string? _timeformat = "";

    /// <summary>The last countdown text written.</summary>
    public string Timeformat => _timeformat ??= new string(_countdown, 0, _countdownLength);

    protected override void OnFirstFrame()
    {
        eventStartTime = TimeSpan.Parse(StartTime, CultureInfo.InvariantCulture);
        eventEndTime = TimeSpan.Parse(EndTime, CultureInfo.InvariantCulture);
        StartSequence(CheckTime());
    }

    /// <summary>Fetches the time from the network, showing "Checking the time" meanwhile, then takes it up.</summary>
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

    /// <summary>Counts down to the window's opening on a locked button; at zero the time is checked again.</summary>
    public void startCountdown()
    {
        timerSet = false;
        tcounter -= Time.DeltaTime * 1000.0;
        Span<char> label = stackalloc char[LabelLength];
        SetButton(false, Label(StartingSoon, label));
        if (tcounter > 0) return;
        countIsReady = false;
        validateTime();
    }

    /// <summary>Counts down to the window's close on an open button; at zero the time is checked again.</summary>
    public void startCountdown2()
    {
        timerSet = false;
        tcounter -= Time.DeltaTime * 1000.0;
        Span<char> label = stackalloc char[LabelLength];
        SetButton(true, Label(Started, label));
        if (tcounter > 0) return;
        countIsReady2 = false;
        validateTime();
    }

    /// <summary>The state followed by the countdown, written into <paramref name="into"/>: a running countdown makes no strings.</summary>
    private ReadOnlySpan<char> Label(string state, Span<char> into)
    {
        WriteCountdown(tcounter);
        state.CopyTo(into);
        _countdown.AsSpan(0, _countdownLength).CopyTo(into[state.Length..]);
        return into[..(state.Length + _countdownLength)];
    }

    /// <summary>Checks the time again, so a sped-up device clock cannot open the window early.</summary>
    public void validateTime()
    {
        Services.Log.Log("==> Validating time to make sure no speed hack!");
        StartSequence(CheckTime());
    }

    /// <summary>Hours, minutes and seconds of <paramref name="x"/> milliseconds, two digits each.</summary>
    public string GetRemainingTime(double x)
    {
        WriteCountdown(x);
        return Timeformat;
    }

    private void WriteCountdown(double x)
    {
        var span = TimeSpan.FromMilliseconds(Math.Max(0, x));
        // The text changes once a second; the frames between leave it as it is.
        long second = (long)span.TotalSeconds;
        if (second == _formattedSecond) return;
        _formattedSecond = second;
        _countdown.AsSpan().TryWrite(CultureInfo.InvariantCulture, $"{span.Hours:D2}:{span.Minutes:D2}:{span.Seconds:D2}", out _countdownLength);
        _timeformat = null;
    }

    /// <summary>Makes the event button pressable and labels it.</summary>
    public void enableButton(string x) => SetButton(true, x);

    /// <summary>Locks the event button and labels it.</summary>
    public void disableButton(string x) => SetButton(false, x);

    private void SetButton(bool interactable, ReadOnlySpan<char> label)
    {
        if (timerButton != null) timerButton.Interactable = interactable;
        TextLetters.Show(timeLabel, label);
    }
}
