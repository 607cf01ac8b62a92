using System.Numerics;
using Phagefire.Platform;

namespace Phagefire;

/// <summary>
/// The level's screens: the level counter, the remaining-virus bar, the giant-wave banner, the
/// revive offer and the level-end panel, and the ships' look
/// of the invulnerable time.
/// </summary>
public static class LevelUi
{
    /// <summary>
    /// The counter, bar and banner go under <paramref name="canvas"/> before the menu, so menu panels
    /// cover them; the revive and level-end panels get a canvas of their own above everything.
    /// </summary>
    /// <returns>The remaining-virus bar, which the level's coin counter rides on.</returns>
    public static SceneObject Build(Scene scene, SceneObject canvas, IReadOnlyList<SceneObject> ships, SceneWiring wiring)
    {
        foreach (var ship in ships) ship.GetComponent<Animator>()?.AddState(Manager.InvulnerableState, InvulnerableLook);

        // The band first, so the counter, bar and coins are drawn on it.
        wiring.Wire(HudBand(scene, canvas), (m, band) => m.HudBand = band);
        wiring.Wire(LevelCounter(scene, canvas), (m, counter) => m.level_counter = counter);
        var bar = RemainingBar(scene, canvas, wiring);
        wiring.Wire(GiantBanner(scene, canvas), (m, banner) => m.Gaintvirus_text = banner);

        var overlay = scene.CreateObject("LevelCanvas");
        overlay.Add<Canvas>(c => c.SortOrder = SceneValues.LevelValues.OverlayCanvasOrder);
        RevivePanel(scene, overlay, wiring);
        LevelEndPanel(scene, overlay, wiring);
        PauseUi.Build(scene, overlay);
        var upperCoin = Ui.Image(scene, overlay, "coindestination_uppercoin", SceneValues.LevelValues.UpperCoinPlace, new Vector2(0.5f, 0.5f), IconArt.Coin).Owner;
        upperCoin.SetActive(false);
        wiring.Wire(m => m.coindestination_uppercoin = upperCoin);
        return bar;
    }

    private static SceneObject HudBand(Scene scene, SceneObject canvas)
    {
        float bottom = SceneValues.LevelValues.HudBandBottom, top = SceneValues.LevelValues.HudBandTop;
        var band = Ui.Image(scene, canvas, "hud band", new Vector2(0f, (top + bottom) / 2f), new Vector2(SceneValues.LevelValues.HudBandWidth, top - bottom),
            LevelArt.HudBand).Owner;
        band.SetActive(false);
        return band;
    }

    // Slots by index: 0 the level in play, 1 the next, 2 the previous, 3 the one after; laid out in
    // reading order previous, current, next, after.
    private static SceneObject LevelCounter(Scene scene, SceneObject canvas)
    {
        var menuPlace = Manager.LevelCounterMenuPlace;
        var counter = Ui.Node(scene, canvas, "level_counter", new Vector2(menuPlace.X, menuPlace.Y), new Vector2(5.4f, 1.3f));
        counter.LocalScale = new Vector3(Manager.LevelCounterMenuScale);
        var slots = Ui.Image(scene, counter, "level slots", Vector2.Zero, new Vector2(5.0f, 0.9f), LevelArt.Track).Owner;
        var now = Slot(scene, slots, "level now", -0.65f, 1.25f, LevelArt.Badge("badge now", Palette.Gold, Palette.TabLit, glow: true), Palette.FieldTop);
        Slot(scene, slots, "level next", 0.65f, 0.95f, LevelArt.Badge("badge next", LevelArt.Ahead, Palette.PanelEdge, glow: false), Palette.Text);
        Slot(scene, slots, "level before", -1.95f, 0.95f, LevelArt.Badge("badge before", LevelArt.Done, Palette.ButtonEdge, glow: false), Palette.FieldTop);
        Slot(scene, slots, "level after", 1.95f, 0.95f, LevelArt.Badge("badge after", LevelArt.Ahead, Palette.PanelEdge, glow: false), Palette.TextSoft);
        // Off from the start until the level is won: then the level in play throbs.
        counter.Add<Offanimator>();
        counter.Add<Animator>(a =>
        {
            a.AddState("Throb", (_, t) => Throb(now, t));
            a.Play("Throb");
        });
        return counter;
    }

    private static SceneObject Slot(Scene scene, SceneObject slots, string name, float x, float size, Sprite badge, Color digits)
    {
        var slot = Ui.Image(scene, slots, name, new Vector2(x, 0f), new Vector2(size, size), badge).Owner;
        Ui.Text(scene, slot, name + " text", Vector2.Zero, new Vector2(size, size * 0.6f), "", size * 0.42f, digits);
        return slot;
    }

