using System.Globalization;

namespace Phagefire.TimePage;

/// <summary>What the time page says: the date, "/", and the time of day, both of the serving machine's local clock.</summary>
public static class TimePageText
{
    /// <summary>The one path the page answers on; the game asks for exactly this.</summary>
    public const string Path = "/wp-content/uploads/2017/larkspurs/getdate.php";

    /// <summary>The page's text for the moment <paramref name="localNow"/>, e.g. "2026-12-24/16:30:05".</summary>
    public static string Format(DateTime localNow) =>
        localNow.ToString("yyyy-MM-dd'/'HH:mm:ss", CultureInfo.InvariantCulture);
}
