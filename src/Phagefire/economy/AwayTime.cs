namespace Phagefire;

/// <summary>A time away in the two largest units that matter: "2 d 3 h", "1 h 5 min", "12 min", "45 s".</summary>
public static class AwayTime
{
    /// <summary>How long the player was away, in days and hours, hours and minutes, minutes or seconds.</summary>
    public static string Format(TimeSpan away)
    {
        if (away.TotalDays >= 1) return $"{(long)away.TotalDays} d {away.Hours} h";
        if (away.TotalHours >= 1) return $"{away.Hours} h {away.Minutes} min";
        if (away.TotalMinutes >= 1) return $"{away.Minutes} min";
        return $"{Math.Max(0, away.Seconds)} s";
    }
}
