namespace Phagefire;

/// <summary>Every tag the scene gives its objects, and the only spelling of each that code finds them by.</summary>
public static class Tags
{
    /// <summary>The player's ships.</summary>
    public const string Ship = "ship";
    /// <summary>The user-interface canvas.</summary>
    public const string Canvas = "canvas";
    /// <summary>The placeholder a drainer lists in place of a virus another drainer holds.</summary>
    public const string Empty = "empty";
    /// <summary>The helper ship's body, which fires only while it shows.</summary>
    public const string Helper = "helper";
    /// <summary>Every virus on the field, plain or special.</summary>
    public const string Virus = "virus";
    /// <summary>A bullet in flight.</summary>
    public const string Bullet = "bullet";
    /// <summary>A falling booster pick-up.</summary>
    public const string Booster = "booster";
}
