using System.Globalization;

namespace Phagefire;

/// <summary>
/// The text form of a device-clock date-time kept in saves ("heartlastdate" and friends):
/// year/month/day hours:minutes:seconds, read back to the same second by the general parser.
/// </summary>
public static class LocalTimeText
{
    private const string Form = "yyyy/MM/dd HH:mm:ss";

    /// <summary>Writes a time in the stored local form.</summary>
    public static string Format(DateTime time) => time.ToString(Form, CultureInfo.InvariantCulture);

    /// <summary>Reads either stored form (local or network time text); false for a damaged text.</summary>
    public static bool TryParse(string text, out DateTime time) =>
        DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AllowWhiteSpaces, out time);
}
