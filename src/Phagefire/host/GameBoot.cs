using Phagefire.Platform;

namespace Phagefire;

/// <summary>Builds the game's one scene on a set of platform services; both hosts start here.</summary>
public static class GameBoot
{
    public const string Title = "Phagefire";

    /// <summary>Builds the game's scene on the given platform and loads it.</summary>
    public static Scene CreateScene(PlatformServices services)
    {
        var scene = new Scene(services, new GameSceneBuilder());
        scene.Load();
        return scene;
    }

    /// <summary>
    /// Opens the save in <paramref name="directory"/>. The first-run flag is only ever an int: held as
    /// anything else the save is damaged, and reading it as "no flag" would erase the whole game.
    /// </summary>
    public static SqlitePreferenceStore OpenStore(string directory, ILog log) =>
        SqlitePreferenceStore.Open(directory, log, [SceneValues.ManagerValues.prefstring]);
}
