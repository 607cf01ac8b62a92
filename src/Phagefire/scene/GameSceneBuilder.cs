/*
 * Assembles the scene in one pass, with each builder adding its objects and handing the
 * controller's references to one shared SceneWiring. Order matters: some builders return objects
 * that later ones need, and draw order on the canvas follows build order. The controller is added
 * near the end, once the references have been gathered.
 */
using System.Numerics;
using Phagefire.Platform;

namespace Phagefire;

/// <summary>The game's one scene: camera, play field, ships, the menu and the controller with every reference.</summary>
public sealed class GameSceneBuilder : ISceneBuilder
{
    /// <summary>Builds the whole scene and wires the controller to it.</summary>
    public void Build(Scene scene)
    {
        var wiring = new SceneWiring();
        SoundScene.Build(scene);
        var cameraRig = FieldScene.Build(scene, wiring);
        var camObject = scene.CreateObject("Main Camera", cameraRig);
        // Ten units off the plane z = 0 where the walls stand; being under the rig, the camera
        // moves with its shake.
        camObject.Position = new Vector3(0f, 0f, -10f);
        var cam = camObject.Add<Camera>(c => c.Background = Palette.FieldTop);

        Backgrounds.Build(scene);

        SpecialVirusTemplates.BuildPlaceholder(scene);
        var ships = ShipRoster.Build(scene, cam, wiring);
        BulletTemplates.Build(scene, wiring);

        var canvas = scene.CreateObject("Canvas");
        canvas.Tag = Tags.Canvas;
        canvas.Add<Canvas>();
        BoosterScene.Build(scene, canvas, wiring);
        SpawnPoints.Build(scene, cameraRig, wiring);
        AdUi.Build(scene);
        // Runs before the menu so that menu panels cover the level counter, bar and banner; the
        // returned bar goes on to CoinScene.
        var remainingBar = LevelUi.Build(scene, canvas, ships, wiring);
        var menu = MenuUi.Build(scene, canvas, wiring);
        WheelUi.Build(scene, canvas, wiring);
        UpgradeUi.Build(scene, menu.UpgradeShip, menu.UpgradeCoins, wiring);
        ShopUi.Build(scene, canvas, wiring);
        HeartUi.Build(scene, canvas, menu.Hearts, wiring);
        DailyMenuUi.Build(scene, canvas, wiring);
        ShipScreenUi.Build(scene, canvas, menu.UpgradeShip, wiring);
        CoinScene.Build(scene, remainingBar, menu, wiring);
        SettingsUi.Build(scene, canvas, wiring);
        // On a reload LoadCount is past 1, so neither this notice nor the next is built again.
        if (scene.LoadCount == 1 && scene.Services.Store.Problem is { } problem)
            MenuUi.SaveProblemNotice(scene, canvas, problem);
        if (scene.LoadCount == 1) SaveFailureNotice.Build(scene);

        wiring.Wire(m =>
        {
            m.prefstring = SceneValues.ManagerValues.prefstring;
            m.levelno = SceneValues.ManagerValues.levelno;
            m.coin_purchase_value_basic = SceneValues.ManagerValues.coin_purchase_value_basic;
            m.bonus_purchase_value_basic = SceneValues.ManagerValues.bonus_purchase_value_basic;
            m.Bassic_coin_val = SceneValues.ManagerValues.Bassic_coin_val;
            m.Bassic_bonus_val = SceneValues.ManagerValues.Bassic_bonus_val;
        });
        // Click handlers built above read wiring.Controller only when pressed, so they can be
        // created before the controller exists.
        wiring.AddController(scene.CreateObject("GameManager"));
        TimeScene.Build(scene, canvas, wiring);
        QuitUi.Build(scene, canvas);
        QuitUi.FindCloseButtons(scene);
    }
}
