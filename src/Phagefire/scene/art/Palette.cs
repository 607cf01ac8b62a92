/*
 * Holds the colours that the art classes read while setting their own static fields. It should
 * take no colour back from those classes, as such a circle could read a field before it is set.
 */
using Phagefire.Platform;

namespace Phagefire;

/// <summary>The game's colours, so panels, texts and icons agree.</summary>
public static class Palette
{
    public static readonly Color FieldTop = Color.FromHex("#0b1633");
    public static readonly Color FieldBottom = Color.FromHex("#2a0f3d");
    public static readonly Color Cell = Color.FromHex("#3fd0c9");
    public static readonly Color CellWarm = Color.FromHex("#ff6fa8");

    /// <summary>
    /// Two extra hex digits at the end give the alpha: e8 is 232 of 255, about 0.91. Pictures in
    /// such a colour let what lies behind them show through.
    /// </summary>
    public static readonly Color Panel = Color.FromHex("#141c3ae8");
    public static readonly Color PanelEdge = Color.FromHex("#4fd8ff");
    public static readonly Color PanelDim = Color.FromHex("#000000a0");
    public static readonly Color Pill = Color.FromHex("#0a1128d0");
    public static readonly Color Button = Color.FromHex("#27c46b");
    public static readonly Color ButtonEdge = Color.FromHex("#9dffc4");
    public static readonly Color TabDull = Color.FromHex("#5b6a8f");
    public static readonly Color TabLit = Color.FromHex("#ffd34d");

    public static readonly Color Text = Color.FromHex("#f4f7ff");
    public static readonly Color TextSoft = Color.FromHex("#b7c3e6");
    /// <summary>
    /// Icons layer each of these over its Dark partner for rims and shadows, so change a pair
    /// together to keep the contrast.
    /// </summary>
    public static readonly Color Gold = Color.FromHex("#ffc93c");
    public static readonly Color GoldDark = Color.FromHex("#d9901a");
    public static readonly Color Heart = Color.FromHex("#ff4d6d");
    public static readonly Color HeartDark = Color.FromHex("#c21f45");
    public static readonly Color Diamond = Color.FromHex("#62e7ff");
    public static readonly Color DiamondDark = Color.FromHex("#1b8fd6");
}
