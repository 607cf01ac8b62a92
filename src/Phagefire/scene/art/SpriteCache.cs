using Phagefire.Platform;

namespace Phagefire;

/// <summary>
/// Pictures drawn once per run and shared by every scene built after: a level's reload then makes no
/// new sprites, and the window keeps what it already cut for them. Keys are a few per picture (a
/// ship, a kind, a seed), so the cache stays as small as the art. Scenes are built on more than one
/// thread at start-up (a throwaway warm-up scene beside the real one), so it takes a lock. Keys are
/// strings: a table over them needs no code compiled at start.
/// </summary>
public static class SpriteCache
{
    private static readonly Dictionary<string, Sprite> Kept = new();
    private static readonly Lock Guard = new();

    /// <summary>
    /// The key of a picture made from a name, two colours and a switch, formatted straight into one
    /// string: a colour's own text takes some 2 KB of garbage to make, for each panel of each reload.
    /// </summary>
    public static string Key(string kind, string name, Color first, Color second, bool flag = false) =>
        $"{kind} {name} {first.R} {first.G} {first.B} {first.A} {second.R} {second.G} {second.B} {second.A} {flag}";

    /// <summary>The sprite kept for <paramref name="key"/>, made by <paramref name="make"/> the first time it is asked for.</summary>
    /// <param name="key">What tells this picture from every other: the making method and its arguments.</param>
    /// <param name="make">Draws the picture; it must depend on what <paramref name="key"/> names alone.</param>
    public static Sprite Keep(string key, Func<Sprite> make)
    {
        lock (Guard)
        {
            if (Kept.TryGetValue(key, out var kept)) return kept;
        }
        // Drawn outside the lock; two threads drawing the same picture at once keep the first.
        var made = make();
        lock (Guard)
        {
            return Kept.TryAdd(key, made) ? made : Kept[key];
        }
    }
}
