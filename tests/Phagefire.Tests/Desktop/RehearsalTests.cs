using Phagefire.Desktop;
using Phagefire.Platform;

namespace Phagefire.Tests.Desktop;

/// <summary>
/// The first frame is rehearsed before the window exists: with no window and no drawing context in
/// this process, any call that reached the graphics library would bring the test run down.
/// </summary>
public sealed class RehearsalTests
{
    [Fact]
    public void A_frame_is_rehearsed_without_a_window_and_counts_what_it_would_draw()
    {
        using var game = new HeadlessGame();
        game.Step(3);
        var font = FontLoader.Prepare(new DebugLog()).WithoutTexture();
        Assert.NotNull(font); // the window tests' machines carry a TrueType font
        using var measuring = font;
        var renderer = new SceneRenderer(measuring);
        var box = Letterbox.Fit(540, 960);

        renderer.Rehearse(game.Scene, box);
        int menuTriangles = renderer.Output.Triangles;
        renderer.Rehearse(game.Scene, box);

        Assert.True(menuTriangles > 1000, $"only {menuTriangles} triangles rehearsed: the menu was not drawn");
        Assert.Equal(menuTriangles, renderer.Output.Triangles);
        Assert.False(renderer.Output.Silent);
    }
}
