using System.Collections.Concurrent;
using Phagefire.Platform;

namespace Phagefire;

/// <summary>
/// Pictures drawn once per run and shared by every scene built after: a level's reload then makes no
/// new sprites, and the window keeps what it already cut for them. Keys are a few values each (a
/// ship, a kind, a seed), so the cache stays as small as the art. Scenes are built on more than one
/// thread at start-up (a throwaway warm-up scene beside the real one), so it is safe for both.
/// </summary>
public static class SpriteCache
{
    /// <summary>The sprite kept for <paramref name="key"/>, made by <paramref name="make"/> the first time it is asked for.</summary>
    /// <param name="key">What tells this picture from the others: the making method's name and its arguments.</param>
    /// <param name="make">Draws the picture; it must depend on <paramref name="key"/> alone.</param>
    public static Sprite Keep<TKey>(TKey key, Func<TKey, Sprite> make) where TKey : notnull => Kept<TKey>.Sprites.GetOrAdd(key, make);

    private static class Kept<TKey> where TKey : notnull
    {
        public static readonly ConcurrentDictionary<TKey, Sprite> Sprites = new();
    }
}
