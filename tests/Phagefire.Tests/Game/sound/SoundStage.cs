using Phagefire.Platform;

namespace Phagefire.Tests.Game.sound;

/// <summary>The sound objects and the settings screen of the real scene, as a player reaches them.</summary>
internal static class SoundStage
{
    public static HeadlessGame Launch(string? dataDir = null)
    {
        var game = new HeadlessGame(new HeadlessOptions { DataDir = dataDir });
        game.Step(2);
        return game;
    }

    public static SceneObject Named(HeadlessGame game, string name) =>
        game.Scene.Objects.FirstOrDefault(o => o.Name == name && !o.IsRemoved) ?? throw new Xunit.Sdk.XunitException($"The scene has no '{name}'.");

    public static AudioSource Music(HeadlessGame game) => Audioscript.instance!.Source!;

    public static AudioSource Effect(SoundEffect effect) => soundScript.instance!.Source(effect)!;

    public static int TimesPlayed(HeadlessGame game, string clip) => game.Audio.Played.Count(name => name == clip);

    public static void OpenSettings(HeadlessGame game) => game.Tap(Named(game, SettingsUi.OpenName));

    /// <summary>Opens the settings screen, presses one of its buttons and closes it again.</summary>
    public static void PressInSettings(HeadlessGame game, string button)
    {
        OpenSettings(game);
        game.Tap(Named(game, button));
        game.Tap(Named(game, SettingsUi.CloseName));
    }
}
