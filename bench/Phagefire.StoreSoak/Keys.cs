namespace Phagefire.StoreSoak;

/// <summary>The three keys a writer step sets, and the values that belong with a counter.</summary>
public static class Keys
{
    public const string Counter = "counter";
    public const string Text = "text";
    public const string Half = "half";

    public static string TextFor(int counter) => "value-" + counter;
    public static float HalfFor(int counter) => counter * 0.5f;
}
