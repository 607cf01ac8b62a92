namespace Phagefire.Platform;

/// <summary>
/// How a value is written to, and read back from, the kind and value columns of the prefs table.
/// A float is stored as a REAL of its exact double value, except NaN, which SQLite cannot hold as a
/// REAL and is stored as the text 'NaN'.
/// </summary>
internal static class PrefColumns
{
    private const string IntKind = "int";
    private const string FloatKind = "float";
    private const string StringKind = "string";
    public const string NaNText = "NaN";

    public static string KindName(PrefKind kind) => kind switch
    {
        PrefKind.Int => IntKind,
        PrefKind.Float => FloatKind,
        _ => StringKind,
    };

    /// <summary>The value of a row, or an exception naming the key when the value does not fit its kind.</summary>
    public static PrefValue Read(string key, string kind, object column) => (kind, column) switch
    {
        (IntKind, long l) when l is >= int.MinValue and <= int.MaxValue => PrefValue.Of((int)l),
        (FloatKind, double d) when FitsFloat(d) => PrefValue.Of((float)d),
        (FloatKind, NaNText) => PrefValue.Of(float.NaN),
        (StringKind, string s) => PrefValue.Of(s),
        _ => throw new UnreadableSaveException($"key '{key}' holds a {column.GetType().Name} that is not a valid {kind}"),
    };

    // A finite double beyond float's range would silently turn into an infinity.
    private static bool FitsFloat(double d) => !float.IsInfinity((float)d) || double.IsInfinity(d);
}
