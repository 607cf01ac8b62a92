using Phagefire.Platform;

namespace Phagefire.Tests.Game.economy;

/// <summary>The ship screen of the real menu, reached by taps, and what a ship test reads from it.</summary>
internal static class ShipStage
{
    /// <summary>A fresh game past start-up, on <paramref name="level"/>, with the ship screen open.</summary>
    public static HeadlessGame Screen(int level = 1, Action<IPreferenceStore>? save = null, string? dataDir = null)
    {
        var game = new HeadlessGame(new HeadlessOptions { DataDir = dataDir });
        game.Store.SetInt("level", level);
        save?.Invoke(game.Store);
        game.Step(2);
        Open(game);
        return game;
    }

    /// <summary>The ship tab, then the ship panel's way to the ship screen.</summary>
    public static void Open(HeadlessGame game)
    {
        game.Tap(Find(game, "ship tab"));
        game.Tap(Find(game, ShipScreenUi.OpenName));
        Assert.True(game.Manager.planeselect_screen!.ActiveSelf);
    }

    public static void TapTile(HeadlessGame game, int ship) => game.Tap(Find(game, ShipScreenUi.TileName(ship)));

    public static void Press(HeadlessGame game, string button, int times = 1)
    {
        for (int i = 0; i < times; i++) game.Tap(Find(game, button));
    }

    /// <summary>What the browser's button row offers: "Select", "Selected", or "try and buy".</summary>
    public static string Buttons(Manager m)
    {
        bool select = m.Plane_selectbutton!.ActiveSelf, tryBuy = m.Plane_trybutton!.ActiveSelf;
        Assert.Equal(tryBuy, m.Plane_buybutton!.ActiveSelf);
        Assert.NotEqual(select, tryBuy);
        return select ? m.Plane_selectbutton.GetChild(0).GetComponent<UIText>()!.Text : "try and buy";
    }

    /// <summary>The browser pages that show.</summary>
    public static int[] PagesShown(Manager m) =>
        Enumerable.Range(0, m.planeselecplanes.Count).Where(i => m.planeselecplanes[i].ActiveSelf).ToArray();

    /// <summary>The tiles drawn as selected.</summary>
    public static int[] TilesMarked(Manager m) =>
        Enumerable.Range(0, m.planeselectpanel!.ChildCount)
            .Where(i => m.planeselectpanel.GetChild(i).GetComponent<UIImage>()!.Sprite == m.selectedsprite).ToArray();

    /// <summary>Checks that <paramref name="ship"/> is the one active ship, armed, marked on its tile and pictured on the ship tab.</summary>
    public static void AssertInPlay(HeadlessGame game, int ship)
    {
        var m = game.Manager;
        Assert.Equal(ship, m.finalplaneno);
        Assert.Equal(new[] { ship }, Enumerable.Range(0, m.ships.Count).Where(i => m.ships[i].ActiveSelf));
        Assert.Same(m.ships[ship], m.player);
        Assert.Same(m.ships[ship].GetComponent<ship_properties>(), m.Ship_prop);
        Assert.Equal(new[] { ship }, TilesMarked(m));
        var tabPicture = m.ship_image!.Owner.GetChild(0).GetComponent<UIImage>()!.Sprite;
        Assert.Same(m.planeselectpanel!.GetChild(ship).GetChild(0).GetComponent<UIImage>()!.Sprite, tabPicture);
    }

    public static string NoticeText(Manager m) => m.planeunlocktext!.GetChild(0).GetComponent<UIText>()!.Text;

    public static SceneObject Find(HeadlessGame game, string name) =>
        game.Scene.FindByName(name) ?? throw new Xunit.Sdk.XunitException($"No object named '{name}'.");
}
