using Phagefire.Platform;

namespace Phagefire.Tests.Desktop;

/// <summary>Brings a fresh headless game to one of the screens the window tests draw: the menu, a running level, the hangar.</summary>
internal static class TestScreens
{
    public static void Open(HeadlessGame game, string screen)
    {
        game.StepSeconds(2f);
        switch (screen)
        {
            case "level":
                game.PressKey(Key.Space);
                game.StepSeconds(4f);
                Assert.True(game.Manager.GameStarted);
                break;
            case "hangar":
                // The ship tab shows the upgrades, and its button the hangar.
                game.Tap(game.Manager.ship_image!.Owner);
                game.StepSeconds(1f);
                if (game.Manager.upgrade_ship is { ActiveSelf: true }) game.Tap(game.Scene.FindByName(ShipScreenUi.OpenName)!);
                game.StepSeconds(1f);
                Assert.True(game.Manager.planeselect_screen is { ActiveSelf: true });
                break;
        }
    }
}
