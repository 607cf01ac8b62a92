using Phagefire.Platform;

namespace Phagefire.Tests.Game.core;

public class SaveProblemTests
{
    [Fact]
    public void An_unreadable_save_is_kept_aside_and_the_player_is_told_before_a_new_game_starts()
    {
        var dir = Directory.CreateTempSubdirectory("phagefire-unreadable-").FullName;
        try
        {
            File.WriteAllText(Path.Combine(dir, "prefs.db"), "this is not a saved game");
            using var game = new HeadlessGame(new HeadlessOptions { DataDir = dir });
            game.Step(2);

            var notice = game.Scene.FindByName("save problem")!;
            Assert.True(notice.ActiveInHierarchy);
            var text = notice.SelfAndDescendants().Select(o => o.GetComponent<UIText>()?.Text ?? "").Single(t => t.Contains("unreadable-"));
            var kept = Directory.GetFiles(dir, "prefs.db.unreadable-*").Single();
            Assert.Contains(Path.GetFileName(kept), text.Replace("\n", " "));
            Assert.Equal("this is not a saved game", File.ReadAllText(kept));
            // The notice blocks the start gesture until it is closed; the new game has its defaults.
            Assert.True(game.Manager.anypanelactivated);
            Assert.Equal(3000, game.Store.GetInt("coins"));

            var ok = notice.SelfAndDescendants().Single(o => o.GetComponent<UIButton>() != null);
            game.Tap(ok);
            Assert.False(notice.ActiveSelf);
            Assert.False(game.Manager.anypanelactivated);
        }
        finally { Directory.Delete(dir, true); }
    }
}
