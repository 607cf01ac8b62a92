using System.Numerics;
using Phagefire.Platform;

namespace Phagefire;

/// <summary>The game's one scene: camera, play field, ships, the menu and the controller with every reference.</summary>
public sealed class GameSceneBuilder : ISceneBuilder
{
    public void Build(Scene scene)
    {
        var fieldFrame = FieldScene.Build(scene);
        var camObject = scene.CreateObject("Main Camera", fieldFrame.CameraRig);
        camObject.Position = new Vector3(0f, 0f, -10f);
        var cam = camObject.Add<Camera>(c => c.Background = Palette.FieldTop);

        var field = scene.CreateObject("background");
        field.Add<SpriteRenderer>(r => { r.Sprite = BackgroundArt.Field(7); r.SortOrder = -100; });

        var ships = ShipRoster.Build(scene, cam);
        var bullets = BulletTemplates.Build(scene);

        var canvas = scene.CreateObject("Canvas");
        canvas.Tag = "canvas";
        canvas.Add<Canvas>();
        Manager? controller = null;
        var spawner = SpawnPoints.Build(scene, fieldFrame.CameraRig);
        var levelUi = LevelUi.Build(scene, canvas, ships, () => controller!);
        var menu = MenuUi.Build(scene, canvas, () => controller!);
        var upgrades = UpgradeUi.Build(scene, menu.upgrade_ship, menu.upgrade_coins, () => controller!);
        var shop = ShopUi.Build(scene, canvas, () => controller!);
        var hearts = HeartUi.Build(scene, canvas, menu.heart_text_main, () => controller!);
        var coins = CoinScene.Build(scene, levelUi, menu);
        if (scene.LoadCount == 1 && scene.Services.Store.Problem is { } problem)
            MenuUi.SaveProblemNotice(scene, canvas, problem);

        controller = scene.CreateObject("GameManager").Add<Manager>(m =>
        {
            m.prefstring = SceneValues.ManagerValues.prefstring;
            m.levelno = SceneValues.ManagerValues.levelno;
            m.coin_purchase_value_basic = SceneValues.ManagerValues.coin_purchase_value_basic;
            m.bonus_purchase_value_basic = SceneValues.ManagerValues.bonus_purchase_value_basic;
            m.Bassic_coin_val = SceneValues.ManagerValues.Bassic_coin_val;
            m.Bassic_bonus_val = SceneValues.ManagerValues.Bassic_bonus_val;

            bullets.Configure(m);
            spawner.Configure(m);
            levelUi.Configure(m);
            upgrades.Configure(m);
            shop.Configure(m);
            hearts.Configure(m);
            coins.Configure(m);
            m.cameraShake = fieldFrame.CameraShake;
            m.destroy_virus_particles = EffectArt.Explosions.ToList();
            m.ships = ships;
            m.player = ships[0];
            menu.Configure(m);
        });
        TimeScene.Build(scene, canvas);
    }
}