    private static void Throb(SceneObject slot, float t)
    {
        float s = slot.Scene.ReducedMotion ? 1f : 1f + 0.08f * MathF.Max(0f, MathF.Sin(t * 5f));
        slot.LocalScale = new Vector3(s, s, 1f);
    }

    // First child the fill, as the controller expects; the label sits just under the bar.
    private static SceneObject RemainingBar(Scene scene, SceneObject canvas, SceneWiring wiring)
    {
        var bar = Ui.Image(scene, canvas, "remainvirus_panel", SceneValues.LevelValues.BarPlace, new Vector2(2.9f, 0.24f), LevelArt.BarFrame).Owner;
        wiring.Wire(m => m.remainvirus_panel = bar);
        Ui.Image(scene, bar, "remaining fill", new Vector2(0.06f, 0f), new Vector2(2.66f, 0.14f), LevelArt.BarFill);
        Ui.Image(scene, bar, "remaining icon", new Vector2(-1.5f, 0f), new Vector2(0.42f, 0.42f), LevelArt.VirusIcon);
        wiring.Wire(Ui.Text(scene, bar, "remainvirus_Text", new Vector2(0f, -0.27f), new Vector2(2.9f, 0.26f), "", 0.17f, Palette.TextSoft),
            (m, label) => m.remainvirus_Text = label);
        bar.SetActive(false);
        return bar;
    }

    private static SceneObject GiantBanner(Scene scene, SceneObject canvas)
    {
        var banner = Ui.Image(scene, canvas, "Gaintvirus_text", SceneValues.LevelValues.BannerPlace, new Vector2(5.3f, 1.15f), LevelArt.Banner).Owner;
        Ui.Text(scene, banner, "giant wave title", new Vector2(0f, 0.1f), new Vector2(5f, 0.5f), "GIANT WAVE", 0.46f, Palette.Text);
        Ui.Text(scene, banner, "giant wave hint", new Vector2(0f, -0.27f), new Vector2(5f, 0.3f), "the big ones split twice", 0.2f, Palette.Gold);
        banner.SetActive(false);
        return banner;
    }

    private static void RevivePanel(Scene scene, SceneObject overlay, SceneWiring wiring)
    {
        var (root, frame) = Ui.Modal(scene, overlay, "revive_panel", new Vector2(4.6f, 4.3f));
        wiring.Wire(m => m.revive_panel = root);
        frame.LocalPosition = new Vector3(0f, 0.4f, 0f);
        Ui.Text(scene, frame, "revive title", new Vector2(0f, 1.62f), new Vector2(4.2f, 0.55f), "Ship down!", 0.44f, Palette.Heart);
        Ui.Text(scene, frame, "revive hint", new Vector2(0f, 1.12f), new Vector2(4.2f, 0.35f), "Watch a video to fly on", 0.24f, Palette.TextSoft);
        var dial = Ui.Image(scene, frame, "revive dial", new Vector2(0f, 0.05f), new Vector2(1.55f, 1.55f), LevelArt.Dial).Owner;
        wiring.Wire(Ui.Text(scene, dial, "revive_text", Vector2.Zero, new Vector2(1.2f, 0.9f), Manager.ReviveOfferSeconds.ToString(), 0.78f, Palette.Text),
            (m, countdown) => m.revive_text = countdown);
        // Always offered: a press with no video loaded says so and starts a new load.
        var watch = Ui.Button(scene, frame, "revive watch", new Vector2(0f, -1.45f), new Vector2(3.2f, 0.8f), LevelArt.VideoButton, null,
            () => Manager.Revive_rewardad()).Owner;
        Ui.Image(scene, watch, "revive watch icon", new Vector2(-1.05f, 0.02f), new Vector2(0.6f, 0.5f), LevelArt.PlayIcon);
        Ui.Text(scene, watch, "revive watch label", new Vector2(0.3f, 0.02f), new Vector2(2.2f, 0.5f), "Revive", 0.36f, Palette.Text);
        root.SetActive(false);
    }

