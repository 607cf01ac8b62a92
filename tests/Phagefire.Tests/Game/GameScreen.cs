using System.Numerics;
using Phagefire.Platform;

namespace Phagefire.Tests.Game;

/// <summary>Screen pixels of world points, for driving the headless game by touch.</summary>
internal static class GameScreen
{
    public static Vector2 Of(HeadlessGame game, Vector3 world) => game.Scene.MainCamera!.WorldToScreen(world);
    public static Vector2 Of(HeadlessGame game, float x, float y) => Of(game, new Vector3(x, y, 0));
    public static Vector3 World(HeadlessGame game, Vector2 screen) => game.Scene.MainCamera!.ScreenToWorld(screen);
}
