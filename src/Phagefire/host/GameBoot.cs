using Phagefire.Platform;

namespace Phagefire;

/// <summary>Builds the game's one scene on a set of platform services; both hosts start here.</summary>
public static class GameBoot
{
    public const string Title = "Phagefire";

    public static Scene CreateScene(PlatformServices services)
    {
        var scene = new Scene(services, new GameSceneBuilder());
        scene.Load();
        return scene;
    }
}
