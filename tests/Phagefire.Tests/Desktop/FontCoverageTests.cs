using Phagefire.Desktop;
using Phagefire.Platform;

namespace Phagefire.Tests.Desktop;

/// <summary>The font holds only the characters the game writes: a text using any other shows a question mark.</summary>
public sealed class FontCoverageTests
{
    [Fact]
    public void Every_text_of_the_scene_uses_only_characters_the_font_was_cut_with()
    {
        using var game = new HeadlessGame();
        game.Step(120);
        var cut = FontLoader.Codepoints.ToHashSet();
        var missing = game.Scene.Objects
            .SelectMany(o => o.GetComponents<UIText>())
            .SelectMany(t => t.Text.Where(c => c != '\n' && !cut.Contains(c)).Select(c => $"'{c}' (U+{(int)c:X4}) in \"{t.Text}\" on {t.Owner.Name}"))
            .ToList();
        Assert.True(game.Scene.Objects.Any(o => o.GetComponents<UIText>().Any()), "the scene has no texts at all");
        Assert.Empty(missing);
    }
}