    // Children by index: 0 the rays, 1 the frame's shadow, 2 the frame that punches when it opens.
    private static void LevelEndPanel(Scene scene, SceneObject overlay, SceneWiring wiring)
    {
        var root = Ui.Node(scene, overlay, "level_com_panel", Vector2.Zero, new Vector2(6.2f, 10.4f));
        wiring.Wire(m => m.level_com_panel = root);
        root.Add<UIImage>(i => { i.Sprite = IconArt.Dim; i.BlocksTouches = true; });
        var frameAt = new Vector2(0f, 0.7f);
        var frameSize = new Vector2(4.8f, 3.9f);
        wiring.Wire(Ui.Image(scene, root, "level end rays", frameAt + new Vector2(0f, 1.0f), new Vector2(5.6f, 5.6f), LevelArt.Rays).Owner,
            (m, rays) => m.LevelWonRays = rays);
        Ui.Image(scene, root, "level end shadow", frameAt + new Vector2(0.08f, -0.12f), frameSize, LevelArt.Shadow);
        var won = IconArt.Panel("level won frame", Palette.Panel, Palette.TabLit);
        var lost = IconArt.Panel("level lost frame", Palette.Panel, Palette.Heart);
        wiring.Wire(m => (m.LevelWonFrame, m.LevelLostFrame) = (won, lost));
        var frame = Ui.Image(scene, root, "level end frame", frameAt, frameSize, won, blocksTouches: true).Owner;

        // Both titles share the top line; the controller shows the one of the level's end.
        var titleAt = new Vector2(0f, 1.5f);
        var titleSize = new Vector2(4.5f, 0.5f);
        wiring.Wire(Ui.Text(scene, frame, "level won title", titleAt, titleSize, "", 0.34f, Palette.TabLit),
            (m, title) => m.LevelWonTitle = title);
        wiring.Wire(Ui.Text(scene, frame, "level lost title", titleAt, titleSize, "Ship lost: one heart spent", 0.3f, Palette.Heart).Owner,
            (m, title) => m.LevelLostTitle = title);
        Ui.Text(scene, frame, "level end caption", new Vector2(0f, 1.06f), new Vector2(4.4f, 0.34f), "Coins earned", 0.24f, Palette.TextSoft);
        Ui.Image(scene, frame, "level end coin", new Vector2(0f, 0.38f), new Vector2(0.9f, 0.9f), IconArt.Coin);
        wiring.Wire(Ui.Text(scene, frame, "levelcom_coins_text", new Vector2(0f, -0.4f), new Vector2(4f, 0.6f), "0", 0.52f, Palette.Gold),
            (m, coins) => m.levelcom_coins_text = coins);
        SceneObject? collect = null;
        collect = Ui.PressedByBackKey(Ui.Button(scene, frame, "collect", new Vector2(0f, -1.3f), new Vector2(2.6f, 0.78f), IconArt.GreenButton, "Collect", SoundEffect.Claim_Challange_btn_Sound,
            () => wiring.Controller.Collect_coins_button(collect!))).Owner;
        collect.GetComponent<UIButton>()!.FocusFirst = true;

        // The offer hangs under the frame, so the panel looks whole when there is no video to offer.
        var offer = Ui.Button(scene, frame, "multiplied coins", new Vector2(0f, -2.65f), new Vector2(3.6f, 0.82f), LevelArt.VideoButton, null,
            () => wiring.Controller.Double_coins_get()).Owner;
        Ui.Image(scene, offer, "multiplied coins icon", new Vector2(-1.3f, 0.02f), new Vector2(0.6f, 0.5f), LevelArt.PlayIcon);
        Ui.Text(scene, offer, "multiplied coins x3", new Vector2(-0.5f, 0.02f), new Vector2(0.8f, 0.5f), "x" + Manager.CoinMultiplier, 0.36f, Palette.TabLit);
        wiring.Wire(Ui.Text(scene, offer, "levelcom_coinsdouble_text", new Vector2(0.55f, 0.02f), new Vector2(1.4f, 0.5f), "0", 0.36f, Palette.Text),
            (m, tripled) => m.levelcom_coinsdouble_text = tripled);
        Ui.Image(scene, offer, "multiplied coins coin", new Vector2(1.45f, 0.02f), new Vector2(0.4f, 0.4f), IconArt.Coin);
        root.SetActive(false);
    }

    // The ship flickers with a cool tint while it cannot be hit; the end of that time sets it back to white.
    private static void InvulnerableLook(SceneObject ship, float t)
    {
        if (ship.GetComponent<SpriteRenderer>() is not { } picture) return;
        // For reduced motion the ship shows it cannot be hit by a steady veil instead of a blink.
        float wave = ship.Scene.ReducedMotion ? 0.5f : 0.5f + 0.5f * MathF.Cos(t * SceneValues.LevelValues.InvulnerableBlinkRate * 2f * MathF.PI);
        picture.Color = Color.Lerp(Color.White, Palette.PanelEdge.WithAlpha(0.35f), wave);
    }
}
