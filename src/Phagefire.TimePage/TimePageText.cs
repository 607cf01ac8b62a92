using System.Globalization;

namespace Phagefire.TimePage;

/// <summary>What the time page says: the date, "/", and the time of day, both of the serving machine's local clock.</summary>
public static class TimePageText
{
    /// <summary>The one path the page answers on; the game asks for exactly this.</summary>
    public const string Path = "/wp-content/uploads/2017/larkspurs/getdate.php";

    public static string Format(DateTime localNow) =>
        localNow.ToString("yyyy-MM-dd'/'HH:mm:ss", CultureInfo.InvariantCulture);
}
