using System.Globalization;

namespace Phagefire;

/// <summary>
/// A time page reply read strictly: "year-month-day/hours:minutes:seconds". Anything else (garbage,
/// a web page, an empty body, a time of day out of range, a date before 2000 or more than a day
/// ahead of the device clock) is refused, so a broken or hostile page can never move the clock the
/// idle bonus pays from.
/// </summary>
public readonly record struct NetworkTimeReply(string Date, string Time, string TimeData, DateTime At)
{
    public static readonly DateTime Earliest = new(2000, 1, 1);
    public static readonly TimeSpan MostAhead = TimeSpan.FromDays(1);

    private static readonly string[] DateForms = ["yyyy-MM-dd"];
    private static readonly string[] TimeForms = [@"hh\:mm\:ss"];

    /// <summary>Reads <paramref name="page"/>; on refusal <paramref name="refusal"/> says why in a few words.</summary>
    public static bool TryRead(string page, string format, DateTime deviceNow, out NetworkTimeReply reply, out string refusal)
    {
        reply = default;
        // Only the first two parts count; a third part is ignored, as the page form allows.
        var parts = page.Trim().Split('/');
        if (parts.Length < 2)
            return Refuse("no date and time separated by \"/\"", out refusal);
        string date = parts[0], time = parts[1];
        if (!DateTime.TryParseExact(date, DateForms, CultureInfo.InvariantCulture, DateTimeStyles.None, out var day))
            return Refuse("the date is not year-month-day", out refusal);
        if (!TimeSpan.TryParseExact(time, TimeForms, CultureInfo.InvariantCulture, out var timeOfDay)
            || timeOfDay < TimeSpan.Zero || timeOfDay >= TimeSpan.FromDays(1))
            return Refuse("the time is not a time of day", out refusal);
        string timeData = (date + " " + time + " " + format).Replace('-', '/');
        // The idle bonus reads the stored text back with the general parser: it must give the same moment.
        if (!LocalTimeText.TryParse(timeData, out var at) || at != day + timeOfDay)
            return Refuse("the date and time do not read back", out refusal);
        if (at < Earliest)
            return Refuse("the date is before 2000", out refusal);
        if (at > deviceNow + MostAhead)
            return Refuse("the time is more than a day ahead of this device", out refusal);
        reply = new NetworkTimeReply(date, time, timeData, at);
        refusal = "";
        return true;
    }

    /// <summary>A date and time written as the page writes it, "year-month-day/hours:minutes:seconds".</summary>
    public static string PageText(DateTime at) => at.ToString("yyyy-MM-dd'/'HH:mm:ss", CultureInfo.InvariantCulture);

    /// <summary>
    /// The network time text of <paramref name="at"/>, as a reply of that moment gives it, to the
    /// second: a part of one is dropped, or with <paramref name="roundUp"/> counted as a whole one.
    /// </summary>
    public static string TimeDataOf(DateTime at, string format, bool roundUp)
    {
        var whole = new DateTime(at.Ticks - at.Ticks % TimeSpan.TicksPerSecond, at.Kind);
        if (roundUp && whole < at) whole = whole.AddSeconds(1);
        var text = PageText(whole);
        int slash = text.IndexOf('/', StringComparison.Ordinal);
        return (text[..slash] + " " + text[(slash + 1)..] + " " + format).Replace('-', '/');
    }

    private static bool Refuse(string why, out string refusal)
    {
        refusal = why;
        return false;
    }
}
