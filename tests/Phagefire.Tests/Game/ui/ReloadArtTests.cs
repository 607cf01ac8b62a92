using Phagefire.Platform;

namespace Phagefire.Tests.Game.ui;

/// <summary>
/// A level's end rebuilds the scene; its pictures must be the ones already drawn, or the window cuts
/// every one of them again (and keeps the cuts of the old ones until they are collected).
/// </summary>
public class ReloadArtTests
{
    [Fact]
    public void A_rebuilt_scene_shows_the_very_sprites_of_the_scene_before_it()
    {
        using var game = new HeadlessGame();
        game.Step(5);
        var before = SpritesOf(game.Scene);
        int loads = game.Scene.LoadCount;
        game.Scene.LoadScene(game.Scene.LoadedIndex);
        game.Step(5);
        Assert.Equal(loads + 1, game.Scene.LoadCount);
        var after = SpritesOf(game.Scene);

        // The whole scene: fields, every ship and flame of the roster, panels, badges, switches.
        Assert.True(before.Count > 100, $"only {before.Count} sprites in the scene");
        var redrawn = after.Where(s => !before.Contains(s)).Select(s => s.Name).ToList();
        Assert.True(redrawn.Count == 0, $"drawn anew after the reload: {string.Join(", ", redrawn)}");
        Assert.Equal(before.Count, after.Count);
    }

    private static HashSet<Sprite> SpritesOf(Scene scene)
    {
        var sprites = new HashSet<Sprite>(ReferenceEqualityComparer.Instance);
        foreach (var o in scene.Objects)
        {
            if (o.IsRemoved) continue;
            if (o.GetComponent<SpriteRenderer>() is { Sprite: { } world }) sprites.Add(world);
            if (o.GetComponent<UIImage>() is { Sprite: { } ui }) sprites.Add(ui);
        }
        return sprites;
    }
}
