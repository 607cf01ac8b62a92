namespace Phagefire.Platform;

internal enum PrefKind { Int, Float, String }

/// <summary>
/// One stored value. Numbers are kept widened to double, which holds every int and float exactly;
/// a struct so that writing a key over and over does not allocate.
/// </summary>
internal readonly record struct PrefValue(PrefKind Kind, double Number, string Text)
{
    public static PrefValue Of(int value) => new(PrefKind.Int, value, "");
    public static PrefValue Of(float value) => new(PrefKind.Float, value, "");
    public static PrefValue Of(string value) => new(PrefKind.String, 0, value);
}
