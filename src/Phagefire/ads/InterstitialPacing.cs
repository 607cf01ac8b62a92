using System.Runtime.CompilerServices;
using Phagefire.Platform;

namespace Phagefire;

/// <summary>
/// When the interstitial may show: after a lost level, never in a new player's first levels and at
/// most once every few minutes of play. The ad service is rebuilt with every scene load, so the
/// time of the last one is kept with the scene, which lives as long as the app.
/// </summary>
public static class InterstitialPacing
{
    /// <summary>Levels below this one never see an interstitial.</summary>
    public const int FirstLevel = 5;
    /// <summary>Seconds of play between two interstitials, counted from launch for the first.</summary>
    public const double Gap = 180;

    private static readonly ConditionalWeakTable<Scene, StrongBox<double>> LastShown = new();

    /// <summary>Whether a between-levels ad may show after this level: late enough in the game and long enough since the last one.</summary>
    public static bool Allows(Scene scene, int level) =>
        level >= FirstLevel && scene.Time.UnscaledTime - LastShownAt(scene).Value >= Gap;

    /// <summary>Notes that a between-levels ad just showed, so the gap is counted from now.</summary>
    public static void Shown(Scene scene) => LastShownAt(scene).Value = scene.Time.UnscaledTime;

    private static StrongBox<double> LastShownAt(Scene scene) => LastShown.GetValue(scene, _ => new StrongBox<double>(0));
}
