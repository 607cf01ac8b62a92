using Phagefire.Platform;

namespace Phagefire;

/// <summary>The game's one scene, laid out in code.</summary>
public sealed class GameSceneBuilder : ISceneBuilder
{
    public void Build(Scene scene)
    {
        var cam = scene.CreateObject("Main Camera");
        cam.Add<Camera>();
        scene.CreateObject("GameManager").Add<Manager>();
    }
}
